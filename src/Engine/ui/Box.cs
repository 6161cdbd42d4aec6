namespace Engine.UI;

/// <summary>The node's rectangle in one colour: a dim, a plate, a divider.</summary>
public sealed class Box : Graphic
{
    public float Radius { get; set; }

    protected internal override void Draw(Painter painter) => painter.FillRoundedRect(Node.Rect, Radius, Color.White);
}
