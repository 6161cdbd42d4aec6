namespace Tavix.Common;

/// <summary>The milestones that the attribution service is told of. A member's name is what is sent.</summary>
public enum AFReportEvent
{
    FirstDayEnterGarden1, FirstDayEnterGarden5, FirstDayEnterGarden10, EnterGarden10, EnterGarden30, EnterGarden50,
    Day2EnterGarden, Day3EnterGarden, FirstDayFarmGarden1, FirstDayFarmGarden3, FirstDayFarmGarden5, FarmGarden1, FarmGarden5, FarmGarden10,
    FirstDayDuration10, FirstDayDuration25,
    OverGarden1, OverGarden2, OverGarden3,
    FirstDayRewardedAd1, FirstDayRewardedAd3, FirstDayRewardedAd5,
    FirstDayInterstitial3, FirstDayInterstitial5, FirstDayInterstitial7, FirstDayInterstitial9, FirstDayInterstitial10,
    FirstDayWinLevel6, FirstDayWinLevel8,
    Level1, Level2, Level15,
    Duration10, Duration20,
    RewardedAd3, RewardedAd5,
    Interstitial3, Interstitial5, Interstitial9,
    Booster1, Booster3,
    Asmr4, Asmr5, Asmr6, Asmr7, Asmr5_Lifetime, Asmr6_Lifetime, Asmr7_Lifetime, Asmr8_Lifetime,
}

/// <summary>The codes that the attribution service issued for the milestones: the setting "AttributionEventCodes".</summary>
public static class AdjustEventMap
{
    /// <summary>The empty text for a name without a code.</summary>
    public static string GetCodeByEevnt(string eventName) =>
        JsonUtils.FormJson<Dictionary<string, string>>(Settings.GetString("AttributionEventCodes"), out var codes)
            ? codes?.GetValueOrDefault(eventName) ?? ""
            : "";
}
