/*
 * Brings the backend's settings and config files into the running game and onto the device. The
 * client configuration is applied as one reply: advertisement settings, update panel and feature
 * switches. The version configuration instead starts a chain: OnVersionConfig compares it with the
 * local record and sends one WebGetConfigEvent for each outdated file, Download fetches it, and
 * Accept checks, applies and saves it. Model.Version is the shared record of what is really here,
 * and it is written again after each file that succeeds.
 */
namespace Tavix.Common;

/// <summary>The data of the backend's client configuration.</summary>
public sealed record ClientConfig(AdsConfig? adstrategy, UpdatePriority update, CommonConfig? funs);

/// <summary>Fetches the backend's settings and its newer config files, and puts them in force.</summary>
public sealed class ConfigController : AbstractController
{
    const string DefaultLevelBaseUrl = "/static/level/pourtide";
    const string DefaultCommonBaseUrl = "/static/common/pourtide/google";

    ConfigModel Model => this.GetModel<ConfigModel>();
    ConfigUtillity Files => this.GetUtility<ConfigUtillity>();
    /// <summary>
    /// Loaded from storage on first use; later reads and changes go to the same object in the model
    /// until OnVersionConfig replaces it.
    /// </summary>
    VersionConfig Version => Model.Version ??= Files.LoadVersionConfig();

    protected override void OnInit()
    {
        this.RegisterEvent<WebGetVersionConfigEvent>(_ => Request<VersionConfig>("/appcfg", OnVersionConfig));
        this.RegisterEvent<WebGetConfigEvent>(Download);
        this.RegisterEvent<WebGetClientConfigEvent>(_ => Request<ClientConfig>("/clientconfig", OnClientConfig));
    }

    static void Request<T>(string path, Action<T> apply) where T : class => WebManager.Instance.Get(new WebCommand(path, reply =>
    {
        // A reply without usable data is passed over, so the settings already in the model stay in
        // force.
        if (WebResult<T>.TryGetData(reply, out var data)) apply(data);
    }));

    static string Or(string? given, string fallback) => string.IsNullOrEmpty(given) ? fallback : given;

    // Also the challenge's and the easier levels, which take effect only at the next start.
    static bool IsLevelFile(string name) => name.StartsWith("pourTide", StringComparison.Ordinal) && name.Contains("Level");

    static bool IsPlayableLevelFile(string name, string text) =>
        JsonUtils.FormJson(text, out PourTideLevelConfig? levels) && levels != null && levels.FindFault(name) == null;

    static string AddressOf(WebGetConfigEvent file)
    {
        var host = Or(file.Host, ServerDef.GetServerHost());
        // Both come from the backend and are escaped so that a slash or question mark in them
        // cannot change the path. For file a of version 7 the address ends in /a/7.json in the
        // common group, and in /pourtide/a_7.json otherwise.
        var (name, version) = (Uri.EscapeDataString(file.ConfigName), Uri.EscapeDataString(file.Version));
        return file.Key == FileRes.COMMON_FILE
            ? $"{host}{Or(file.CommonBaseUrl, DefaultCommonBaseUrl)}/{name}/{version}.json"
            : $"{host}{Or(file.LevelBaseUrl, DefaultLevelBaseUrl)}/pourtide/{name}_{version}.json";
    }

    void OnClientConfig(ClientConfig reply)
    {
        if (reply.adstrategy is { } ads)
        {
            // A setting that the reply leaves out reads as 0 and takes the built-in value; only one that cannot be is an error.
            var builtIn = AppConfig.AdsConfigDefault;
            // These zeros are filled in before the check below, so that a setting merely left out
            // does not get logged as an error.
            if (ads.vivarBringToFrontThreshold == 0) ads.vivarBringToFrontThreshold = builtIn.vivarBringToFrontThreshold;
            if (ads.vivarNoOperate == 0) ads.vivarNoOperate = builtIn.vivarNoOperate;
            if (ads.vivarVictoryAndReload == 0) ads.vivarVictoryAndReload = builtIn.vivarVictoryAndReload;
            Model.AdsConfig = ConfigModel.WithSoundWaits(ads);
            // Records compare by value, so this holds only if WithSoundWaits had to change
            // something, not merely because it returned a copy.
            if (Model.AdsConfig != ads)
            {
                LogUtils.LogError("The backend's advertisement settings hold waits that cannot be, and built-in ones stand in: " +
                    Log.Quote(ads));
            }

            Model.SaveAdsConfig();
        }

        if (reply.update != UpdatePriority.NoUpdate)
            UIKit.OpenPanel(PrefabRes.UPDATE_PANEL, UILevel.AlwayTop, PanelOpenAction.Scale, ABRes.COMMON_AB, new UpdateInfo { Priority = reply.update });

        if (reply.funs == null)
        {
            LogUtils.LogError("从服务器取到的 CommonConfig 为空了！！！ ");
        }
        else
        {
            Model.CommonConfig = reply.funs;
            Model.SaveCommonConfig();
        }

        // Comes last so that the command finds the new advertisement settings and switches in the
        // model, and runs even if the reply held neither.
        this.SendCommand<TuneAdsToGroupCommand>();
    }

