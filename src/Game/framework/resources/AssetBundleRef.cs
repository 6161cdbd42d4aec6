namespace Tavix.Framework;

/// <summary>One bundle of the manifest and who is using it.</summary>
sealed class AssetBundleRef(string name, string[] dependencies, Action<string[], string> unDependenciesBundle)
{
    readonly Dictionary<string, int> objectRefDic = [];

    // A dependant holds on once however many assets it hands out, because it lets go only once.
    readonly HashSet<string> dependants = [];

    public string bundleName => name;
    public Bundle? assetBundle { get; private set; }

    /// <summary>Every bundle this one needs, also through others.</summary>
    public string[] Dependencies => dependencies;

    public bool Resident { get; set; }

    bool IsUnused => objectRefDic.Count == 0 && DependedCount() == 0;

    /// <summary>Null when its file is missing or damaged.</summary>
    public Bundle? Load() => assetBundle ??= AssetBundleUtility.Open(name);

    public void AddRef(string path) => objectRefDic[path] = objectRefDic.GetValueOrDefault(path) + 1;

    public void RemoveRef(string path)
    {
        if (!objectRefDic.ContainsKey(path))
        {
            LogUtils.LogWarning($"The bundle {name} does not have a refcounter for {path}, maybe deleted multiple times");
            return;
        }

        if (--objectRefDic[path] == 0) objectRefDic.Remove(path);
        if (IsUnused) UnloadBundle($"Remove Ref complete, Unload the bundle, bundle = {name}, obj = {path}");
    }

    public void AddDependedBundle(string dependant) => dependants.Add(dependant);

    public void ReduceDependedCount(string dependant)
    {
        if (!dependants.Remove(dependant)) return;
        LogUtils.Log($"Reduce depended count, bundle = {name}, depended = {dependant}, number = {DependedCount()}");
        if (IsUnused) UnloadBundle($"Reduce depended complete, Unload the bundle, bundle = {name}, depended = {dependant}");
    }

    /// <summary>Unloads it even when it is resident or in use.</summary>
    public void UnloadSelf() => Unload("AssetBundle unloadSelf ");

    int DependedCount() => dependants.Count;

    void UnloadBundle(string reason)
    {
        if (Resident) return;
        LogUtils.Log(reason);
        Unload("AssetBundle unloaded ");
        unDependenciesBundle(dependencies, name);
    }

    void Unload(string logPrefix)
    {
        if (assetBundle == null) return;
        LogUtils.Log(logPrefix + name);
        assetBundle.Unload();
        assetBundle = null;
    }
}
