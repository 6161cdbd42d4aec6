namespace Tavix.Common;

/// <summary>JSON files in the data folder.</summary>
public sealed class FileUtillity : IUtility
{
    public string GetPersistentPath(string assetPath = "") => Path.Combine(Runtime.Host.DataFolder, assetPath);

    public bool CheckFileExsits(string filePath) => File.Exists(filePath);

    /// <summary>False when the text is malformed. An empty file succeeds, with no data.</summary>
    public bool LoadData<T>(string filePath, out T? data) => JsonUtils.FormJson(FileUtils.SafeReadAllText(filePath), out data);
}
