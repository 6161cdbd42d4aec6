namespace Tavix.Common;

/// <summary>Answers the back key with the quit panel.</summary>
public sealed class PanelPhysics : Component
{
    protected override void Update()
    {
        if (Input.BackDown && UIKit.GetPanel(PrefabRes.POUR_TIDE_QUIT_PANEL) == null)
            UIKit.OpenPanel(PrefabRes.POUR_TIDE_QUIT_PANEL, UILevel.Panel, PanelOpenAction.Scale, "pourtide.ab");
    }
}
