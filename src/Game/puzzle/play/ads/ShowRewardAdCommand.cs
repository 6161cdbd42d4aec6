namespace PourTide;

/// <summary>
/// What every reward button sends. It shows a rewarded advertisement, failing that an interstitial, failing that our own
/// promotion video, and pays through <see cref="RewardCall"/>.
/// </summary>
public sealed class ShowRewardAdCommand : FullScreenAdCommand
{
    const string InterstitialStoodIn = "1", NothingLoaded = "2";

    static readonly Dictionary<int, AFReportEvent> RewardCountToEventMap = new() { [3] = AFReportEvent.RewardedAd3, [5] = AFReportEvent.RewardedAd5 };

    public Action? RewardCall { get; init; }
    public ENUM_AD_LOCATION AdLocation { get; init; }

    /// <summary>Where the tip saying that nothing could be shown stands, on a screen whose middle it would hide.</summary>
    public float FailedTipHeight { get; init; }

    /// <summary>1 when it takes the place of an interstitial, else 0.</summary>
    public int Interstitial { get; init; }

    bool ReplacesInterstitial => Interstitial == 1;

    protected override void Show()
    {
        if (ReplacesInterstitial || AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward))
        {
            if (!TryShow(new ShowAdData(ENUM_AD_TYPE.Reward, AdLocation, rewardAdGetRewardCall: OnRewardEarned))) FallBack();
        }
        else if (AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Interstitial))
        {
            this.SendCommand(new TryShowInterstitialAdCommand { adLocation = AdLocation, successCall = PayForInterstitial, failCall = FallBack });
        }
        else
        {
            FallBack();
            ReportNoRewardedAd(NothingLoaded);
        }
    }

    protected override void OnDisplayFailed()
    {
        // Nobody asked for the one that replaces an interstitial, so nobody misses it.
        if (!ReplacesInterstitial) FallBack();
    }

    void PayForInterstitial()
    {
        Success = true;
        RewardCall?.Invoke();
        ReportNoRewardedAd(InterstitialStoodIn);
    }

    void OnRewardEarned()
    {
        ReportInterval(ReportEvent.RewardAdInterval);
        var report = this.GetModel<PourTideReportModel>();
        this.GetModel<CommonDataModel>().RewardAdsCount.Value++;
        report.watchAdToday.Value++;
        report.rewardCount.Value++;

        if (ReplacesInterstitial) this.GetModel<UserModel>().InterstitialAdCount = 0;
        AdSdk.Instance.SetCurTimeAsAdShowTime(ReplacesInterstitial ? ENUM_AD_TYPE.Interstitial : ENUM_AD_TYPE.Reward);
        RewardCountToEventMap.ReportAt(report.rewardCount.Value);
        RewardCall?.Invoke();
    }

    void FallBack()
    {
        var hasPromotion = this.SendQuery(new CanShowCustomAdQuery());
        if (hasPromotion)
        {
            var promotion = new ShowCustomAdPanelCommand { successCb = RewardCall };
            this.SendCommand(promotion);
            Success = promotion.Success;
        }
        else
        {
            PourTideFailedBuyTip.Open(isBuyFailed: false, height: FailedTipHeight);
        }

        new AdGetTAEvent
        {
            adScene = (int)ENUM_AD_LOCATION.CustomAd,
            adType = (int)ENUM_AD_TYPE.Reward,
            channel = "",
            getResult = hasPromotion ? 1 : 0,
            failReason = "",
        }.Track();
    }

    void ReportNoRewardedAd(string outcome) =>
        Platform.Instance.OnReportEvent(ReportEvent.NoRvPlayInter, extra1: $"{(int)AdLocation}", extra2: outcome);
}
