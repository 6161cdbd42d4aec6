using System.Collections;

namespace PourTide;

/// <summary>The rest of a win: the victory panel, the advertisement after it, and the flight of a background bought there.</summary>
public sealed class TryShowGameVictoryPanelCommand : AbstractCommand
{
    public bool needShowInterAd = true;
    public List<ActivityCurrency> currencies = [];

    bool block;

    // On the interface root, because the play layer goes as soon as the panel opens.
    protected override void HandleModelData() => UIKit.Root.StartRoutine(ShowVictory());

    IEnumerator ShowVictory()
    {
        this.SendCommand<PauseCorePlayTimerCommand>();
        this.SendEvent<ShowVictoryEvent>();

        block = true;
        var data = new PourTideVictoryPanelData { callBack = OnPanelClosed, currencies = currencies };
        UIKit.OpenPanel(PrefabRes.POUR_TIDE_VICTORY_PANEL, UILevel.Panel, PanelOpenAction.Normal, "pourtide.ab", data);
        yield return Wait.Until(() => !block);

        if (data.playUnlockThemeEffect)
        {
            ResourcesLoad.Require<Template>(PrefabRes.POUR_TIDE_UNLOCK_THEME_EFFECT, "pourtide.ab")
                .Instantiate<PourTideUnlockThemeEffect>(UIKit.Root.AnimationOn).Init(data.rewardGotSprite);
        }

        this.SendCommand<ContinueCorePlayTimerCommand>();
    }

    void OnPanelClosed()
    {
        var isAdDue = this.SendQuery(new VivarShowInterstitialWhenVictoryQuery());
        block = isAdDue && needShowInterAd;
        if (block)
            this.SendCommand(new TryShowInterstitialAdCommand { adLocation = ENUM_AD_LOCATION.InterstitialVivarWin, endCall = () => block = false });
        if (isAdDue) this.SendCommand<ResetVictoryAndReloadAdTimerCommand>();
    }
}
