namespace Tavix.Framework;

/// <summary>The one way game code loads assets. An empty bundle name means the built-in resources.</summary>
public sealed class ResourcesLoad : MonoSingleton<ResourcesLoad>
{
    public void Init(string manifestFileName) => LoadAssetBundle.Instance.Init(manifestFileName);

    public void SetBundleResident(string bundleName) => LoadAssetBundle.Instance.SetBundleResident(bundleName);

    /// <summary>Counts one reference on the bundle. Null, and a log line, when there is no such asset.</summary>
    public T? GetAsset<T>(string assetName, string? bundleName) where T : Asset
    {
        if (!string.IsNullOrEmpty(bundleName))
            return LoadAssetBundle.Instance.GetAsset<T>(AssetBundleUtility.PackagePathToAssetsPath(assetName), bundleName);

        var asset = Bundle.BuiltIn.Load<T>(assetName);
        if (asset == null) LogKit.W("The built-in resources hold no {0} {1}.", typeof(T).Name, assetName);
        return asset;
    }

    /// <summary>For an asset that ships with the game and so cannot be missing.</summary>
    public static T Require<T>(string assetName, string? bundleName) where T : Asset =>
        Instance.GetAsset<T>(assetName, bundleName) ?? throw new ContentException($"There is no {typeof(T).Name} {assetName} in \"{bundleName}\".");

    public void ReleaseAsset(string assetName, string? bundleName)
    {
        if (!string.IsNullOrEmpty(bundleName))
            LoadAssetBundle.Instance.ReleaseAsset(bundleName, AssetBundleUtility.PackagePathToAssetsPath(assetName));
    }
}

public static class TreatmentResourcesLoad
{
    public static T? GetAsset<T>(string assetName, string bundleName) where T : Asset => ResourcesLoad.Instance.GetAsset<T>(assetName, bundleName);
}
