namespace PourTide;

/// <summary>Restarts the wait after which an idle player is shown an interstitial.</summary>
public sealed class ResetNoOperateTimerCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var model = this.GetModel<PourTideModel>();
        model.NoOperateAdTimer?.Cancel();
        model.NoOperateAdTimer = GameTimer.Register(this.GetModel<ConfigModel>().AdsConfig.vivarNoOperate, OnIdle, isLooped: true);
    }

    void OnIdle()
    {
        if (this.SendQuery(new VivarShowInterstitialWhenNoOperateQuery()))
            this.SendCommand(new TryShowInterstitialAdCommand { adLocation = ENUM_AD_LOCATION.InterstitialNoOperate });
    }
}

public sealed class CancelNoOperateTimerCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var model = this.GetModel<PourTideModel>();
        model.NoOperateAdTimer?.Cancel();
        model.NoOperateAdTimer = null;
    }
}

/// <summary>Marks where the wait before the next win or restart interstitial begins. The facade's cooldown does the waiting.</summary>
public sealed class ResetVictoryAndReloadAdTimerCommand : AbstractCommand
{
    protected override void HandleModelData() { }
}
