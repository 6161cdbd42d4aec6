namespace Engine.Graphics;

/// <summary>A picture in the world: at its own size around its pivot, or sliced over the node's size when that is set.</summary>
public sealed class SpriteRenderer : Graphic
{
    public Sprite? Sprite { get; set; }

    public override Rect LocalBounds => Node.Size == Vector2.Zero && Sprite != null
        ? new Rect(Sprite.Rect.Min * PixelSize, Sprite.Size * PixelSize)
        : Node.Rect;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite != null) painter.DrawSliced(Sprite, LocalBounds, PixelSize);
    }
}
