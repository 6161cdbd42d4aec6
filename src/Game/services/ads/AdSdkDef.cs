namespace Sdk.Ad;

/// <summary>What the callers, the facade and the adapter share.</summary>
public static class AdSdkDef
{
    public enum ENUM_AD_TYPE { Reward = 1, Interstitial, AppOpen, Banner, Native }

    public enum ENUM_AD_REPORT_TYPE { AD_LOAD_START = -1, AD_LOCATION_SHOW = 1, AD_SHOULD_PLAY, AD_PLAY_SUCCESS, AD_PLAY_FAILED, AD_PLAY_EARN }

    /// <summary>Reported by name, not by number.</summary>
    public enum ENUM_AD_PLAY_FAILED_CODE { AD_IS_COOLING_DOWN = 1, NO_AD, AD_SHOW_FAILED }

    public enum AD_SDK_TYPE { NetworkSdkA, NetworkSdkB, MediationSdk }

    public enum ENUM_CHANNEL { Google, ChannelB }

    /// <summary>The placements. Their numbers are stored and reported.</summary>
    public enum ENUM_AD_LOCATION
    {
        unknown = 400,
        InterstitialTreatment = 1400,
        RewardPourTideAdUndoProp = 1401,
        RewardPourTideAdAddEmptyProp = 1402,
        RewardPourTideAdHintProp = 1403,
        InterstitialsBack = 1404,
        InterstitialVivarReload = 1405,
        InterstitialVivarWin = 1406,
        InterstitialNoOperate = 1407,
        Banner = 1408,
        JourneyDownloadPhotoRewardAd = 1409,
        SkipLevelRewardAd = 1410,
        CustomAd = 1411,
        RewardPourTideAdSwapProp = 1412,
        RewardMultiCoinAd = 1413,
        RewardBottleAndBgAd = 1414,
        RewardSantaHatAd = 1415,
        LevelChestMultiCoinAd = 1416,
    }

    /// <summary>One request to show an advertisement.</summary>
    /// <param name="extraShowCondition">False refuses the show.</param>
    /// <param name="showFailedCall">Runs in place of the other two when an accepted advertisement cannot be displayed.</param>
    public sealed record ShowAdData(ENUM_AD_TYPE ad_TYPE, ENUM_AD_LOCATION ad_LOCATION, Action? interstitialAdCloseCall = null,
        Action? rewardAdGetRewardCall = null, bool extraShowCondition = true, Action? showFailedCall = null);

    public sealed record AdShowEvent(ENUM_AD_TYPE adType);

    public sealed record AdLoadedEvent(ENUM_AD_TYPE adType);

    /// <summary>The facade does not send it: a failed load is reported and tried again.</summary>
    public sealed record AdLoadFailedEvent(ENUM_AD_TYPE adType);

    public sealed record AdShowFailedEvent(ENUM_AD_TYPE adType);

    public sealed record AdClosedEvent(ENUM_AD_TYPE adType);
}
