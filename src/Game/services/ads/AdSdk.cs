/*
 * Decides whether an advertisement may show, remembers who asked, and drives the adapter that
 * shows it. Init must run first: until then the queries answer false and ShowAd can only report
 * that there is no advertisement. ShowAd stores the placement and the request by type, and the
 * adapter's later callbacks find them there, so each type holds one request at a time. Update
 * keeps the adapter's reload checks running.
 */
using static Sdk.Ad.AdSdkDef.ENUM_AD_REPORT_TYPE;
using static Sdk.Ad.AdSdkDef.ENUM_AD_TYPE;

namespace Sdk.Ad;

/// <summary>The game's one door to advertisements. It keeps the cooldown; whether a place wants one at all is the caller's business.</summary>
public sealed partial class AdSdk : MonoSingleton<AdSdk>, IGameMember
{
    const int DefaultCooldownSeconds = 30;

    // An interstitial needs more than this since a rewarded advertisement.
    const int QuietSecondsAfterReward = 9;

    static readonly ENUM_AD_TYPE[] allAdType = [Reward, Interstitial];

    /// <summary>
    /// Only interstitials have a cooldown entry, and IsAdEndOfCooling reads no other key.
    /// </summary>
    readonly Dictionary<ENUM_AD_TYPE, int> adTypeToCdMap = new() { [Interstitial] = DefaultCooldownSeconds };
    readonly Dictionary<ENUM_AD_TYPE, ShowAdData> adTypeToShowDataMap = [];
    /// <summary>
    /// Starts at 0, the Unix epoch, so neither wait holds back the first interstitial of a session.
    /// </summary>
    readonly Dictionary<ENUM_AD_TYPE, long> adTypeToLastAdShowTime = allAdType.ToDictionary(adType => adType, _ => 0L);
    readonly Dictionary<ENUM_AD_TYPE, ENUM_AD_LOCATION> adTypeToCurAdLocationMap = [];
    BaseAdSdk? curAdSdk;
    int blockBannerCount;

    public bool IsBannerShown => curAdSdk?.ShowBanner ?? false;

    static long Now => Clock.UtcNow.ToUnixTimeSeconds();

    /// <param name="onComPlete">Runs once the mediation service has started.</param>
    public void Init(Action? onComPlete)
    {
        // A repeated call keeps the existing adapter, so its handlers and loops are not set up
        // twice, and runs the callback at once. On the first call the adapter is null, the
        // comparison fails and the setup below goes ahead.
        if (curAdSdk?.GetSDKType() == AD_SDK_TYPE.MediationSdk)
        {
            onComPlete?.Invoke();
            return;
        }

        curAdSdk = new MaxAdSdk(onComPlete);
        curAdSdk.InitLoopLoadAdData();
        // The handlers are in place before the adapter starts, so that its first news has
        // somewhere to go.
        curAdSdk.SetCallbackData(new AdCallbackData(OnAdShow, OnAdClick, OnAdLoadStart, OnAdLoaded, OnAdClosed,
            OnAdHidden: Ignore, OnAdLoading: Ignore, OnAdOpening: Ignore, OnAdOpened, OnUserGetAdReward, OnAdLoadFailed, OnAdShowFailed, OnAdRevenue));
        curAdSdk.Init(GetAdUidsConfig());
    }

    public bool IsSdkInit() => curAdSdk?.IsInit ?? false;

    public bool IsAdLoaded(ENUM_AD_TYPE adType) => curAdSdk?.IsAdLoaded(adType) ?? false;

    /// <summary>False when the request is refused or nothing is loaded; none of its callbacks runs then.</summary>
    public bool ShowAd(ShowAdData showAdData)
    {
        var adType = showAdData.ad_TYPE;
        // A request refused here leaves no trace: it is not reported, and the earlier request of
        // its type stays stored.
        if (!showAdData.extraShowCondition || !IsAdEndOfCooling(adType) || (adType == Banner && blockBannerCount > 0)) return false;
        // The placement must be stored before Report, which reads it back through
        // GetCurAdLocation.
        RefreshCurAdLocation(adType, showAdData.ad_LOCATION);
        RefreshAdShowData(showAdData);
        Report(AD_SHOULD_PLAY, adType);
        if (curAdSdk == null || !curAdSdk.IsAdLoaded(adType))
        {
            ReportNoAd(adType, showAdData.ad_LOCATION);
            return false;
        }

        switch (adType)
        {
            case Reward:
                curAdSdk.RewardedAdShow();
                break;
            case Interstitial:
                curAdSdk.InterstitialAdShow();
                break;
            case Banner:
                // For a banner the show event and the success report are raised here, before the
                // adapter is asked to display it.
                OnAdShow(Banner);
                curAdSdk.BannerAdShow();
                break;
        }

        return true;
    }

