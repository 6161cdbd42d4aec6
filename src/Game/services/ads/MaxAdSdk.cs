/*
 * Drives rewarded, interstitial and banner advertisements through one mediation service and turns
 * its events into calls on AdCallbackData. Init starts the service; when that reports back,
 * OnInitialized sets IsInit, runs the caller's action, attaches the full-screen handlers and
 * starts the first loads. The banner is created and wired only when it is first shown.
 * SetCallbackData must have been called before the handlers are attached, because Relay takes its
 * callbacks out of AdCallbackData at that moment.
 */
using Device;
using static Sdk.Ad.AdSdkDef.ENUM_AD_TYPE;

namespace Sdk.Ad;

/// <summary>The adapter over the mediation service. The service's events may come on any thread, so each is handed to the main one.</summary>
public sealed class MaxAdSdk(string adUnitId, string adUnitIdIns, string bannerAdUnitId, Action? onInitComplete) : BaseAdSdk
{
    public const string Currency = "USD";

    const int ReloadSeconds = 5;

    readonly IAdMediation mService = DeviceServices.Ads;
    /// <summary>
    /// Set once the banner exists and has its handlers, so that showing it again neither creates it
    /// nor subscribes a second time.
    /// </summary>
    bool isCreateBanner;

    /// <summary>With the unit ids of the settings.</summary>
    public MaxAdSdk(Action? onInitComplete = null)
        : this(Settings.GetString("RewardedAdUnitId"), Settings.GetString("InterstitialAdUnitId"), Settings.GetString("BannerAdUnitId"), onInitComplete)
    {
    }

    public static void AdShowLog(string id, AdsName adName, string exData) => LogUtils.Log($"GoogleAdSdkLog {adName} id:{id} 额外说明:{exData}");

    public override AD_SDK_TYPE GetSDKType() => AD_SDK_TYPE.MediationSdk;

    public override void Init(Dictionary<ENUM_AD_TYPE, string> adTypeToAdUid) => MaxAdInit();

    /// <summary>
    /// Without this call a failed load is not retried by the timer. The banner gets no entry, so
    /// OnAdLoadFailed does nothing for it.
    /// </summary>
    public override void InitLoopLoadAdData()
    {
        AddLoopReloadAdData(Reward, RewardedAdLoad, ReloadSeconds);
        AddLoopReloadAdData(Interstitial, InterstitialAdLoad, ReloadSeconds);
    }

    /// <summary>
    /// The banner counts as loaded at any time, since its readiness is not asked of the service; a
    /// type outside these three gives false.
    /// </summary>
    public override bool IsAdLoaded(ENUM_AD_TYPE adType) => adType switch
    {
        Reward => IsRewardAdLoaded(),
        Interstitial => IsInterstitialAdLoaded(),
        _ => adType == Banner,
    };

    public override void RewardedAdLoad()
    {
        // An advertisement that is ready is kept, so callers may ask for a load at any time
        // without checking first.
        if (!IsRewardAdLoaded()) mService.Rewarded.Load(adUnitId);
    }

    public override void InterstitialAdLoad()
    {
        if (!IsInterstitialAdLoaded()) mService.Interstitial.Load(adUnitIdIns);
    }

    public override void CheckLoadAdsByLevel()
    {
        RewardedAdLoad();
        InterstitialAdLoad();
    }

    public override void RewardedAdShow() => Show(Reward, mService.Rewarded, adUnitId);

    public override void InterstitialAdShow() => Show(Interstitial, mService.Interstitial, adUnitIdIns);

    public override void BannerAdShow()
    {
        if (!isCreateBanner) InitializeBannerAds();
        SetBannerShown(true);
    }

    /// <summary>
    /// Only hides the banner and stops its refreshing. It stays created, and BannerAdShow brings
    /// the same one back.
    /// </summary>
    public override void BannerAdDestroy() => SetBannerShown(false);

    public override void SetBannerViewActive(bool show)
    {
        if (show) BannerAdShow();
        else BannerAdDestroy();
    }

    static void OnMainThread(Action work) => MonoEventExecutor.ExecuteInUpdate(work);

    /// <summary>
    /// Assigns from right to left, so the service's banner is switched before ShowBanner, which the
    /// base class reads to decide whether its banner timer runs.
    /// </summary>
    void SetBannerShown(bool isShown) => ShowBanner = mService.Banner.AutoRefresh = mService.Banner.IsShown = isShown;

    bool IsRewardAdLoaded() => mService.Rewarded.IsReady(adUnitId);

    bool IsInterstitialAdLoaded() => mService.Interstitial.IsReady(adUnitIdIns);

