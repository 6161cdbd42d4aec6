using Device;

namespace PourTide;

/// <summary>The door through which a host program starts the game.</summary>
public static class GameApp
{
    public const string Title = "PourTide";

    const string StartScene = "StartScene";
    const string FontBundle = "font.ab";

    static readonly string[] Typefaces = ["Nunito", "NotoSansJP", "NotoSansKR", "NotoSansDevanagari"];

    // What the loading screen opens first: the bundle list, the fonts and the screen itself.
    static readonly string[] LoadingBundles = [AssetBundleConfig.ManifestName, FontBundle, ABRes.COMMON_AB];

    static Task<Template>? mPreparing;

    public static Texture? Icon => Bundle.BuiltIn.Load<Texture>("icon");

    /// <summary>Lists on a worker the components that templates may name, which needs neither the engine nor a display.</summary>
    public static void ReadAhead() => Task.Run(RegisterComponents);

    /// <summary>
    /// Starts on workers what the loading screen needs first, while the host makes its window. The engine must have
    /// started; nothing else may load content until <see cref="Start"/>.
    /// </summary>
    public static void Prepare()
    {
        mPreparing = Task.Run(LoadStartScene);
        foreach (var bundle in LoadingBundles) Bundle.ReadAhead(AssetBundleUtility.GetAssetBundleFileUrl(bundle), AppConfig.AssetBundleEncryptKey);
    }

    public static void Start()
    {
        var startScene = mPreparing?.GetAwaiter().GetResult() ?? LoadStartScene();
        mPreparing = null;
        startScene.Instantiate();
    }

    public static void RegisterComponents()
    {
        ComponentCatalog.Register(typeof(DeviceServices).Assembly);
        ComponentCatalog.Register(typeof(GameApp).Assembly);
    }

    static Template LoadStartScene()
    {
        RegisterComponents();
        return Bundle.BuiltIn.Load<Template>(StartScene)!;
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
