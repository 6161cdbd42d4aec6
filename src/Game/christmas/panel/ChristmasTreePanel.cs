/*
 * Fills the screen over the tree when it opens: timers, hat counter, offers, and either the step
 * progress or the finished tree's greeting. OnInit reads all of this from the models once; after a
 * purchase, ChristmasTreeController drives the same widgets through the public members. It also
 * runs the Christmas Eve gift, from countdown to claim. A full reset is done by closing this panel
 * and opening another.
 */
using System.Collections;

namespace Christmas;

public sealed class ChristmasTreePanelUIData : UIPanelData
{
    /// <summary>Whether the finished tree's greeting makes its entrance.</summary>
    public bool PlayFinishNodeAnimation { get; init; }
}

/// <summary>The interface over the tree. The file beside this one moves the offers.</summary>
public sealed partial class ChristmasTreePanel : UIPanel
{
    const string TimeOverKey = "Claim";
    const float ShakeDegrees = 5, ShakeSeconds = 0.2f;
    const float GreetingFadeSeconds = 0.3f, StepFadeSeconds = 0.5f;

    /// <summary>
    /// Public because the controller animates the progress and the step reward during a purchase.
    /// </summary>
    public ChristmasTreeStepRewardUI stepReward = null!;
    public ChristmasTreeRewardButton rewardButton = null!;

    [Bind] SkeletonAnimation finishNode = null!;
    [Bind] Text finishNodeText = null!;
    [Bind] ChristmasTreeDebugPanel debugPanel = null!;
    [Bind] Button exitBtn = null!, helpBtn = null!, christmasEvnBtn = null!;
    [Bind] CountDownTimer christmasTimer = null!, christmasEvnTimer = null!;
    [Bind] CoinWidget coinWidget = null!;
    [Bind] ChristmasTreeAdButton adBtn = null!;

    ChristmasModel Model => this.GetModel<ChristmasModel>();
    ActivityModel Activities => this.GetModel<ActivityModel>();

    public IEnumerator HideProgressBar()
    {
        stepReward.Node.Require<CanvasGroup>().TweenFade(0, StepFadeSeconds);
        // The tween is not awaited, so this wait of the same length keeps the node active until
        // the fade is over.
        yield return Wait.Seconds(StepFadeSeconds);
        stepReward.Node.Active = false;
    }

    protected override void OnInit(IUIData? uiData)
    {
        // Must come before SetSelection, which looks the slot places up in this map; while it is
        // empty, no slot would be moved.
        MapSelectionPositions();
        exitBtn.onClick += ChristmasTreeController.Instance.Exit;
        helpBtn.onClick += () => ChristmasAssets.Open(PrefabRes.CHRISTMAS_GUIDE_PANEL, PanelOpenAction.Nothing);
        christmasEvnBtn.onClick += OnClickEveGift;

        CountDown(christmasTimer, Activities.GetActivityRemainTime(ActivityType.Christmas));
        InitEveGift();
        debugPanel.Node.Active = AppConfig.isDebug;
        coinWidget.CoinWidgetShow();
        adBtn.Init(Node, coinWidget.icon.Node);
        SetSelection(this.SendQuery(new GetChristmasTreeSelectionsQuery()));
        rewardButton.Init(Model.GetUnlockDecoList().Count, Model.DecoIds.Count);

        (finishNode.Node.Active, stepReward.Node.Active) = (Model.IsTreeComplete, !Model.IsTreeComplete);
        // Null or other data counts as no entrance. For an unfinished tree, init true opens on the
        // next step: with steps ending at 3 and 8 and three decorations owned, the bar starts at 0
        // of 5.
        if (Model.IsTreeComplete) ShowGreeting(uiData is ChristmasTreePanelUIData { PlayFinishNodeAnimation: true });
        else ShowStep(Model.GetStepInfo(init: true));
        TutorController.Instance.TryShowTutorNext(this);
    }

    static void CountDown(CountDownTimer timer, int seconds)
    {
        timer.SetTimeOverText(Localization.GetString(TimeOverKey));
        timer.InitTimer(seconds);
    }

    void ShowStep(StepInfo step)
    {
        stepReward.progressBar.SetProgressOrigin(step.smallStep, step.smallStepCount);
        stepReward.Init(step.bigStep);
    }

    void ShowGreeting(bool withEntrance)
    {
        if (!withEntrance)
        {
            // Jumps to the end of the animation on track 0, so the greeting stands finished at
            // once. This requires an animation to be on that track already.
            var entrance = finishNode.GetCurrent(0)!;
            entrance.TrackTime = entrance.Animation.Duration;
            return;
        }

        // Set to clear first, so that the text fades in from nothing while the skeleton's
        // animation runs from its start.
        finishNodeText.Alpha = 0;
        finishNodeText.TweenFade(1, GreetingFadeSeconds);
        ChristmasAssets.PlaySound(ChristmasAssets.GreetingSound);
    }

    void InitEveGift()
    {
        var gift = christmasEvnBtn.Node;
        // The button shows even before Christmas Eve, as a countdown, and goes once the gift is
        // claimed or its time has passed.
        gift.Active = !Activities.CheckIsPassActiveEndTime(ActivityType.ChristmasEve) && !Model.EvnRewardClaimed.Value;
        if (!gift.Active) return;

        CountDown(christmasEvnTimer, Activities.GetTimeUntilStart(ActivityType.ChristmasEve));
        if (!Activities.GetActivityOpenedState(ActivityType.ChristmasEve)) return;
        // Starts at one extreme, so the endless yoyo swings evenly between 5 and -5 degrees, 0.2
        // seconds each way.
        gift.Rotation = ShakeDegrees;
        gift.TweenRotation(-ShakeDegrees, ShakeSeconds).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    void OnClickEveGift()
    {
        // The button can be pressed before the gift opens, and then only explains itself and
        // leaves the claim untouched.
        if (!Activities.GetActivityOpenedState(ActivityType.ChristmasEve))
        {
            ChristmasAssets.Toast("christmas_evn_reward");
            return;
        }

        // The button goes first, so that it cannot be pressed again. The background is unlocked
        // and the claim stored before the popup opens, so the gift does not depend on how the
        // popup ends.
        christmasEvnBtn.Node.Active = false;
        this.GetModel<PourTideModel>().UnlockBg(ChristmasPrize.EveGift.Row.Id);
        Model.EvnRewardClaimed.Value = true;
        ChristmasPrize.EveGift.Present();
    }
}
