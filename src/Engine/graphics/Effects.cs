using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A named way of drawing a graphic. One loaded from a bundle is shared: change only a <see cref="Copy"/>.</summary>
public abstract class Effect : Asset
{
    public Effect Copy() => (Effect)MemberwiseClone();

    internal abstract void Draw(Painter painter, Graphic graphic);
}

public sealed class GreyEffect : Effect
{
    internal override void Draw(Painter painter, Graphic graphic)
    {
        painter.IsGrey = true;
        graphic.Draw(painter);
    }
}

/// <summary>Shows the graphic only as far as another is opaque. That one need not be shown itself.</summary>
public sealed class MaskEffect : Effect
{
    public required Graphic Mask { get; init; }

    internal override void Draw(Painter painter, Graphic graphic)
    {
        painter.SetWorldTransform(Mask.Node.WorldMatrix);
        painter.Clip(Mask.LocalBounds);
        using var sheet = painter.Isolate(Mask.LocalBounds);
        painter.SetWorldTransform(graphic.Node.WorldMatrix);
        graphic.Draw(painter);
        painter.SetWorldTransform(Mask.Node.WorldMatrix);
        (painter.Tint, painter.Blend) = (Color.White, Blend.Keep);
        Mask.Draw(painter);
    }
}

/// <summary>Shows the graphic above a row and another picture below it.</summary>
public sealed class RowSplitEffect : Effect
{
    public Texture? BottomTex { get; set; }

    /// <summary>The row's height, as a share of the graphic's from its bottom.</summary>
    public float RowPos { get; set; }

    internal override void Draw(Painter painter, Graphic graphic)
    {
        var bounds = graphic.LocalBounds;
        var below = bounds with { Height = bounds.Height * RowPos };
        using (painter.Save())
        {
            painter.Clip(below);
            if (BottomTex != null) painter.Draw(BottomTex, bounds);
        }

        painter.Clip(bounds with { Y = below.YMax, Height = bounds.Height - below.Height });
        graphic.Draw(painter);
    }
}

/// <summary>Lets the graphic appear in growing blots whose rims are coloured.</summary>
public sealed class DissolveEffect : Effect
{
    const int NoiseSide = 96;
    const float Sharpness = 24;
    const float RimWidth = 0.12f;

    // Fractal noise seldom leaves this band, so the threshold only has to cross it.
    static readonly Interval NoiseBand = new(0.15f, 0.85f + RimWidth);
    static readonly Lazy<SKImage> Noise = new(MakeNoise);

    /// <summary>From 0, hidden, to 1, whole.</summary>
    public float Shown { get; set; }

    public Color RimColor { get; set; } = Color.White;

    internal override void Draw(Painter painter, Graphic graphic)
    {
        if (Shown >= 1) graphic.Draw(painter);
        if (Shown is <= 0 or >= 1) return;

        var bounds = graphic.LocalBounds;
        using var sheet = painter.Isolate(bounds);
        graphic.Draw(painter);
        // Laid from the corner over the longer side, the noise covers the bounds without tiling: software samples a
        // mirrored tile nearly three times slower.
        var scale = Math.Max(bounds.Width, bounds.Height) / NoiseSide;
        using var noise = Noise.Value.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(bounds.X, bounds.Y)));
        var threshold = NoiseBand.At(Shown);
        PaintAbove(threshold - RimWidth, Blend.Inside);
        PaintAbove(threshold, Blend.Erase);

        void PaintAbove(float level, Blend blend)
        {
            using var filter = SKColorFilter.CreateColorMatrix((float[])
            [
                0, 0, 0, 0, RimColor.R,
                0, 0, 0, 0, RimColor.G,
                0, 0, 0, 0, RimColor.B,
                Sharpness, 0, 0, 0, -Sharpness * level,
            ]);
            painter.Blend = blend;
            painter.FillWithShader(bounds, noise, filter);
        }
    }

    static SKImage MakeNoise()
    {
        using var surface = SKSurface.Create(new SKImageInfo(NoiseSide, NoiseSide));
        using var shader = SKShader.CreatePerlinNoiseFractalNoise(0.06f, 0.06f, 3, 7);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
