namespace Tavix.Common;

/// <summary>Answers the back key with the quit panel.</summary>
public sealed class PanelPhysics : Component
{
    // The last two cover the quit panel's layer, so it would open unseen.
    static readonly string[] Blockers = [PrefabRes.POUR_TIDE_QUIT_PANEL, PrefabRes.GAME_LOGIN, PrefabRes.UPDATE_PANEL];

    protected override void Update()
    {
        if (Input.BackDown && !TutorController.Instance.IsDimming && Blockers.All(panel => UIKit.GetPanel(panel) == null))
            UIKit.OpenPanel(PrefabRes.POUR_TIDE_QUIT_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.POUR_TIDE);
    }
}