    /// <summary>
    /// Interstitials must pass both waits; other types always pass. With the default of 30, one
    /// closed 30 seconds ago is far enough back, but a reward closed 9 seconds ago still refuses,
    /// and one closed 10 seconds ago does not.
    /// </summary>
    public bool IsAdEndOfCooling(ENUM_AD_TYPE adType) =>
        adType != Interstitial || (SecondsSince(Interstitial) >= adTypeToCdMap[Interstitial] && SecondsSince(Reward) > QuietSecondsAfterReward);

    /// <summary>
    /// The fraction is dropped: 45.9 becomes 45 seconds.
    /// </summary>
    public void SetInterstitialCoolCount(float time) => adTypeToCdMap[Interstitial] = (int)time;

    public void SetCurTimeAsAdShowTime(ENUM_AD_TYPE adType) => adTypeToLastAdShowTime[adType] = Now;

    public ENUM_AD_LOCATION GetCurAdLocation(ENUM_AD_TYPE adType) =>
        adTypeToCurAdLocationMap.GetValueOrDefault(adType, adType == Banner ? ENUM_AD_LOCATION.Banner : ENUM_AD_LOCATION.unknown);

    /// <summary>While the count is above 0 no banner shows.</summary>
    public void ChangeBlockBannerAdCount(int delta, bool canShowBanner)
    {
        // Blocks add up: after two calls with +1, a single -1 leaves 1 and the banner stays
        // hidden. The floor of 0 keeps a surplus release from cancelling a later block.
        blockBannerCount = Math.Max(0, blockBannerCount + delta);
        curAdSdk?.SetBannerViewActive(canShowBanner && blockBannerCount == 0);
    }

    public void BannerAdDestroy() => curAdSdk?.BannerAdDestroy();

    public void OnOpenAdMediationTestSuite() => curAdSdk?.OnOpenAdMediationTestSuite();

    /// <summary>Does nothing: the adapter's reload loops run every frame from <see cref="Update"/>.</summary>
    public void LoopCheckLoadAd() { }

    protected override void Update()
    {
        curAdSdk?.OnUpdateLoopCheckReloadAd();
        curAdSdk?.OnUpdateLoopCheckBannerAd();
    }

    // Empty, because the mediation adapter takes its unit ids from the settings.
    static Dictionary<ENUM_AD_TYPE, string> GetAdUidsConfig() => [];

    void RefreshCurAdLocation(ENUM_AD_TYPE adType, ENUM_AD_LOCATION location) => adTypeToCurAdLocationMap[adType] = location;

    void RefreshAdShowData(ShowAdData showAdData) => adTypeToShowDataMap[showAdData.ad_TYPE] = showAdData;

    /// <summary>
    /// Works only for types that have a stored time: those in allAdType from the start, others once
    /// SetCurTimeAsAdShowTime has run for them.
    /// </summary>
    long SecondsSince(ENUM_AD_TYPE adType) => Now - adTypeToLastAdShowTime[adType];

    void Report(ENUM_AD_REPORT_TYPE reportType, ENUM_AD_TYPE adType, string extra1 = "") =>
        AdSdkManager.Instance.OnReportAdEvent(reportType, adType, GetCurAdLocation(adType), extra1);

    void ReportNoAd(ENUM_AD_TYPE adType, ENUM_AD_LOCATION location) => AdSdkManager.Instance.OnReportAdEvent(AD_PLAY_FAILED, adType, location,
        nameof(ENUM_AD_PLAY_FAILED_CODE.NO_AD), curAdSdk?.GetAdLoadErrorCode(adType) ?? "", curAdSdk?.GetAdLoadErrorMessage(adType) ?? "");
}
