using Device;

namespace PourTide;

/// <summary>The door through which a host program starts the game.</summary>
public static class GameApp
{
    public const string Title = "PourTide";

    const string StartScene = "StartScene";
    const string FontBundle = "font.ab";

    static readonly string[] Typefaces = ["Nunito", "NotoSansJP", "NotoSansKR", "NotoSansDevanagari"];

    public static Texture? Icon => Bundle.BuiltIn.Load<Texture>("icon");

    public static void Start()
    {
        RegisterComponents();
        Bundle.BuiltIn.Load<Template>(StartScene)!.Instantiate();
    }

    public static void RegisterComponents()
    {
        ComponentCatalog.Register(typeof(DeviceServices).Assembly);
        ComponentCatalog.Register(typeof(GameApp).Assembly);
    }

    /// <summary>Makes the bundles loadable, and loads the fonts from theirs.</summary>
    public static void OpenContent(string bundleKey)
    {
        Bundle.DecryptKey = bundleKey;
        ResourcesLoad.Instance.Init(AssetBundleConfig.ManifestName);
        DeviceServices.LoadScreen = name => ResourcesLoad.Require<Template>($"device/{name}", "device.ab");
        Font.Fallbacks = [.. Typefaces.Select(name => ResourcesLoad.Instance.GetAsset<Font>($"font/{name}.ttf", FontBundle)).OfType<Font>()];
    }
}
