/*
 * Prepares a content folder for the framework tests by writing small bundles next to the packaged
 * ones. The order in the constructor matters: components and the key come first, then the packaged
 * manifest is read and extended, the bundles are written, and OpenContent runs last so that it
 * finds them all. The manifest also lists remote.ab, which is not written here because the
 * download tests fetch it.
 */
using System.Text;

namespace Tests;

/// <summary>The packaged content plus "extra.ab", which needs "base.ab" and holds templates and one-second sounds.</summary>
public abstract class FrameworkTest : EngineTest
{
    protected const string Extra = "extra.ab";

    protected FrameworkTest()
    {
        GameApp.RegisterComponents();
        // Makes the components of the test assembly, such as SpyPanel, available to the templates
        // below.
        ComponentCatalog.Register(typeof(FrameworkTest).Assembly);
        Bundle.DecryptKey = Key;
        var packaged = AssetBundleUtility.Open(AssetBundleConfig.ManifestName)!;
        var manifest = JsonUtils.FormJson<Dictionary<string, string[]>>(packaged.Load<TextAsset>(AssetBundleConfig.ManifestAsset)!.Text)!;
        packaged.Unload();
        (manifest[Extra], manifest["base.ab"], manifest["remote.ab"]) = (["base.ab"], [], []);

        // As many samples as the sample rate, on one channel, make exactly one second of silence.
        var second = AudioClip.Pack(new short[Mixer.SampleRate], channels: 1);
        // The extended manifest goes to the persistent data folder, where it takes precedence over
        // the packaged one. Without it the loader would not know that extra.ab needs base.ab.
        Install(AssetBundleConfig.ManifestName, Entry(AssetBundleConfig.ManifestAsset, AssetKind.Text, JsonUtils.ToJson(manifest)));
        Install("base.ab", Entry("base/note", AssetKind.Text, "note"));
        Install(Extra,
            Entry("extra/panel", AssetKind.Xml, """<SpyPanel name="Panel"><Button name="Button" size="300,300"/></SpyPanel>"""),
            Entry("extra/slider", AssetKind.Xml,
                """<SpyPanel name="Panel"><PanelHallMove leftView="Left"/><Node name="Left" pos="-500,0" size="200,200"/></SpyPanel>"""),
            Entry("extra/plain", AssetKind.Xml, "<Node/>"),
            new("extra/one", AssetKind.Sound, second),
            new("extra/two", AssetKind.Sound, second));
        GameApp.OpenContent(Key);
    }

    static string Key => Settings.GetString("AssetBundleEncryptKey");

    protected static ArchiveEntry Entry(string path, AssetKind kind, string text) => new(path, kind, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Packs with the same key that the loader uses, so the result can be opened like a real
    /// bundle.
    /// </summary>
    protected static byte[] BundleOf(params ArchiveEntry[] entries) => Archive.Write(entries, Key);

    /// <summary>
    /// Copies the current players into a new list, so later changes do not affect the result.
    /// </summary>
    protected static List<AudioPlayer> PlayingSounds()
    {
        List<AudioPlayer> players = [];
        AudioManager.Instance.ForEachAllSound(players.Add);
        return players;
    }

    static void Install(string name, params ArchiveEntry[] entries) =>
        FileUtils.SafeWriteAllBytes(AssetBundleUtility.GetPersistentDataPath(AssetBundleUtility.FileNameOf(name)), BundleOf(entries));
}

/// <summary>
/// Writes down the calls to its lifecycle methods in the order they arrive, so a test can compare
/// the whole sequence.
/// </summary>
public sealed class SpyPanel : UIPanel
{
    public List<string> Calls { get; } = [];

    protected override void OnInit(IUIData? uiData) => Calls.Add("init");

    protected override void OnOpen(IUIData? uiData) => Calls.Add("open");

    protected override void OnClose() => Calls.Add("close");

    protected override void ClearUIComponents() => Calls.Add("clear");
}
