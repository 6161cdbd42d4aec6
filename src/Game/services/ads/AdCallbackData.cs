/*
 * Carries the adapter's news to the facade as one bundle of delegates: AdSdk.Init fills the record
 * with the facade's own handlers and hands it to the adapter before starting it, so a callback
 * added here needs a handler, or Ignore, there.
 */
namespace Sdk.Ad;

public delegate void AdCallback(ENUM_AD_TYPE adType, string? message = null);

public delegate void AdErrorCallback(ENUM_AD_TYPE adType, string code, string message);

public sealed record AdRevenue(string monetizationNetwork, double eventRevenue, string revenueCurrency, string precision, string adUnitId,
    string adTypeName, string adUnitIdentifier, string adFormat);

/// <summary>What an adapter tells the facade, always on the main thread.</summary>
public sealed record AdCallbackData(
    AdCallback OnAdShow,
    AdCallback OnAdClick,
    AdCallback OnAdLoadStart,
    AdCallback OnAdLoaded,
    AdCallback OnAdClosed,
    AdCallback OnAdHidden,
    AdCallback OnAdLoading,
    AdCallback OnAdOpening,
    AdCallback OnAdOpened,
    AdCallback OnUserGetAdReward,
    AdErrorCallback OnAdLoadFailed,
    AdErrorCallback OnAdShowFailed,
    Action<ENUM_AD_TYPE, AdRevenue> OnAdRevenue);
