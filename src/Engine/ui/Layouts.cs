namespace Engine.UI;

/// <summary>Places the active children of its node, late in every frame.</summary>
public abstract class Layout : Component
{
    readonly List<Node> mItems = [];

    public Insets Padding { get; set; }

    /// <summary>Places them now, for a caller that needs their positions in this frame.</summary>
    public void Apply()
    {
        mItems.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, IsDoomed: false } child) mItems.Add(child);
        }

        Arrange(mItems);
    }

    protected Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    protected Rect Inner => new(Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Node.Size - PaddingSize);

    protected static void PutMiddle(Node item, Vector2 middle) => item.LocalPosition = middle - item.Rect.Center;

    protected abstract void Arrange(List<Node> items);

    protected override void LateUpdate() => Apply();
}

/// <summary>One row, or one column, of children at their own sizes.</summary>
public sealed class RowLayout : Layout
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the row lies in spare room: 0 at the left or top, 1 at the other end.</summary>
    public float Align { get; set; } = 0.5f;

    /// <summary>Whether the node becomes as long as the row.</summary>
    public bool FitContent { get; set; }

    protected override void Arrange(List<Node> items)
    {
        var axis = Vertical ? 1 : 0;
        var length = Math.Max(0, items.Count - 1) * Spacing;
        foreach (var item in items) length += item.Size[axis];
        if (FitContent) Node.Size = Node.Size.WithElement(axis, length + PaddingSize[axis]);

        var forward = Vertical ? -Vector2.UnitY : Vector2.UnitX;
        var next = Inner.Center + forward * ((Inner.Size[axis] - length) * Align - Inner.Size[axis] / 2);
        foreach (var item in items)
        {
            PutMiddle(item, next + forward * item.Size[axis] / 2);
            next += forward * (item.Size[axis] + Spacing);
        }
    }
}

/// <summary>Equal cells in rows from the top, the grid centred across.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set; } = 1;
    public Vector2 Cell { get; set; }
    public Vector2 Spacing { get; set; }

    /// <summary>Whether the node becomes as high as the grid.</summary>
    public bool FitContent { get; set; }

    protected override void Arrange(List<Node> items)
    {
        var pitch = Cell + Spacing;
        var grid = pitch * new Vector2(Columns, (items.Count + Columns - 1) / Columns) - Spacing;
        if (FitContent) Node.Size = new Vector2(Node.Size.X, grid.Y + PaddingSize.Y);
        var first = new Vector2(Inner.Center.X - grid.X / 2 + Cell.X / 2, Inner.YMax - Cell.Y / 2);
        for (var i = 0; i < items.Count; i++) PutMiddle(items[i], first + pitch * new Vector2(i % Columns, -(i / Columns)));
    }
}
