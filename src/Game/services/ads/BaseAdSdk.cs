/*
 * Keeps the bookkeeping that an advertisement adapter needs and leaves the talk with the service
 * to virtual methods that do nothing by default. An adapter registers a reload action for a type
 * through AddLoopReloadAdData; OnAdLoadFailed then arms that type's timer, and
 * OnUpdateLoopCheckReloadAd, which adds one frame's time per call, loads again when the wait is
 * over. OnUpdateLoopCheckBannerAd counts in the same way towards showing the banner anew.
 * SetCallbackData must come before an adapter uses AdCallbackData, which is null until then.
 */
namespace Sdk.Ad;

/// <summary>How one type of advertisement is loaded again after a failed load.</summary>
public sealed class LoopLoadAdData(Action adLoadAction, int maxWaitReloadAdTime)
{
    /// <summary>
    /// Arms the wait; setting it again during a wait does not restart the count.
    /// </summary>
    public bool loadFailed;

    float curWaitReloadAdTime;

    public void Advance(float seconds)
    {
        if (!loadFailed) return;
        curWaitReloadAdTime += seconds;
        // With a limit of 5 and steps of 0.5 seconds, the tenth step loads. The flag is cleared
        // before the action runs, so a failure reported from inside the action arms the next wait
        // instead of being wiped.
        if (curWaitReloadAdTime < maxWaitReloadAdTime) return;
        (loadFailed, curWaitReloadAdTime) = (false, 0);
        adLoadAction();
    }
}

/// <summary>What the facade needs of an adapter over an advertisement service.</summary>
public abstract class BaseAdSdk
{
    readonly Dictionary<ENUM_AD_TYPE, LoopLoadAdData> adTypeToLoopReloadDataMap = [];
    readonly Dictionary<ENUM_AD_TYPE, string> adTypeToLoadErrorCodeMap = [], adTypeToLoadErrorMessageMap = [];
    float BannerShowTime;

    public bool IsInit { get; protected set; }

    /// <summary>Whether the banner has been asked for and not hidden since.</summary>
    public bool ShowBanner { get; protected set; }

    /// <summary>The seconds after which a banner is shown anew; 0 leaves that to the service.</summary>
    protected int UpdateBannerTime { get; init; }

    protected AdCallbackData AdCallbackData { get; private set; } = null!;

    public abstract AD_SDK_TYPE GetSDKType();

    public abstract void Init(Dictionary<ENUM_AD_TYPE, string> adTypeToAdUid);

    public virtual void InitLoopLoadAdData() { }

    public virtual void RewardedAdLoad() { }

    public virtual void InterstitialAdLoad() { }

    public virtual void BannerAdShow() { }

    public virtual void RewardedAdShow() { }

    public virtual void InterstitialAdShow() { }

    /// <summary>The game shows no advertisement at its own opening; an adapter that offers one shows it here.</summary>
    public virtual void AppOpenAdShow() { }

    public virtual bool IsAdLoaded(ENUM_AD_TYPE adType) => false;

    public virtual void SetBannerViewActive(bool show) { }

    public virtual void BannerAdDestroy() { }

    public virtual void OnOpenAdMediationTestSuite() { }

    public virtual void CheckLoadAdsByLevel() { }

    public void SetCallbackData(AdCallbackData callbacks) => AdCallbackData = callbacks;

    /// <summary>
    /// Gives the last failure recorded for the type, or an empty string if there was none; a later
    /// successful load does not clear it.
    /// </summary>
    public string GetAdLoadErrorCode(ENUM_AD_TYPE adType) => adTypeToLoadErrorCodeMap.GetValueOrDefault(adType, "");

    public string GetAdLoadErrorMessage(ENUM_AD_TYPE adType) => adTypeToLoadErrorMessageMap.GetValueOrDefault(adType, "");

    public void LoadAd(ENUM_AD_TYPE adType)
    {
        if (adType == ENUM_AD_TYPE.Reward) RewardedAdLoad();
        else if (adType == ENUM_AD_TYPE.Interstitial) InterstitialAdLoad();
    }

    /// <summary>
    /// Has no effect on a type without a registered reload action.
    /// </summary>
    public void OnAdLoadFailed(ENUM_AD_TYPE adType) => adTypeToLoopReloadDataMap.GetValueOrDefault(adType)?.loadFailed = true;

    public void OnUpdateLoopCheckReloadAd()
    {
        foreach (var reload in adTypeToLoopReloadDataMap.Values) reload.Advance(Time.DeltaTime);
    }

    public void OnUpdateLoopCheckBannerAd()
    {
        if (UpdateBannerTime <= 0 || !ShowBanner) return;
        // The count pauses while the banner is hidden and is not reset: with 30 seconds set and 20
        // gone at hiding, 10 remain once it is shown again.
        BannerShowTime += Time.DeltaTime;
        if (BannerShowTime < UpdateBannerTime) return;
        BannerShowTime = 0;
        BannerAdShow();
    }

    protected void AddLoopReloadAdData(ENUM_AD_TYPE adType, Action adLoadAction, int maxWaitReloadAdTime) =>
        adTypeToLoopReloadDataMap[adType] = new LoopLoadAdData(adLoadAction, maxWaitReloadAdTime);

    protected void SetAdLoadErrorCode(ENUM_AD_TYPE adType, string code) => adTypeToLoadErrorCodeMap[adType] = code;

    protected void SetAdLoadErrorMessage(ENUM_AD_TYPE adType, string message) => adTypeToLoadErrorMessageMap[adType] = message;
}
