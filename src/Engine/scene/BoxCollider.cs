namespace Engine;

/// <summary>A box in the world that a point can hit.</summary>
public sealed class BoxCollider : Component
{
    static readonly List<BoxCollider> mEnabled = [];

    public Vector2 Offset { get; set; }

    /// <summary>The box's whole width and height.</summary>
    public Vector2 Extent { get; set; } = Vector2.One;

    public Rect Bounds => Rect.Around(Offset, Extent).Transformed(Node.WorldMatrix);

    /// <summary>The collider at a world point; where several overlap, the one whose middle is nearest.</summary>
    public static BoxCollider? At(Vector2 world) => mEnabled
        .Where(collider => collider.Bounds.Contains(world))
        .MinBy(collider => Vector2.DistanceSquared(collider.Bounds.Center, world));

    protected override void OnEnable() => mEnabled.Add(this);

    protected override void OnDisable() => mEnabled.Remove(this);
}
