using Device;

namespace Tavix.Common;

/// <summary>Answers the back key with the quit panel.</summary>
public sealed class PanelPhysics : Component
{
    // Whatever takes the taps at the screen's very edge, as a story or the loading screen does, covers all of it. A screen
    // that shrinks away after its answer, the last question's own dim among them, is gone in a moment and covers nothing.
    static bool IsPanelLayerCovered =>
        Raycast.At(new Vector2(1, Screen.Height / 2f), IsClosing) is { } cover && UIKit.Root.IsAbove(cover, UILevel.Panel);

    static bool IsClosing(Node node) => node.Get<UIPanel>() is { State: PanelState.Closing or PanelState.Closed };

    protected override void Update()
    {
        if (!Input.BackDown || UIKit.GetPanel(PrefabRes.POUR_TIDE_QUIT_PANEL) != null) return;

        // Under a cover the panel could not be answered, and would surprise the player later.
        if (IsPanelLayerCovered || TutorController.Instance.IsDimming || DeviceServices.Ads.IsConsentFormOpen) return;

        // On the top layer, so that neither the screens that a running sequence opens next nor their effects cover it.
        UIKit.OpenPanel(PrefabRes.POUR_TIDE_QUIT_PANEL, UILevel.AlwayTop, PanelOpenAction.Scale, ABRes.POUR_TIDE);
    }
}
