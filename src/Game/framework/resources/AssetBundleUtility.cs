namespace Tavix.Framework;

public static class AssetBundleConfig
{
    public const string AssetBundlesFolderName = "AssetBundles";
    public const string AssetBundleSuffix = ".ab";
    public const string ManifestName = "Android";
    public const string ManifestAsset = "AssetBundleManifest";
}

/// <summary>Where bundle files are: downloaded into the data folder, or packaged with the game.</summary>
public static class AssetBundleUtility
{
    public static string PackagePathToAssetsPath(string path) => AssetPath.PackageRoot + path;

    /// <summary>The one rule from a bundle's name to its file's: the suffix is added only when it is missing.</summary>
    public static string FileNameOf(string bundleName) =>
        bundleName.EndsWith(AssetBundleConfig.AssetBundleSuffix, StringComparison.Ordinal) ? bundleName : bundleName + AssetBundleConfig.AssetBundleSuffix;

    public static string GetPersistentDataPath(string path = "") => Path.Combine(Runtime.Host.DataFolder, AssetBundleConfig.AssetBundlesFolderName, path);

    public static string GetStreamingAssetsFilePath(string path = "") =>
        Path.Combine(Runtime.Host.ContentFolder, AssetBundleConfig.AssetBundlesFolderName, path);

    public static bool CheckPersistentFileExsits(string bundleName) => File.Exists(GetPersistentDataPath(FileNameOf(bundleName)));

    public static string GetAssetBundleFileUrl(string bundleName) =>
        CheckPersistentFileExsits(bundleName) ? GetPersistentDataPath(FileNameOf(bundleName)) : GetStreamingAssetsFilePath(bundleName);

    /// <summary>Opens the downloaded copy of a bundle or, when there is none or it is damaged, the packaged one.</summary>
    public static Bundle? Open(string bundleName)
    {
        if (Bundle.Open(GetAssetBundleFileUrl(bundleName)) is { } bundle) return bundle;
        if (!CheckPersistentFileExsits(bundleName)) return null;
        LogUtils.LogError($"The downloaded bundle {bundleName} is damaged.");
        return Bundle.Open(GetStreamingAssetsFilePath(bundleName));
    }
}
