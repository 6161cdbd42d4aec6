namespace Engine;

// Every node is an anchored rectangle. A world node simply has no size, which makes its anchors irrelevant.
public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    bool mIsStale = true;
    Matrix3x2 mWorldMatrix;
    Vector2 mSize;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get
        {
            Recompute();
            return mSize;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in this node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world units.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin => AnchoredPosition - SizeDelta * Pivot;

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);
    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Recompute();
            return mWorldMatrix;
        }
    }

    Rect ParentRect => Parent?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    public void SetScale(float scale) => Scale = new Vector2(scale);

    /// <summary>Anchors the rectangle to all four edges of its parent.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Whether a world point lies in the rectangle. A node scaled to nothing holds no point.</summary>
    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    void RestoreWorldPose(Vector2 position, Vector2 scale, float rotation, Vector2 size)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale is { X: not 0, Y: not 0 }) Scale = scale / parentScale;
        Rotation = rotation - (Parent?.WorldRotation ?? 0);
        Size = size;
        Position = position;
    }

    void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value)) return;
        slot = value;
        Invalidate();
    }

    void Invalidate()
    {
        if (mIsStale) return;
        mIsStale = true;
        foreach (var child in mChildren) child.Invalidate();
    }

    void Recompute()
    {
        if (!mIsStale) return;
        mSize = AnchorSpan + SizeDelta;
        var local = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0) local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        local.Translation = LocalPosition;
        mWorldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
        mIsStale = false;
    }
}
