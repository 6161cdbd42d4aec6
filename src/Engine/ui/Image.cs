namespace Engine.UI;

public enum ImageFit
{
    /// <summary>Fills the rectangle; a sprite with a border is sliced.</summary>
    Stretch,

    /// <summary>As large as fits inside, undistorted.</summary>
    Contain,

    /// <summary>As small as covers it, undistorted and cropped.</summary>
    Cover,
}

public enum FillMethod { LeftToRight, Clockwise }

/// <summary>A picture in the node's rectangle. A node without a size takes that of its first picture.</summary>
public sealed class Image : Graphic
{
    const int SectorSteps = 8;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (Node.SizeDelta == Vector2.Zero && Node.AnchorMin == Node.AnchorMax) SetNativeSize();
        }
    }

    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value?.Sprite;
    }

    public ImageFit Fit { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            var rect = Node.Rect;
            if (Sprite == null || Fit == ImageFit.Stretch) return rect;
            var ratio = rect.Size / Sprite.Size;
            return Rect.Around(rect.Center, Sprite.Size * (Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y)));
        }
    }

    public void SetNativeSize()
    {
        if (Sprite != null) Node.Size = Sprite.Size;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null || FillAmount <= 0) return;
        if (Fit == ImageFit.Cover) painter.Clip(Node.Rect);
        if (FillAmount < 1) ClipToFill(painter, LocalBounds);
        painter.DrawSliced(Sprite, LocalBounds);
    }

    void ClipToFill(Painter painter, Rect rect)
    {
        if (FillMethod == FillMethod.LeftToRight)
        {
            painter.Clip(rect with { Width = rect.Width * FillAmount });
            return;
        }

        Span<Vector2> points = stackalloc Vector2[SectorSteps + 2];
        points[^1] = rect.Center;
        for (var i = 0; i <= SectorSteps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * FillAmount * i / SectorSteps);
            points[i] = rect.Center + new Vector2(sin, cos) * rect.Size.Length();
        }

        using var sector = Shape.Polygon(points);
        painter.Clip(sector);
    }
}
