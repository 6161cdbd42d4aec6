namespace PourTide;

/// <summary>Shows an interstitial, or a rewarded advertisement in its place once the player has seen enough of them.</summary>
public sealed class TryShowInterstitialAdCommand : FullScreenAdCommand
{
    static readonly Dictionary<int, AFReportEvent> InterstitialCountToEvent = new()
    {
        [3] = AFReportEvent.Interstitial3,
        [5] = AFReportEvent.Interstitial5,
        [9] = AFReportEvent.Interstitial9,
    };

    public ENUM_AD_LOCATION adLocation { get; init; }

    /// <summary>Runs once, when the advertisement is over or cannot be shown.</summary>
    public Action? endCall { get; init; }

    /// <summary>Runs when the interstitial starts.</summary>
    public Action? successCall { get; init; }

    /// <summary>Runs after <see cref="endCall"/> when it cannot be shown.</summary>
    public Action? failCall { get; init; }

    bool TurnsIntoRewarded => adLocation != ENUM_AD_LOCATION.InterstitialsBack && this.SendQuery(new Interstitial2RewardQuery()) &&
        AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward);

    protected override void Show()
    {
        if (TurnsIntoRewarded)
        {
            ShowRewardedInstead();
        }
        else if (TryShow(new ShowAdData(ENUM_AD_TYPE.Interstitial, adLocation, OnClosed)))
        {
            successCall?.Invoke();
            this.GetModel<UserModel>().InterstitialAdCount++;
        }
        else
        {
            endCall?.Invoke();
            failCall?.Invoke();
        }
    }

    protected override void OnDisplayFailed()
    {
        // It was counted as it was accepted, but one that nobody saw must not bring a rewarded advertisement nearer.
        this.GetModel<UserModel>().InterstitialAdCount--;
        endCall?.Invoke();
    }

    // The caller waits for the end, so it is told of it whether or not the player watches far enough to be paid.
    void ShowRewardedInstead()
    {
        List<IUnRegister> watches = [];
        watches.Add(GetArchitecture().RegisterEvent<AdClosedEvent>(e => End(e.adType)));
        watches.Add(GetArchitecture().RegisterEvent<AdShowFailedEvent>(e => End(e.adType)));
        var rewarded = new ShowRewardAdCommand { AdLocation = adLocation, Interstitial = 1 };
        this.SendCommand(rewarded);
        Success = rewarded.Success;
        if (!Success) End(ENUM_AD_TYPE.Reward);

        void End(ENUM_AD_TYPE ended)
        {
            if (ended != ENUM_AD_TYPE.Reward) return;
            watches.ForEach(watch => watch.UnRegister());
            endCall?.Invoke();
        }
    }

    void OnClosed()
    {
        var report = this.GetModel<PourTideReportModel>();
        this.GetModel<CommonDataModel>().InterstitialAdsCount.Value++;
        report.watchAdToday.Value++;
        ReportInterval(ReportEvent.InterstitialAdInterval);
        endCall?.Invoke();
        InterstitialCountToEvent.ReportAt(++report.interstitialCount.Value);
    }
}
