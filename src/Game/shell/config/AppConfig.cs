namespace Tavix.Common;

/// <summary>The application's constants.</summary>
public static class AppConfig
{
    public const string ClientVersion = "2.0.0";
    public const string Channel = "Google";
    public const int GameID = 21;
    public const string AppId = "com.vonra.pourgame";

    public static readonly DateTime StartData = new(2022, 1, 1);

    /// <summary>The part of a top inset that the layouts leave free anyway.</summary>
    public const int LeastTopHeight = 20;

    /// <summary>The inset assumed for a notch whose height the system does not tell.</summary>
    public const int SafeHeight = 80;

    public static readonly bool isDebug = false;

    public static string AssetBundleEncryptKey => Settings.GetString(nameof(AssetBundleEncryptKey));

    /// <summary>Opens the test panel from the settings; when it is empty, nothing does.</summary>
    public static string TestPanelAccessCode => Settings.GetString(nameof(TestPanelAccessCode));

    /// <summary>A new copy of the built-in advertisement settings.</summary>
    public static AdsConfig AdsConfigDefault => new()
    {
        cooldown = TableMgr.Tables.TbGlobal.ATimeCD,
        vivarVictoryAndReload = (uint)TableMgr.Tables.TbGlobal.ATimeCD,
        vivarBringToFrontThreshold = 10,
        vivarNoOperate = TableMgr.Tables.TbGlobal.ADNoOperationCD,
        adUnlockLevel = (uint)TableMgr.Tables.TbGlobal.ADUnlockLevel,
    };

    public static CommonConfig CommonConfig { get; } = new();
}

public static class AppConstDef
{
    /// <summary>The code in the reply of a request that never got one.</summary>
    public const int netErrorCode = -10001;

    public static readonly bool isDebug = false;

    public static int NetErrorCode => netErrorCode;

    public static bool IsDebug => isDebug;
}

/// <summary>The deployment's addresses. Each is a setting, and empty unless set.</summary>
public static class ServerDef
{
    const int TestBackend = 1, StaticAssets = 3;

    public static string innerServerHost => Settings.GetString("InnerServerHost");
    public static string outerServerHost => Settings.GetString("OuterServerHost");
    public static string artServerHost => Settings.GetString("ArtServerHost");
    public static string TermsUrl => Settings.GetString(nameof(TermsUrl));
    public static string PrivacyUrl => Settings.GetString(nameof(PrivacyUrl));
    public static string SupportMailAddress => Settings.GetString(nameof(SupportMailAddress));

    public static string GetServerHost() => Prefs.GetInt(StorageKeys.ServerHost) switch
    {
        TestBackend => innerServerHost,
        StaticAssets => artServerHost,
        _ => outerServerHost,
    };
}
