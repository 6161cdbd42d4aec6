using SkiaSharp;

namespace Engine.Graphics;

/// <param name="MarkAlpha">How strongly the liquid's mark shows on this layer.</param>
public readonly record struct LiquidLayer(Color Body, Color Face, float MarkAlpha = 0);

/// <summary>
/// Layers of liquid in a vessel in the world. Upright they are equally high; however the node turns, each stays level
/// and keeps its volume.
/// </summary>
public sealed class Liquid : Graphic
{
    const float OutlineStepPixels = 8;

    // Seen slightly from above, a level plane is an ellipse of this half height.
    const float Perspective = 0.085f;

    // Layers overlap a little, so that no background shows between their soft edges.
    const float Overlap = 0.04f;
    const float SloshHertz = 3.2f, SloshDamping = 5.5f, StillDegrees = 0.05f;
    const float RippleHertz = 6;

    static readonly Dictionary<string, (Vessel, Shape)> mTraced = [];

    Shape mShape = null!;
    float mSloshDegrees;
    float mSloshAge;

    /// <summary>The vessel's inner wall as an SVG path in design pixels, from the left lip round the bottom to the right lip.</summary>
    public string Outline
    {
        set
        {
            if (!mTraced.TryGetValue(value, out var traced)) mTraced[value] = traced = Trace(value);
            (Vessel, mShape) = traced;
        }
    }

    public Vessel Vessel { get; private set; } = null!;

    /// <summary>The design pixels left empty above a full load.</summary>
    public float Headroom { get; set; }

    /// <summary>Bottom first, one for each layer the vessel can hold.</summary>
    public LiquidLayer[] Layers { get; set; } = [];

    /// <summary>How many layers it holds; the top one may be part of a layer.</summary>
    public float Fill { get; set; }

    public Sprite? Mark { get; set; }

    /// <summary>Whether rings spread over the surface, as under a stream.</summary>
    public bool IsRippling { get; set; }

    public override Rect LocalBounds => Vessel.Bounds;

    /// <summary>The height of the surface while the vessel stands upright.</summary>
    public float SurfaceHeight => HeightOf(Fill);

    // Read from where the world's horizon lies in the vessel, so that the layers stay level in a foreshortened one too.
    float Tilt => float.RadiansToDegrees(MathF.Atan2(Node.WorldMatrix.M12, Node.WorldMatrix.M22));

    public float VolumeOf(float fill) => Vessel.VolumeBelow(HeightOf(fill));

    /// <summary>Rocks the liquid; it comes to rest by itself.</summary>
    public void Slosh(float degrees) => (mSloshDegrees, mSloshAge) = (degrees, 0);

    protected override void Animate()
    {
        if (mSloshDegrees == 0) return;
        mSloshAge += Time.DeltaTime;
        mSloshDegrees *= MathF.Exp(-SloshDamping * Time.DeltaTime);
        if (MathF.Abs(mSloshDegrees) < StillDegrees) mSloshDegrees = 0;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Fill <= 0) return;
        var tilt = Tilt + mSloshDegrees * MathF.Sin(mSloshAge * SloshHertz * MathF.Tau);
        painter.Clip(mShape);
        painter.Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(-tilt)));

        var count = Math.Min((int)MathF.Ceiling(Fill), Layers.Length);
        Span<float> levels = stackalloc float[count + 1];
        for (var i = 0; i <= count; i++) levels[i] = LevelOf(Math.Min(i, Fill), tilt);

        var bulge = Perspective * Math.Max(0.35f, MathF.Cos(float.DegreesToRadians(tilt)));
        for (var i = 0; i < count; i++)
        {
            var bottom = levels[i] - (i == 0 || Layers[i] == Layers[i - 1] ? Overlap : 0);
            var top = Math.Min(levels[i + 1] + Overlap, levels[count]);
            painter.FillRect(new Rect(-Vessel.Reach, bottom, Vessel.Reach * 2, top - bottom), Layers[i].Body);
            if (i > 0 && Layers[i].Body != Layers[i - 1].Body) painter.FillEllipse(Plane(levels[i], tilt, bulge), Layers[i].Body);
        }

        DrawSurface(painter, Plane(levels[count], tilt, bulge * Math.Min(1, (levels[count] - levels[0]) / Perspective)), Layers[count - 1]);
        for (var i = 0; i < count; i++) DrawMark(painter, levels[i], levels[i + 1], tilt, Layers[i].MarkAlpha);
    }

    static (Vessel, Shape) Trace(string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline) ?? throw new ContentException($"\"{outline}\" is not a path.");
        using var measure = new SKPathMeasure(path);
        var steps = (int)(measure.Length / OutlineStepPixels);
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var point = measure.GetPosition(measure.Length * i / steps);
            points[i] = new Vector2(point.X, -point.Y) / Sprite.PixelsPerUnit;
        }

        return (new Vessel(points), Shape.Polygon(points));
    }

    float HeightOf(float fill) => Vessel.Bounds.Y + (Vessel.Bounds.Height - Headroom / Sprite.PixelsPerUnit) * fill / Layers.Length;

    float LevelOf(float fill, float tilt) => tilt == 0 ? HeightOf(fill) : Vessel.LevelOf(VolumeOf(fill), tilt);

    Rect Plane(float level, float tilt, float halfHeight)
    {
        var span = Vessel.SpanAt(level, tilt);
        return new Rect(span.Min, level - halfHeight, span.Max - span.Min, halfHeight * 2);
    }

    void DrawSurface(Painter painter, Rect plane, LiquidLayer layer)
    {
        painter.FillEllipse(plane, layer.Face);
        if (!IsRippling) return;
        var spread = (float)(Time.Now * RippleHertz % 1);
        painter.FillEllipse(Rect.Around(plane.Center, plane.Size * spread), Color.White.WithAlpha(0.7f * (1 - spread)));
        painter.FillEllipse(Rect.Around(plane.Center, plane.Size * spread * 0.7f), layer.Face);
    }

    // The mark floats upright in the middle of its layer, and shrinks as a tilt spreads the layer thin.
    void DrawMark(Painter painter, float bottom, float top, float tilt, float alpha)
    {
        if (Mark == null || alpha <= 0) return;
        var size = Mark.Size / Sprite.PixelsPerUnit;
        var middle = (bottom + top) / 2;
        using var scope = painter.Save();
        painter.Tint = painter.Tint.WithAlpha(painter.Tint.A * alpha);
        painter.Draw(Mark.Texture, Rect.Around(Plane(middle, tilt, 0).Center, size * Math.Min(1, (top - bottom) / size.Y)));
    }
}
