namespace Tavix.Common;

/// <summary>Blocks every touch while at least one named situation lasts. Each show is paired with one hide of its name.</summary>
public sealed class CommonClickMaskController : MonoSingleton<CommonClickMaskController>
{
    readonly List<string> cacheMaskSituations = [];

    public void ShowCommonClickMask(string situation)
    {
        if (cacheMaskSituations.Count == 0 && UIKit.GetPanel(PrefabRes.GAME_COMMON_CLICK_MASK_PANEL) == null)
        {
            UIKit.OpenPanel(PrefabRes.GAME_COMMON_CLICK_MASK_PANEL, UILevel.Forward, PanelOpenAction.Nothing, "common.ab",
                openAudio: false, closeAudio: false);
        }

        cacheMaskSituations.Add(situation);
    }

    public void HideCommonClickMask(string situation)
    {
        cacheMaskSituations.Remove(situation);
        if (cacheMaskSituations.Count == 0) ForceHideCommonClickMask();
    }

    public void ForceHideCommonClickMask()
    {
        cacheMaskSituations.Clear();
        UIKit.ClosePanel(PrefabRes.GAME_COMMON_CLICK_MASK_PANEL);
    }
}
