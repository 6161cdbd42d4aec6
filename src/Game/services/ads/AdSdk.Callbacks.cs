/*
 * Turns each callback from the adapter into events, reports, the caller's own callbacks and the
 * next load. AdSdk.Init registers these handlers, and ShowAd stores the request and its placement
 * by advertisement type beforehand. A handler is given only the type, so it looks up in those maps
 * whose callback to run and which placement to report.
 */
using static Sdk.Ad.AdSdkDef.ENUM_AD_REPORT_TYPE;
using static Sdk.Ad.AdSdkDef.ENUM_AD_TYPE;

namespace Sdk.Ad;

// What the adapter's news becomes: the caller's callbacks, typed events, reports and the next load.
public sealed partial class AdSdk
{
    /// <summary>
    /// Holds only once Init has assigned the adapter, which it does before handing over the
    /// handlers.
    /// </summary>
    BaseAdSdk Adapter => curAdSdk!;

    static void Ignore(ENUM_AD_TYPE adType, string? message) { }

    void OnAdLoadStart(ENUM_AD_TYPE adType, string? message) => AdSdkManager.Instance.LogAdEvent(
        AD_LOAD_START, adType, ENUM_AD_LOCATION.unknown, Adapter.GetAdLoadErrorCode(adType), Adapter.GetAdLoadErrorMessage(adType), "");

    void OnAdLoaded(ENUM_AD_TYPE adType, string? message)
    {
        this.SendEvent(new AdLoadedEvent(adType));
        // A loaded banner still raises the event above but is not tracked.
        if (adType == Banner) return;
        new AdGetTAEvent { adScene = SceneOf(adType), adType = (int)adType, channel = AppConfig.Channel, getResult = 1, failReason = "" }.Track();
    }

    void OnAdLoadFailed(ENUM_AD_TYPE adType, string code, string message)
    {
        Adapter.OnAdLoadFailed(adType);
        ReportNoAd(adType, ENUM_AD_LOCATION.unknown);
    }

    void OnAdShow(ENUM_AD_TYPE adType, string? message = null)
    {
        this.SendEvent(new AdShowEvent(adType));
        Report(AD_PLAY_SUCCESS, adType);
    }

    void OnAdShowFailed(ENUM_AD_TYPE adType, string code, string message)
    {
        Report(AD_PLAY_FAILED, adType, nameof(ENUM_AD_PLAY_FAILED_CODE.AD_SHOW_FAILED));
        this.SendEvent(new AdShowFailedEvent(adType));
        if (adType == Banner) return;
        Adapter.LoadAd(adType);
        new AdShowTAEvent { adScene = SceneOf(adType), adType = (int)adType, channel = AppConfig.Channel, failReason = message }.Track();
        // Removing the request as it is read lets its failure callback run at most once; the next
        // load has already been asked for by then.
        if (adTypeToShowDataMap.Remove(adType, out var request)) request.showFailedCall?.Invoke();
    }

    void OnAdOpened(ENUM_AD_TYPE adType, string? message)
    {
        if (adType != Banner) return;
        // A banner can open after a block began, since ShowAd checks the count only at the
        // request; it is then hidden and not reported as played.
        if (blockBannerCount > 0) Adapter.SetBannerViewActive(false);
        else Report(AD_PLAY_SUCCESS, Banner);
    }

    void OnAdClick(ENUM_AD_TYPE adType, string? message) =>
        new AdClickTAEvent { adScene = SceneOf(adType), adType = (int)adType, channel = AppConfig.Channel }.Track();

    void OnUserGetAdReward(ENUM_AD_TYPE adType, string? message) => adTypeToShowDataMap.GetValueOrDefault(adType)?.rewardAdGetRewardCall?.Invoke();

    void OnAdClosed(ENUM_AD_TYPE adType, string? message)
    {
        // Guarded, because a caller's fault must not stop the next advertisement from loading.
        if (adType == Interstitial) Log.Guard(adTypeToShowDataMap.GetValueOrDefault(adType)?.interstitialAdCloseCall);
        // The cooldown counts from the close, not from the start of the show, and is stamped
        // before the event so that a listener asking IsAdEndOfCooling gets the new answer.
        SetCurTimeAsAdShowTime(adType);
        this.SendEvent(new AdClosedEvent(adType));
        Adapter.LoadAd(adType);
    }

    int SceneOf(ENUM_AD_TYPE adType) => (int)GetCurAdLocation(adType);
}
