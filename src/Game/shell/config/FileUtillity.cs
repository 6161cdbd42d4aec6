namespace Tavix.Common;

/// <summary>JSON files in the data folder.</summary>
public sealed class FileUtillity : IUtility
{
    public static string GetPersistentPath(string assetPath = "") => Path.Combine(Runtime.Host.DataFolder, assetPath);

    /// <summary>False when the text is malformed. A missing or empty file succeeds, with no data.</summary>
    public static bool LoadData<T>(string filePath, out T? data) => JsonUtils.FormJson(FileUtils.SafeReadAllText(filePath), out data);
}
