namespace Tavix.Common;

/// <summary>The shell's keys in the key-value store. Saved games depend on these texts.</summary>
public static class StorageKeys
{
    public const string DeviceId = "DeviceId";
    public const string DevicePlan = "DevicePlan";
    public const string PlanCount = DevicePlan;
    public const string DevicePlan2 = "DevicePlan2";
    public const string AdsConfig = "AdsConfig";
    public const string CommonConfig = "CommonConfig";
    public const string ServerHost = "ServerHost";
    public const string ScreenSafeY = "ScreenSafeY";
    public const string AreaCode = "AreaCode";
    public const string CountryGroup = "CountryGroup";
    public const string PropInfo = "PropInfo_{0}";
    public const string CurrencyInfo = "CurrencyInfo_{0}";
    public const string UnlockBg = "UnlockBg";
    public const string UnlockCardBack = "UnlockCardBack";
    public const string UnlockCardFace = "UnlockCardFace";
    public const string NowUnlockCardFace = "NowUnlockCardFace";
    public const string UnlockAnimation = "UnlockAnimation";
    public const string UserGroupDic = "UserGroupDic";
    public const string LevelAdTimes = "LevelAdTimes";
    public const string TotalDeadCount = "TotalDeadCount";
    public const string IsReportHintLover = "IsReportHintLover";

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

    public const string GameTime = "GameTime";
    public const string GameScore = "GameScore";
    public const string GameValidMovesFinal = "GameValidFinalMoves";

    public const string NowGameId = "NowGameId";
    public const string IsRating = "IsRating";
    public const string FirstDayStatisticData = "FirstDayStatisticData";
}
