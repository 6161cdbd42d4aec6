namespace Tavix.Common;

/// <summary>A hole in a spotlight's dim, in the shape of its image.</summary>
public sealed class Unmask : Component
{
    public Image graphic => Node.Require<Image>();

    public void FitTo(Node target, Vector2 margin)
    {
        Node.Size = target.Size + 2 * margin;
        Node.Position = target.WorldRect.Center;
    }
}

/// <summary>On the dim: lets a touch inside an open hole through to what lies below.</summary>
public sealed class UnmaskRaycastFilter : Component, IRaycastFilter
{
    public List<Unmask> TargetUnmasks { get; } = [];

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera camera) =>
        !TargetUnmasks.Exists(hole => hole.IsActiveAndEnabled && hole.Node.Contains(camera.ScreenToWorld(screenPoint)));
}
