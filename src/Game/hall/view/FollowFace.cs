namespace Tavix.Common;

/// <summary>Keeps an effect at the surface of the liquid on this node.</summary>
public sealed class FollowFace : Component
{
    public Node fxPt = null!;

    Liquid Liquid => field ??= Node.Require<Liquid>();

    protected override void LateUpdate() => fxPt.LocalPosition = new Vector2(0, Liquid.SurfaceHeight);
}
