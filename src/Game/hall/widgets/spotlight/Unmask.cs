namespace Tavix.Common;

/// <summary>A hole in a spotlight's dim, in the shape of its image.</summary>
public sealed class Unmask : Component
{
    static readonly Vector2 Middle = new(0.5f);

    Image? mGraphic;

    public Image graphic => mGraphic ??= Node.Require<Image>();

    /// <summary>A rectangle the hole copies, at once and whenever it opens.</summary>
    public Node? fitTarget
    {
        get;
        set
        {
            field = value;
            if (value.IsAlive()) FitTo(value);
        }
    }

    /// <summary>Whether the hole follows its fit target every frame, for a target that moves.</summary>
    public bool fitOnLateUpdate { get; set; }

    /// <summary>Lays the hole exactly over a rectangle, turned and scaled as it is on the screen.</summary>
    public void FitTo(Node target)
    {
        var parent = Node.Parent;
        var parentScale = parent?.WorldScale ?? Vector2.One;
        (Node.AnchorMin, Node.AnchorMax, Node.Pivot) = (Middle, Middle, target.Pivot);
        if (parentScale is { X: not 0, Y: not 0 }) Node.Scale = target.WorldScale / parentScale;
        Node.Rotation = target.WorldRotation - (parent?.WorldRotation ?? 0);
        Node.Size = target.Size;
        Node.Position = target.Position;
    }

    protected override void OnEnable()
    {
        if (fitTarget.IsAlive()) FitTo(fitTarget);
    }

    protected override void LateUpdate()
    {
        if (fitOnLateUpdate && fitTarget.IsAlive()) FitTo(fitTarget);
    }
}

/// <summary>On the dim: lets a touch inside an open hole through to what lies below.</summary>
public sealed class UnmaskRaycastFilter : Component, IRaycastFilter
{
    public List<Unmask> TargetUnmasks { get; } = [];

    /// <returns>False for a touch that goes through a hole; true for one that the dim takes, which is every touch while there is no hole.</returns>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera camera)
    {
        if (!IsActiveAndEnabled) return true;
        var point = camera.ScreenToWorld(screenPoint);
        return !TargetUnmasks.Exists(hole => hole is { IsDestroyed: false, IsActiveAndEnabled: true } && hole.Node.Contains(point));
    }
}
