namespace Tavix.Common;

/// <summary>Darkens the skeletons below it as the canvas group on its node fades.</summary>
public sealed class SkeletonUI_AlphaCtrl : Component
{
    List<SkeletonAnimation> aList = [];

    protected override void Start() => aList = Node.GetAllInChildren<SkeletonAnimation>();

    protected override void Update()
    {
        var alpha = CanvasGroup.AlphaOf(Node);
        foreach (var skeleton in aList) skeleton.Color = new Color(alpha, alpha, alpha);
    }
}
