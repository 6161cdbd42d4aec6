/*
 * Routes the event's sounds, assets and popups to the Christmas bundle, so that callers name only
 * the path or panel; the toast alone draws on the common bundle.
 */
namespace Christmas;

/// <summary>Short ways to the event's bundle.</summary>
public static class ChristmasAssets
{
    public const string HatSound = "k7q9_sound_combo_8.wav";
    public const string StepSound = "tile_pass_click_progress_full_1.wav";
    public const string FinaleSound = "tree_complete_anim.wav", FireworksSound = "tree_complete_lizi.wav";
    public const string GreetingSound = "christmas-holidays-medium-266638.mp3";

    public static void PlaySound(string file) => AudioKit.PlaySound($"christmas/sound/{file}", ABRes.CHRISTMAS_AB);

    public static T Load<T>(string path) where T : Asset => ResourcesLoad.Require<T>(path, ABRes.CHRISTMAS_AB);

    /// <summary>
    /// Hands back whatever UIKit.OpenPanel returns, which may be null, so a caller that needs the
    /// panel must check or assert it.
    /// </summary>
    public static UIPanel? Open(string panel, PanelOpenAction effect, UILevel level = UILevel.Panel, UIPanelData? data = null) =>
        UIKit.OpenPanel(panel, level, effect, ABRes.CHRISTMAS_AB, data);

    public static void Toast(string key) =>
        UIKit.OpenPanel(PrefabRes.COMMON_TIP, UILevel.AlwayTop, PanelOpenAction.Normal, ABRes.COMMON_AB, new HintData { TextID = key });
}
