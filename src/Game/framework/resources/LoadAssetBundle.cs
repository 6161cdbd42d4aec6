namespace Tavix.Framework;

/// <summary>Opens a bundle and those it needs on first use, and unloads it when its last user lets go.</summary>
public sealed class LoadAssetBundle : MonoSingleton<LoadAssetBundle>
{
    readonly Dictionary<string, AssetBundleRef> bundlesDic = [];

    public void Init(string manifestName)
    {
        foreach (var bundle in bundlesDic.Values) bundle.UnloadSelf();
        if (bundlesDic.Count > 0) LogUtils.Log("UnLoadAllBundles");
        bundlesDic.Clear();
        if (AssetBundleUtility.Open(manifestName) is not { } manifest)
        {
            LogUtils.LogWarning("AssetBundleManifest is not found! path : " + AssetBundleUtility.GetAssetBundleFileUrl(manifestName));
            return;
        }

        var listed = JsonUtils.FormJson<Dictionary<string, string[]>>(manifest.Load<TextAsset>(AssetBundleConfig.ManifestAsset)?.Text);
        foreach (var (name, dependencies) in listed ?? []) bundlesDic[name] = new AssetBundleRef(name, dependencies, OnUnDependenciesBundle);
        manifest.Unload();
    }

    public void SetBundleResident(string bundleName)
    {
        LogUtils.Log(bundleName);
        bundlesDic.GetValueOrDefault(bundleName)?.Resident = true;
    }

    public T? GetAsset<T>(string path, string bundleName) where T : Asset
    {
        if (!bundlesDic.TryGetValue(bundleName, out var bundle))
        {
            LogUtils.LogWarning($"AssetBundle {bundleName} for this platform not found");
            return null;
        }

        if (bundle.Load() is not { } opened)
        {
            LogUtils.LogWarning(NotFound(bundleName));
            return null;
        }

        foreach (var dependency in Known(bundle.Dependencies)) LoadDependency(dependency, bundleName);
        var asset = Read<T>(opened, path, bundleName);
        if (asset != null) bundle.AddRef(path);
        else LogUtils.LogError($"AssetBundle \"{bundleName}\" don't contain \"{path}\" resources, type:{typeof(T).Name}");
        return asset;
    }

    /// <summary>Whether there is such an asset, which is not built for the answer.</summary>
    public bool Contains(string path, string bundleName) => bundlesDic.GetValueOrDefault(bundleName)?.Load()?.Contains(path) == true;

    /// <summary>
    /// Whether a file would serve as a bundle: it opens, and holds each of these assets as the kind the game asks for, with
    /// what they name found as the game finds it. The first asset that fails is logged. The copy in use is closed first, so
    /// that it lends the file nothing, and its next use reads its file again.
    /// </summary>
    public bool Holds<T>(string file, string bundleName, IEnumerable<string> paths) where T : Asset
    {
        if (!bundlesDic.TryGetValue(bundleName, out var bundle)) return Refuse($"{bundleName} is no bundle of this build.");
        bundle.UnloadSelf();
        if (Bundle.Open(file) is not { } opened) return Refuse($"The file for {bundleName} is not a bundle of this game.");

        // A dependant of its own, so that the bundle's own hold on what it needs stays as it was.
        var checker = $"{bundleName} (checked)";
        foreach (var dependency in Known(bundle.Dependencies)) LoadDependency(dependency, checker);
        try
        {
            var lacking = paths.FirstOrDefault(path =>
                Read<T>(opened, AssetBundleUtility.PackagePathToAssetsPath(path), bundleName) == null);
            return lacking == null || Refuse($"The file for {bundleName} holds no {typeof(T).Name} {lacking}.");
        }
        finally
        {
            opened.Unload();
            OnUnDependenciesBundle(bundle.Dependencies, checker);
        }

        static bool Refuse(string reason)
        {
            LogUtils.LogWarning(reason);
            return false;
        }
    }

    /// <summary>Closes a bundle whose file may have been replaced, so that its next use reads the file again.</summary>
    public void Forget(string bundleName) => bundlesDic.GetValueOrDefault(bundleName)?.UnloadSelf();

    public void ReleaseAsset(string bundleName, string path) => bundlesDic.GetValueOrDefault(bundleName)?.RemoveRef(path);

    static string NotFound(string bundleName) =>
        $"AssetBundle \"{bundleName}\" for this platform not found, path : {AssetBundleUtility.GetAssetBundleFileUrl(bundleName)}";

    static void LoadDependency(AssetBundleRef dependency, string dependant)
    {
        dependency.AddDependedBundle(dependant);
        if (dependency.assetBundle != null) return;
        LogUtils.Log($"Start sync loading depend bundle, name : {dependency.bundleName}  depended : {dependant}");
        if (dependency.Load() == null) LogUtils.LogWarning("Depend " + NotFound(dependency.bundleName));
        else LogUtils.Log($"Sync load depend bundle done, name：{dependency.bundleName} depended : {dependant}");
    }

    static T? Read<T>(Bundle bundle, string path, string bundleName) where T : Asset
    {
        try
        {
            return bundle.Load<T>(path);
        }
        catch (ContentException error)
        {
            // A downloaded bundle's message may quote what it holds, such as a name of any length.
            LogUtils.LogError($"AssetBundle LoadAsset err, bundleName:{bundleName}, assetName:{path}, type:{typeof(T).Name} " +
                $"msg{Log.Quote(error.Message)}");
            return null;
        }
    }

    IEnumerable<AssetBundleRef> Known(string[] names) => names.Select(bundlesDic.GetValueOrDefault).OfType<AssetBundleRef>();

    void OnUnDependenciesBundle(string[] dependencies, string name)
    {
        foreach (var dependency in Known(dependencies)) dependency.ReduceDependedCount(name);
    }
}