    void OnVersionConfig(VersionConfig reply)
    {
        // A file's version is recorded only once the file is here.
        var needed = Files.GetNeedUpdateList(Version, reply);
        // The right side is evaluated before the assignment, so both file lists still come from
        // the old record. If a file is here in version 3 and the reply lists 4, the record says 3
        // until Accept has stored the new one.
        Model.Version = reply with { baseUrl = "", pourtide = Version.pourtide, common = Version.common };
        SaveVersion();

        foreach (var (group, files) in needed)
        {
            // Each event comes back to Download in this class, which handles every file on its
            // own, so one failure does not hold up the others.
            foreach (var (name, version) in files)
                this.SendEvent(new WebGetConfigEvent(group, name, version, reply.host, reply.levelBaseUrl, reply.commonBaseUrl));
        }
    }

    void Download(WebGetConfigEvent file)
    {
        // Files outside the common group are saved under their bare name, where one with this name
        // would overwrite the version record itself. Common files go into a folder of their own,
        // so there the name does no harm. Case is ignored because some file systems ignore it too.
        var isVersionRecord = file.ConfigName.Equals(FileRes.CONFIG_VERSION, StringComparison.OrdinalIgnoreCase);
        if (!FileUtils.IsPlainFileName(file.ConfigName) || (isVersionRecord && file.Key != FileRes.COMMON_FILE))
        {
            LogUtils.LogWarning($"The backend lists a config file with the unusable name \"{Log.Quote(file.ConfigName)}\".");
            return;
        }

        var address = AddressOf(file);
        WebManager.Instance.FetchText(address, (text, failure) =>
        {
            if (text != null) Accept(file, text);
            else LogFailure(file, address, failure);
        });
    }

    // The version stays unrecorded, so the next start asks for the file again.
    static void LogFailure(WebGetConfigEvent file, string address, string? failure) => LogUtils.LogWarning(
        $"The config file {Describe(file)} did not download from {Log.Quote(address)}: {Log.Quote(failure)}");

    static string Describe(WebGetConfigEvent file) => $"{Log.Quote(file.ConfigName)} {Log.Quote(file.Version)}";

    // Checked, then saved, then recorded: whatever fails, the good copy stays and the next start fetches the file again. Only
    // the tables and level files are read here; any other file is stored as it came, for whatever reads it later.
    void Accept(WebGetConfigEvent file, string text)
    {
        var isCommon = file.Key == FileRes.COMMON_FILE;
        // Common files skip TryApply and are only stored. For the others the order means that a
        // file whose saving fails is already in force for this run, while its version stays
        // unrecorded.
        if (!isCommon && !TryApply(file.ConfigName, text))
            LogUtils.LogError($"The downloaded config file {Describe(file)} is unusable, and is dropped.");
        else if (Files.SaveConfig(isCommon ? $"{FileRes.COMMON_FILE}/{file.ConfigName}" : file.ConfigName, text))
            RefreshChildVersion(file.Key, file.ConfigName, file.Version);
    }

    bool TryApply(string name, string text)
    {
        // Checked before any command is sent, so a faulty level file never replaces the levels in
        // use. A file that matches neither prefix below changes nothing now and still returns
        // true, which lets Accept store it.
        if (IsLevelFile(name) && !IsPlayableLevelFile(name, text)) return false;
        if (name.StartsWith(FileRes.POUR_TIDE_LEVEL_PREFIX, StringComparison.Ordinal))
        {
            this.SendCommand(new UpdatePourTideLevelCfgCommand { FileName = name, Content = text });
        }
        else if (name.StartsWith(FileRes.TABLE_PREFIX, StringComparison.Ordinal))
        {
            // A table's text is not checked beforehand, so an exception from the command is what
            // marks it as unusable. Turned into false, it makes Accept drop the file and keep the
            // saved copy.
            try
            {
                this.SendCommand(new UpdateTableCfgCommand { tableName = name, jsonStr = text });
            }
            catch (Exception error)
            {
                LogUtils.LogError(Log.Quote(error.InnerException?.Message ?? error.Message));
                return false;
            }
        }

        return true;
    }

    void RefreshChildVersion(string group, string name, string version)
    {
        // Adds the file or overwrites its old version. Saving after each file means that a run cut
        // short has to fetch only the files that were not finished.
        Version.Group(group)[name] = version;
        SaveVersion();
    }

    void SaveVersion() => Files.SaveConfig(FileRes.CONFIG_VERSION, JsonUtils.ToJson(Version));
}
