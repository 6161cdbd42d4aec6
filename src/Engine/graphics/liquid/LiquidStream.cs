namespace Engine.Graphics;

/// <summary>A jet in the world that leaves its node sideways, bends and falls straight down.</summary>
public sealed class LiquidStream : Graphic
{
    const int Steps = 22;
    const float WobbleDepth = 0.1f, WobbleWaves = 5, WobbleSpeed = 42;

    // The jet is thickest where it leaves, and thins as it gains speed.
    const float ThinnestShare = 0.72f;

    /// <summary>How far below the node it lands.</summary>
    public float Length { get; set; } = 1;

    /// <summary>How far to the side of the node it falls.</summary>
    public float Throw { get; set; }

    public float Width { get; set; } = 0.2f;

    /// <summary>The stretch that holds liquid, in shares of the length: the end leads as it starts, the start follows as it dries up.</summary>
    public Interval Flowing { get; set; } = new(0, 1);

    public Color Body { get; set; } = Color.White;
    public Color Gleam { get; set; } = Color.White;

    protected internal override void Draw(Painter painter)
    {
        if (Flowing.Max <= Flowing.Min) return;
        DrawJet(painter, 0, 1, Body);
        DrawJet(painter, -0.18f, 0.26f, Gleam);
    }

    void DrawJet(Painter painter, float offsetShare, float widthShare, Color color)
    {
        Span<Vector2> outline = stackalloc Vector2[(Steps + 1) * 2];
        for (var i = 0; i <= Steps; i++)
        {
            // Squared, so that the bend gets most of the points.
            var depth = Flowing.At((float)(i * i) / (Steps * Steps)) * Length;
            var bend = MathF.Exp(-depth / Width);
            var wobble = 1 + WobbleDepth * (1 - bend) * MathF.Sin(depth * WobbleWaves - (float)(Time.Now * WobbleSpeed % MathF.Tau));
            var width = Width * wobble * float.Lerp(ThinnestShare, 1, MathF.Exp(-depth));
            var across = Vector2.Normalize(new Vector2(1, Throw * bend / Width)) * width;
            var middle = new Vector2(Throw * (1 - bend), -depth) + across * offsetShare;
            (outline[i], outline[^(i + 1)]) = (middle - across * widthShare / 2, middle + across * widthShare / 2);
            if (i is 0 or Steps) painter.FillEllipse(Rect.Around(middle, new Vector2(width * widthShare)), color);
        }

        using var shape = Shape.Polygon(outline);
        painter.Fill(shape, color);
    }
}
