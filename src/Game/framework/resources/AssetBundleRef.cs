namespace Tavix.Framework;

/// <summary>One bundle of the manifest and who is using it.</summary>
sealed class AssetBundleRef(string bundleName, string[] dependencies, Action<string[], string> unDependenciesBundle)
{
    readonly Dictionary<string, int> objectRefDic = [];
    readonly HashSet<string> dependants = [];

    public Bundle? assetBundle { get; private set; }
    public string[] Dependencies => dependencies;
    public bool Resident { get; set; }

    public bool Load()
    {
        assetBundle ??= AssetBundleUtility.Open(bundleName);
        if (assetBundle == null)
            LogUtils.LogWarning($"AssetBundle \"{bundleName}\" for this platform not found, path : {AssetBundleUtility.GetAssetBundleFileUrl(bundleName)}");
        return assetBundle != null;
    }

    public void AddRef(string path) => objectRefDic[path] = objectRefDic.GetValueOrDefault(path) + 1;

    public void RemoveRef(string path)
    {
        if (!objectRefDic.ContainsKey(path))
        {
            LogUtils.LogWarning($"The bundle {bundleName} does not have a refcounter for {path}, maybe deleted multiple times");
            return;
        }

        if (--objectRefDic[path] == 0) objectRefDic.Remove(path);
        UnloadIfUnused();
    }

    // A dependant holds on once however many assets it hands out, because it lets go only once.
    public void AddDependedBundle(string name) => dependants.Add(name);

    public void ReduceDependedCount(string name)
    {
        if (dependants.Remove(name)) UnloadIfUnused();
    }

    public void UnloadSelf()
    {
        assetBundle?.Unload();
        assetBundle = null;
    }

    void UnloadIfUnused()
    {
        if (Resident || objectRefDic.Count > 0 || dependants.Count > 0) return;
        if (assetBundle != null) LogUtils.Log("AssetBundle unloaded " + bundleName);
        UnloadSelf();
        unDependenciesBundle(dependencies, bundleName);
    }
}