    void MaxAdInit()
    {
        if (IsInit) return;
        // Attached before Initialize, so that a completion raised during that call is not missed.
        mService.Initialized += () => OnMainThread(OnInitialized);
        LogUtils.Log("MaxAdSdk MaxAdInit:>>>>>>>>>>>>>>>>>>>>>>>>>>>>");
        mService.IsVerbose = AppConstDef.isDebug;
        mService.Initialize(Settings.GetString("AdMediationKey"), Platform.Instance.DeviceId);
    }

    void OnInitialized()
    {
        LogUtils.Log("MaxAdSdk Initialized Success >>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>");
        if (AppConstDef.isDebug) mService.ShowDebugger();
        // Set before the caller's action, which can therefore rely on it. That action is also the
        // last moment at which SetCallbackData is in time for InitializeAds.
        IsInit = true;
        onInitComplete?.Invoke();
        InitializeAds();
    }

    void InitializeAds()
    {
        var rewarded = mService.Rewarded;
        rewarded.LoadFailed += error => LogUtils.Log($"pallomir >>>>>>>>>>>>>>>>>>>>>>>>>>>>>>> 广告加载失败 errorInfo.Message = {error.Message}");
        rewarded.DisplayFailed += error => LogUtils.Log($"pallomir >>>>>>>>>>>>>>>>>>>>>>>>>>>>>>> 广告展示失败 errorInfo.Message = {error.Message}");
        // Only rewarded advertisements report OnAdOpening and a reward; what both full-screen
        // kinds share is attached by SubscribeFullScreen.
        rewarded.Displayed += Relay(AdCallbackData.OnAdOpening, Reward);
        rewarded.RewardReceived += Relay(AdCallbackData.OnUserGetAdReward, Reward);
        SubscribeFullScreen(rewarded, Reward, AdsName.Reward);
        SubscribeFullScreen(mService.Interstitial, Interstitial, AdsName.Interstitial);
        // Comes last, so that the outcome of the first loads finds its handlers in place.
        CheckLoadAdsByLevel();
    }

    void InitializeBannerAds()
    {
        var banner = mService.Banner;
        banner.Create(bannerAdUnitId, BannerPosition.BottomCenter);
        Subscribe(banner, Banner, AdsName.Banner);
        banner.Expanded += Relay(AdCallbackData.OnAdOpened, Banner);
        banner.Collapsed += Relay(AdCallbackData.OnAdClosed, Banner);
        isCreateBanner = true;
    }

    /// <summary>
    /// The callback is fixed when the handler is built, so callbacks set afterwards do not reach
    /// it, whereas the lambdas in Subscribe read AdCallbackData when their work runs.
    /// </summary>
    static Action Relay(AdCallback callback, ENUM_AD_TYPE adType) => () => OnMainThread(() => callback(adType));

    void SubscribeFullScreen(IFullScreenAds ads, ENUM_AD_TYPE adType, AdsName name)
    {
        Subscribe(ads, adType, name);
        ads.Hidden += Relay(AdCallbackData.OnAdClosed, adType);
        ads.DisplayFailed += error => OnMainThread(() => AdCallbackData.OnAdShowFailed(adType, $"{error.Code}", error.Message));
    }

    void Subscribe(IAdEvents ads, ENUM_AD_TYPE adType, AdsName name)
    {
        ads.Loaded += unit => OnMainThread(() => AdCallbackData.OnAdLoaded(adType, unit));
        ads.Clicked += Relay(AdCallbackData.OnAdClick, adType);
        ads.LoadFailed += error => OnMainThread(() =>
        {
            // Both texts are stored before the callback, so that a receiver calling
            // GetAdLoadErrorCode or GetAdLoadErrorMessage gets this failure and not the previous
            // one.
            SetAdLoadErrorCode(adType, $"{error.Code}");
            SetAdLoadErrorMessage(adType, error.Message);
            AdCallbackData.OnAdLoadFailed(adType, $"{error.Code}", error.Message);
        });
        ads.RevenuePaid += (unit, info) => OnMainThread(() =>
        {
            // A payment of unknown size is left out altogether and not reported as an amount.
            if (info.Revenue == AdInfo.UnknownRevenue) return;
            AdCallbackData.OnAdRevenue(adType,
                new AdRevenue(info.NetworkName, info.Revenue, Currency, info.RevenuePrecision, unit, $"{name}", info.AdUnitIdentifier, info.AdFormat));
        });
    }

    void Show(ENUM_AD_TYPE adType, IFullScreenAds ads, string unit)
    {
        // An advertisement that is not ready ends the call silently, without OnAdShow or
        // OnAdShowFailed. Otherwise OnAdShow follows the request at once and does not prove that
        // anything appeared; a failure to display arrives later as OnAdShowFailed.
        if (!ads.IsReady(unit)) return;
        ads.Show(unit);
        AdCallbackData.OnAdShow(adType);
    }
}
