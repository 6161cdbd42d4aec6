/*
 * Names the entries under which the shell's models keep their values between sessions. Most are
 * complete keys, while a few are patterns with a slot to fill in. A constant may be renamed
 * freely, but its text may not, and two entries must not share a text unless they are meant to be
 * one value.
 */
namespace Tavix.Common;

/// <summary>The shell's keys in the key-value store. Saved games depend on these texts.</summary>
public static class StorageKeys
{
    public const string DeviceId = "DeviceId";
    public const string DevicePlan = "DevicePlan";
    /// <summary>
    /// Another name for the same entry: a value written under either name is read back under both.
    /// </summary>
    public const string PlanCount = DevicePlan;
    public const string DevicePlan2 = "DevicePlan2";
    /// <summary>
    /// Holds the settings as JSON. ConfigModel passes WithSoundWaits along when it loads them, so
    /// that a stored wait that cannot be gives way to the built-in one.
    /// </summary>
    public const string AdsConfig = "AdsConfig";
    public const string CommonConfig = "CommonConfig";
    public const string ServerHost = "ServerHost";
    public const string ScreenSafeY = "ScreenSafeY";
    public const string AreaCode = "AreaCode";
    public const string CountryGroup = "CountryGroup";
    /// <summary>
    /// A pattern for string formatting, like CurrencyInfo: {0} has to be replaced before the text
    /// serves as a key, or different props would share one entry.
    /// </summary>
    public const string PropInfo = "PropInfo_{0}";
    public const string CurrencyInfo = "CurrencyInfo_{0}";
    /// <summary>
    /// This list and the other unlock lists are JSON, and HallStorageModel holds the ids that a new
    /// player starts with.
    /// </summary>
    public const string UnlockBg = "UnlockBg";
    public const string UnlockCardBack = "UnlockCardBack";
    public const string UnlockCardFace = "UnlockCardFace";
    public const string NowUnlockCardFace = "NowUnlockCardFace";
    public const string UnlockAnimation = "UnlockAnimation";
    public const string UserGroupDic = "UserGroupDic";
    public const string LevelAdTimes = "LevelAdTimes";
    public const string TotalDeadCount = "TotalDeadCount";
    public const string IsReportHintLover = "IsReportHintLover";
    public const string PrivacyCheck = "PrivacyCheck";

    public const string FirstDayRevenue = "FirstDayRevenue";
    public const string FirstDayRevenueRecord = "FirstDayRevenueRecord";
    public const string RewardAndInsertAdsReportTime = "RewardAndInsertAdsReportTime";
    public const string RewardAndInsertAdsMoney = "RewardAndInsertAdsMoney";
    public const string BannerAdsReportTime = "BannerAdsReportTime";
    public const string BannerAdsReportsMoney = "BannerAdsReportsMoney";

    /// <summary>
    /// Must survive updates: were the count lost, the next launch would pass for the first and
    /// overwrite the first version and time.
    /// </summary>
    public const string LaunchGameNum = "LaunchGameNum";
    public const string FirstLaunchTime = "FirstLaunchTime";
    public const string FirstLaunchVersion = "FirstLaunchVersion";
    public const string AllTotalDeals = "AllTotalDeals";
    public const string TodayData = "TodayData";
    public const string TodayTotalDeals = "TodayTotalDeals";
    public const string WinCount = "WinCount";
    public const string RewardAdsCount = "RewardAdsCount";
    public const string InterstitialAdsCount = "InterstitialAdsCount";
    public const string LogInNatureDayCount = "LogInNatureDayCount";
    public const string LastLogInTime = "LastLogInTime";
    public const string IsSecondDayReport = "IsSecondDayReport";
    public const string EveryDayFirstLoginTime = "EveryDayFirstLoginTime";
    public const string LifeTimeLoginCount = "LifeTimeLoginCount";

    /// <summary>
    /// Whole seconds, stored as a float and cast back to long on loading. CommonGameModel writes it
    /// in SaveGameData, so play time since the last such call is not yet stored.
    /// </summary>
    public const string GameTime = "GameTime";
    public const string GameScore = "GameScore";
    /// <summary>
    /// The words of the text stand in another order than in the name. Leave it so, since stored
    /// counts are found by the text.
    /// </summary>
    public const string GameValidMovesFinal = "GameValidFinalMoves";

    /// <summary>
    /// One value for the whole shell, so it is used as it stands, without the game's number that
    /// GetGameStorageKey adds.
    /// </summary>
    public const string NowGameId = "NowGameId";
    public const string IsRating = "IsRating";
    public const string FirstDayStatisticData = "FirstDayStatisticData";

    /// <summary>
    /// When nothing is stored, LoadSetPanelStorageInfo treats the switches of this group as on,
    /// apart from SetViewDrawThreeCards and SetViewLargerNum, which start off.
    /// </summary>
    public const string SetViewAds = "SetViewAds";
    public const string SetViewDrawThreeCards = "SetViewDrawThreeCards";
    public const string SetViewMoves = "SetViewMoves";
    public const string SetViewRighthand = "SetViewRighthand";
    public const string SetViewBoldText = "SetViewBoldText";
    public const string SetViewQuickplay = "SetViewQuickplay";
    public const string SetViewNotifications = "SetViewNotifications";
    public const string SetViewAutoHint = "SetViewAutoHint";
    public const string SetViewToolbar = "SetViewToolbar";
    public const string SetViewLargerNum = "SetViewLargerNum";
}
