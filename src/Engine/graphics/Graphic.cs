namespace Engine.Graphics;

/// <summary>
/// Something drawn. Under a canvas, graphics are drawn in hierarchy order; in the world, by <see cref="SortingOrder"/>
/// and then hierarchy.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public Blend Blend { get; set; }
    public Effect? Effect { get; set; }

    /// <summary>When set, only this rectangle of the world shows the graphic.</summary>
    public Rect? ClipRect { get; set; }

    /// <summary>Whether touches stop at this node's rectangle. Controls take touches without it.</summary>
    public bool RaycastTarget { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>What it covers, in its node's space.</summary>
    public virtual Rect LocalBounds => Node.Rect;

    public Rect WorldBounds => LocalBounds.Transformed(Node.WorldMatrix);

    /// <summary>The node's units for one design pixel: 1 in the interface, 1/100 in the world.</summary>
    protected float PixelSize => Node.GetInParents<Canvas>() == null ? 1 / Sprite.PixelsPerUnit : 1;

    /// <summary>Draws in the node's space. The painter is already tinted with <see cref="Color"/>.</summary>
    protected internal abstract void Draw(Painter painter);

    internal void Render(Painter painter, float groupAlpha)
    {
        if (Color.A * groupAlpha <= 0) return;
        using var scope = painter.Save();
        if (ClipRect is { } clip)
        {
            painter.SetWorldTransform(Matrix3x2.Identity);
            painter.Clip(clip);
        }

        painter.SetWorldTransform(Node.WorldMatrix);
        (painter.Tint, painter.Blend) = (Color.WithAlpha(Color.A * groupAlpha), Blend);
        try
        {
            if (Effect == null) Draw(painter);
            else Effect.Draw(painter, this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
