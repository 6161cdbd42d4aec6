using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A closed outline to fill or clip with. Keep one for as long as its points stay the same.</summary>
public sealed class Shape : IDisposable
{
    Shape(SKPathBuilder builder)
    {
        using (builder) Path = builder.Detach();
    }

    internal SKPath Path { get; }

    public static Shape Polygon(ReadOnlySpan<Vector2> points)
    {
        var builder = new SKPathBuilder();
        for (var i = 0; i < points.Length; i++)
        {
            if (i == 0) builder.MoveTo(points[i].ToSkia());
            else builder.LineTo(points[i].ToSkia());
        }

        builder.Close();
        return new Shape(builder);
    }

    public static Shape RoundedRect(Rect rect, float radius)
    {
        var builder = new SKPathBuilder();
        builder.AddRoundRect(rect.ToSkia(), radius, radius, SKPathDirection.Clockwise);
        return new Shape(builder);
    }

    public void Dispose() => Path.Dispose();
}
