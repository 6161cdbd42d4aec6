namespace Engine.UI;

/// <summary>
/// Text in the node's rectangle. It wraps and then shrinks to fit; a side of length 0 sets no limit.
/// "&lt;color=#RRGGBB&gt;…&lt;/color&gt;" colours a stretch.
/// </summary>
public sealed class Text : Graphic
{
    TextLayout? mLayout;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 56;

    /// <summary>The letters' colour; <see cref="Graphic.Color"/> tints letters and outline alike.</summary>
    public Color Ink { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool AlignTop { get; set; }
    public bool Wrap { get; set; } = true;
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far a copy in the outline's colour lies beneath the text.</summary>
    public float Shadow { get; set; }

    /// <summary>Above 0, arches the text over a circle of this radius.</summary>
    public float BendRadius { get; set; }

    /// <summary>The room the laid-out text takes.</summary>
    public Vector2 ContentSize => Layout.Size;

    public override Rect LocalBounds
    {
        get
        {
            var (box, size) = (Node.Rect, ContentSize);
            var y = AlignTop ? box.YMax - size.Y : box.Center.Y - size.Y / 2;
            return new Rect(new Vector2(box.X + (box.Width - size.X) * (int)Align / 2, y), size);
        }
    }

    TextLayout Layout
    {
        get
        {
            var request = new TextRequest(Value, Node.Size, FontSize, Wrap, Align, BendRadius);
            if (mLayout?.Request == request) return mLayout;
            mLayout?.Dispose();
            return mLayout = new TextLayout(request);
        }
    }

    protected override void OnDestroy()
    {
        mLayout?.Dispose();
        mLayout = null;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Value == "") return;
        var layout = Layout;
        painter.Transform(Matrix3x2.CreateScale(layout.Scale) * Matrix3x2.CreateTranslation(LocalBounds.Center));
        var (outline, shadow) = (Outline / FontSize * Font.Em, Shadow / FontSize * Font.Em);
        foreach (var (glyphs, _) in layout.Blobs)
        {
            if (shadow > 0) painter.DrawGlyphs(glyphs, new Vector2(0, -shadow), OutlineColor, outline);
            if (outline > 0) painter.DrawGlyphs(glyphs, Vector2.Zero, OutlineColor, outline);
        }

        foreach (var (glyphs, color) in layout.Blobs) painter.DrawGlyphs(glyphs, Vector2.Zero, color ?? Ink, 0);
    }
}
