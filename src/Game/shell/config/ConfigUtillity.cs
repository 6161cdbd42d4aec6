namespace Tavix.Common;

/// <summary>Chooses between the packaged config files and the downloaded ones.</summary>
public sealed class ConfigUtillity : IUtility
{
    public const string ConfigPath = "config/";
    public const string ConfigSuffix = ".json";

    const string TablePath = "table_export/";
    const string VersionPath = ConfigPath + FileRes.CONFIG_VERSION;
    const string UnlistedVersion = "1.0.0";

    // Not the architecture's: the tables are read before there is one.
    static readonly FileUtillity Files = new();

    /// <summary>The downloaded text of a table when it is the newer one, or else the packaged text.</summary>
    public static string LoadTableTextAsset(string fileName) =>
        !IsVersionLocalMoreThanVersionPFile(fileName) && FileUtils.SafeReadAllText(DownloadPath(ConfigPath + fileName)) is { Length: > 0 } text
            ? text
            : LoadPackagedTable(fileName);

    public static string LoadPackagedTable(string fileName) => PackagedText(TablePath + fileName);

    /// <summary>
    /// Whether the packaged copy of a file is at least as new as any downloaded one. A downloaded record that is missing,
    /// unreadable or malformed means the packaged copies; an empty one means every downloaded copy.
    /// </summary>
    public static bool IsVersionLocalMoreThanVersionPFile(string versionName) =>
        FileUtils.SafeReadAllText(DownloadPath(VersionPath)) is not { } record ||
        !JsonUtils.FormJson(record, out VersionConfig? downloaded) ||
        (downloaded != null && !IsNewer(
            downloaded.pourtide.GetValueOrDefault(versionName, UnlistedVersion),
            than: Packaged<VersionConfig>(VersionPath).pourtide.GetValueOrDefault(versionName, UnlistedVersion)));

    /// <summary>Deletes the downloads when this build was released after them. It must run before any of them is read.</summary>
    public static void DiscardOutdatedDownloads()
    {
        var packaged = Packaged<VersionConfig>(VersionPath);
        if (DownloadedRecordCovering(packaged)?.timestamp < packaged.timestamp) FileUtils.SafeDeleteDir(Files.GetPersistentPath(ConfigPath));
    }

    /// <summary>The version record to start with.</summary>
    public VersionConfig LoadVersionConfig()
    {
        DiscardOutdatedDownloads();
        var packaged = GetLocalFile<VersionConfig>(VersionPath);
        return DownloadedRecordCovering(packaged) is { } downloaded && downloaded.timestamp >= packaged.timestamp ? downloaded : packaged;
    }

    /// <summary>By group, the files to fetch and their new versions.</summary>
    public Dictionary<string, Dictionary<string, string>> GetNeedUpdateList(VersionConfig oldConfig, VersionConfig newConfig) =>
        new[] { FileRes.POUR_TIDE_FILE, FileRes.COMMON_FILE }.ToDictionary(group => group, group => newConfig.Group(group)
            .Where(file => !oldConfig.Group(group).TryGetValue(file.Key, out var held) || IsNewer(file.Value, than: held))
            .ToDictionary());

    /// <summary>Replaces a downloaded file whole or not at all, and tells which.</summary>
    public bool SaveConfig(string fileName, string json) => FileUtils.SafeWriteAllText(DownloadPath(ConfigPath + fileName), json);

    /// <summary>The downloaded copy of a file when there is a usable one, or else the packaged file.</summary>
    public T LoadConfig<T>(string fileName, string configPath = ConfigPath) where T : class
    {
        if (Downloaded<T>(configPath + fileName) is { } downloaded)
        {
            if ((downloaded as IConfigFile)?.FindFault(fileName) is not { } fault) return downloaded;
            LogUtils.LogError(fault);
        }

        return GetLocalFile<T>(configPath + fileName);
    }

    public T GetLocalFile<T>(string filePath) where T : class
    {
        LogUtils.Log("NR :" + filePath);
        return Packaged<T>(filePath);
    }

    static bool IsNewer(string version, string than) => BuildConfig.CheckIsNewVersion(than, version) == 2;

    static VersionConfig? DownloadedRecordCovering(VersionConfig packaged) =>
        Downloaded<VersionConfig>(VersionPath) is { } record && packaged.pourtide.Keys.All(record.pourtide.ContainsKey) ? record : null;

    static string DownloadPath(string path) => Files.GetPersistentPath(path + ConfigSuffix);

    static T? Downloaded<T>(string path) where T : class =>
        Files.CheckFileExsits(DownloadPath(path)) && Files.LoadData<T>(DownloadPath(path), out var data) ? data : null;

    static T Packaged<T>(string path) where T : class => JsonUtils.FormJson<T>(PackagedText(path)) ?? throw new ContentException($"{path} is empty.");

    static string PackagedText(string path) => ResourcesLoad.Require<TextAsset>(path, "").Text;
}

/// <summary>A config file that can be well-formed JSON and still of no use.</summary>
public interface IConfigFile
{
    /// <summary>A sentence that names the file and what is wrong in it; null when nothing is.</summary>
    string? FindFault(string fileName);
}
