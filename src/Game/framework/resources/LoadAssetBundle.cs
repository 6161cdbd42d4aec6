namespace Tavix.Framework;

/// <summary>Opens a bundle and those it needs on first use, and unloads it when its last user lets go.</summary>
public sealed class LoadAssetBundle : MonoSingleton<LoadAssetBundle>
{
    readonly Dictionary<string, AssetBundleRef> bundlesDic = [];

    public void Init(string manifestName)
    {
        foreach (var bundle in bundlesDic.Values) bundle.UnloadSelf();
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

        if (!bundle.Load()) return null;
        foreach (var dependency in Known(bundle.Dependencies))
        {
            dependency.AddDependedBundle(bundleName);
            dependency.Load();
        }

        var asset = Read<T>(bundle.assetBundle!, path, bundleName);
        if (asset != null) bundle.AddRef(path);
        else LogUtils.LogError($"AssetBundle \"{bundleName}\" don't contain \"{path}\" resources, type:{typeof(T).Name}");
        return asset;
    }

    public void ReleaseAsset(string bundleName, string path) => bundlesDic.GetValueOrDefault(bundleName)?.RemoveRef(path);

    static T? Read<T>(Bundle bundle, string path, string bundleName) where T : Asset
    {
        try
        {
            return bundle.Load<T>(path);
        }
        catch (ContentException error)
        {
            LogUtils.LogError($"AssetBundle LoadAsset err, bundleName:{bundleName}, assetName:{path}, type:{typeof(T).Name} msg{error.Message}");
            return null;
        }
    }

    IEnumerable<AssetBundleRef> Known(string[] names) => names.Select(bundlesDic.GetValueOrDefault).OfType<AssetBundleRef>();

    void OnUnDependenciesBundle(string[] dependencies, string name)
    {
        foreach (var dependency in Known(dependencies)) dependency.ReduceDependedCount(name);
    }
}
