/*
 * Gathers the sound paths of the treatment mode and the one-line loaders and panel openers that
 * its controller and hall call. Each helper fixes the asset bundle, so callers pass only a path, a
 * chapter or a panel name. The mode's own sounds, sprites and templates come from TREATMENT_AB,
 * story panels from PLOT_AB, and character photos and chapter-end panels from DISGUST_AB.
 */
namespace Treatment;

/// <summary>The mode's pictures and sounds, and the ways its panels are opened.</summary>
public static class TreatmentAssets
{
    public const string SweepSound = "treatment/sound/treatment_1_complete.ogg";
    public const string ChangeClothesSound = "treatment/sound/treatment_1_gai_zao_wan_cheng.wav";
    public const string WrongChoiceSound = "treatment/sound/treatment_1_3choice1failed.wav";
    public const string CurtainSound = "treatment/sound/treatment_1_pop_sound7.MP3";
    public const string CurtainShutSound = "treatment/sound/treatment_1_pop_sound4.MP3";
    public const string ShutterSound = "treatment/sound/treatment_1_pai_zhao.ogg";
    public const string StampSound = "treatment/sound/treatment_1_stamp.wav";
    public const string GiftAppearsSound = "treatment/sound/treatment_1_li_wu_chu_xian.wav";
    public const string GiftOpensSound = "treatment/sound/treatment_1_li_wu_da_kai.wav";

    public static void PlaySound(string name) => AudioKit.PlaySound(name, ABRes.TREATMENT_AB);

    /// <summary>
    /// May give null, unlike the loaders below, so the caller has to cope with a missing picture.
    /// </summary>
    public static Sprite? Sprite(string path) => TreatmentResourcesLoad.GetAsset<Sprite>(path, ABRes.TREATMENT_AB);

    public static Template Template(string path) => ResourcesLoad.Require<Template>(path, ABRes.TREATMENT_AB);

    /// <summary>
    /// Chapter 2, for example, loads Disgust/texture/PhotoOld/Character_2.png.
    /// </summary>
    public static Sprite OldPhoto(int chapter) => ResourcesLoad.Require<Sprite>(OldPhotoPath(chapter), ABRes.DISGUST_AB);

    public static Sprite NewPhoto(int chapter) => ResourcesLoad.Require<Sprite>(NewPhotoPath(chapter), ABRes.DISGUST_AB);

    /// <summary>The character of a chapter before its makeover, in <see cref="ABRes.DISGUST_AB"/>.</summary>
    public static string OldPhotoPath(int chapter) => $"Disgust/texture/PhotoOld/Character_{chapter}.png";

    /// <summary>The character of a chapter after its makeover, in <see cref="ABRes.DISGUST_AB"/>.</summary>
    public static string NewPhotoPath(int chapter) => $"Disgust/texture/PhotoNew/Character_{chapter}.png";

    /// <summary>Opens a panel without an effect or a sound.</summary>
    public static T Open<T>(string panel, UILevel level = UILevel.Panel) where T : UIPanel =>
        (T)UIKit.OpenPanel(panel, level, PanelOpenAction.Nothing, ABRes.TREATMENT_AB, openAudio: false, closeAudio: false)!;

    /// <summary>
    /// Silences only the closing sound; Open silences both.
    /// </summary>
    public static void OpenSelectLevelPanel() =>
        UIKit.OpenPanel(PrefabRes.TREATMENT_SELECT_LEVEL_PANEL, UILevel.Panel, PanelOpenAction.Nothing, ABRes.TREATMENT_AB, closeAudio: false);

    /// <summary>
    /// Gives null when the panel does not open. The controller's UntilClosed counts that as closed,
    /// so a chapter's end still goes on.
    /// </summary>
    public static UIPanel? OpenStory(string panel, UILevel level, UIPanelData? data = null) =>
        UIKit.OpenPanel(panel, level, PanelOpenAction.Nothing, ABRes.PLOT_AB, data, openAudio: false, closeAudio: false);

    /// <summary>
    /// The data carries the chapter id and, while a chapter is being finished, the callback that
    /// lets the controller move on to the next panel.
    /// </summary>
    public static UIPanel? OpenChapterEndPanel(string panel, UIPanelData data, UILevel level = UILevel.Panel) =>
        UIKit.OpenPanel(panel, level, PanelOpenAction.Scale, ABRes.DISGUST_AB, data);
}
