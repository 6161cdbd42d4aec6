namespace PourTide;

/// <summary>What rewarded advertisements and interstitials have in common.</summary>
public abstract class FullScreenAdCommand : AbstractCommand
{
    long mStartTime;

    /// <summary>Read after sending: whether something began to show.</summary>
    public bool Success { get; protected set; }

    long Now => this.GetUtility<TimeUtility>().GetCurTimeNum();

    protected sealed override void HandleModelData()
    {
        mStartTime = Now;
        Show();
    }

    protected abstract void Show();

    /// <summary>The advertisement was accepted, but then could not be displayed.</summary>
    protected abstract void OnDisplayFailed();

    /// <summary>Once it starts, covers the game and tells the shell that the coming pause is not the player going away.</summary>
    protected bool TryShow(ShowAdData request)
    {
        Success = AdSdk.Instance.ShowAd(request with { showFailedCall = StayInGame });
        if (!Success) return false;
        UIKit.OpenPanel(PrefabRes.AD_LOADING_PANEL, UILevel.AlwayTop, PanelOpenAction.Normal, ABRes.COMMON_AB, openAudio: false, closeAudio: false);
        this.SendEvent(new LeaveAppEvent(request.ad_TYPE == ENUM_AD_TYPE.Reward ? LEAVE_APP_TYPE.rewardAd : LEAVE_APP_TYPE.insertAd));
        return true;
    }

    protected void ReportInterval(ReportEvent interval) => Platform.Instance.OnReportEvent(interval, ReportKey.value, $"{Now - mStartTime}");

    void StayInGame()
    {
        UIKit.GetPanel(PrefabRes.AD_LOADING_PANEL)?.CloseSelf();
        this.SendEvent(new LeaveAppEvent());
        OnDisplayFailed();
    }
}
