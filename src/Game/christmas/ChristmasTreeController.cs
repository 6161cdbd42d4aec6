using System.Collections;

namespace Christmas;

/// <summary>A running level is left for the tree.</summary>
public sealed record ShowChristmasHallEvent;

/// <summary>Enters and leaves the tree's screen, and stages each purchase and the prize.</summary>
public sealed class ChristmasTreeController : MonoSingleton<ChristmasTreeController>, IGameMember
{
    const string FlyHatMask = "ChristmasFlyHat", RewardMask = "ChristmasReward";
    const float RevealDelay = 0.5f, BarSeconds = 0.5f;
    const float StepSoundDelay = 1, StepBeat = 0.5f;
    const float AdmireSeconds = 1, PanelSeconds = 0.5f, GreetingSeconds = 4;

    ChristmasTree mTree = null!;
    ChristmasTreePanel mPanel = null!;

    // Counted, because the next decoration can be bought while the last one's show is still running.
    int mRunningShows, mPendingReveals;

    /// <summary>From a purchase until the decoration stands on the tree.</summary>
    public bool IsPlayingTreeAni => mPendingReveals > 0;

    bool mCanExit => mRunningShows == 0;
    ChristmasModel mModel => this.GetModel<ChristmasModel>();
    static CommonClickMaskController Mask => CommonClickMaskController.Instance;

    public void EnterFromHall()
    {
        this.SendEvent<CloseHallEvent>();
        UIKit.ClosePanel(PrefabRes.GAME_HALL);
        TreatmentController.Instance.HideTreatmentHall();
        Enter();
    }

    /// <summary>The caller has already left the hall or the level.</summary>
    public void Enter()
    {
        // A level leaves the camera fitted to its tubes.
        UIKit.Root.GameCamera.Node.Require<CameraResolutionAdapter>().UpdateAdapter();
        BuildTree();
        OpenPanel();
        AudioKit.PlayHallBgm();
        new OpenActivityEvent { LimitedtimeeventID = (int)ActivityType.Christmas }.Track();
        this.SendCommand<StartCorePlayTimerCommand>();
        this.SendCommand<CancelNoOperateTimerCommand>();
    }

    /// <summary>Does nothing during a purchase.</summary>
    public void Exit()
    {
        if (!mCanExit) return;
        mPanel.CloseSelf();
        DestroyTree();
        this.SendEvent<ShowHallEvent>();
        this.SendCommand<ResetNoOperateTimerCommand>();
    }

    /// <param name="index">The slot that offers it.</param>
    public void TryUnlockDeco(int index, int id)
    {
        if (mPanel.AreOffersStale || mModel.GetUnlockDecoList().Contains(id)) return;
        var purchase = new BuyDecorationCommand(TableMgr.Tables.TbChristmasTreeCfg[id]);
        this.SendCommand(purchase);
        if (purchase.Success) StartRoutine(Show(Purchase(index, id)));
        else ChristmasAssets.Open(PrefabRes.CHRISTMAS_HAT_NOT_ENOUGH_PANEL, PanelOpenAction.Scale, UILevel.Tip);
    }

    /// <summary>For developers: changes the model and builds the screen anew, unless a show still needs the old one.</summary>
    public void Reset(Action<ChristmasModel> change)
    {
        if (!mCanExit) return;
        change(mModel);
        DestroyTree();
        BuildTree();
        mPanel.CloseSelf();
        OpenPanel();
    }

    /// <summary>For developers.</summary>
    public void TestReward()
    {
        if (!mCanExit) return;
        foreach (var id in mModel.DecoIds) mModel.UnlockDeco(id);
        StartRoutine(Show(Prize()));
    }

    IEnumerator Show(IEnumerator sequence)
    {
        mRunningShows++;
        yield return sequence;
        mRunningShows--;
    }

    IEnumerator Purchase(int index, int id)
    {
        var (owned, step, isComplete) = (mModel.GetUnlockDecoList().Count, mModel.GetStepInfo(init: false), mModel.IsTreeComplete);
        mPendingReveals++;
        Mask.ShowCommonClickMask(FlyHatMask);
        yield return mPanel.FlyHatToSelection(index);

        // After the last decoration nothing may be opened: the Eve gift would take the popup that the prizes need.
        // Nor may anything come between the tutorial's purchase and its next step.
        var isMaskKept = isComplete || TutorController.Instance.IsShowed;
        if (!isMaskKept) Mask.HideCommonClickMask(FlyHatMask);
        mTree.StartRoutine(Reveal(id));
        mPanel.StartRoutine(mPanel.PlaySelectionAnimation(index, this.SendQuery(new GetChristmasTreeSelectionsQuery())));
        mPanel.rewardButton.UpdateProgress(owned - 1, owned, mModel.DecoIds.Count, BarSeconds);
        mPanel.stepReward.progressBar.DoProgressInc(step.smallStep, step.smallStepCount, BarSeconds);

        if (step.IsDone) yield return CelebrateStep(isComplete);
        yield return Wait.Until(() => !TutorController.Instance.IsShowed);
        if (isMaskKept) Mask.HideCommonClickMask(FlyHatMask);
        if (isComplete) yield return Prize();
    }

    IEnumerator Reveal(int id)
    {
        yield return Wait.UnscaledSeconds(RevealDelay);
        yield return mTree.UnlockDeco(id);
        mPendingReveals--;
    }

    IEnumerator CelebrateStep(bool isComplete)
    {
        yield return Wait.Seconds(StepSoundDelay);
        ChristmasAssets.PlaySound(ChristmasAssets.StepSound);
        yield return Wait.Seconds(StepBeat);
        mPanel.stepReward.ShowReward(mModel.GetStepInfo(init: true).bigStep, isComplete);
        yield return Wait.Seconds(StepBeat);
        var next = mModel.GetStepInfo(init: true);
        if (!isComplete) mPanel.stepReward.progressBar.SetProgressOrigin(next.smallStep, next.smallStepCount);
    }

    IEnumerator Prize()
    {
        Mask.ShowCommonClickMask(RewardMask);
        yield return mPanel.HideProgressBar();
        mPanel.CloseSelf();
        // The prize takes the whole screen, and fading in over the panel as it slides away would show both at once.
        yield return Wait.Until(() => mPanel.State == PanelState.Closed);
        Mask.HideCommonClickMask(RewardMask);

        yield return Present(ChristmasPrize.Background, PanelOpenAction.Normal);
        // Over the first as it fades away, so that the tree never shows through between the two.
        yield return Present(ChristmasPrize.Tube, PanelOpenAction.Nothing);

        Mask.ShowCommonClickMask(RewardMask);
        DestroyTree();
        BuildTree();
        yield return mTree.PlayFinishAnimation();
        yield return Wait.Seconds(AdmireSeconds);
        OpenPanel(new ChristmasTreePanelUIData { PlayFinishNodeAnimation = true });
        yield return Wait.Seconds(PanelSeconds);
        Mask.HideCommonClickMask(RewardMask);
        Tweens.DelayedCall(GreetingSeconds, () => AudioKit.PlayHallBgm()).SetId(mPanel);
    }

    static Wait Present(ChristmasPrize prize, PanelOpenAction effect)
    {
        var isClosed = false;
        prize.Present(() => isClosed = true, effect);
        return Wait.Until(() => isClosed);
    }

    void BuildTree()
    {
        mTree = ChristmasAssets.Load<Template>(PrefabRes.CHRISTMAS_TREE).Instantiate<ChristmasTree>(null);
        mTree.Init();
    }

    // The reveals run on the tree, and so end with it.
    void DestroyTree()
    {
        mTree.Node.Active = false;
        mTree.Node.Destroy();
        mPendingReveals = 0;
        ResourcesLoad.Instance.ReleaseAsset(PrefabRes.CHRISTMAS_TREE, ABRes.CHRISTMAS_AB);
    }

    void OpenPanel(ChristmasTreePanelUIData? data = null) =>
        mPanel = (ChristmasTreePanel)ChristmasAssets.Open(PrefabRes.CHRISTMAS_PANEL, PanelOpenAction.HallMove, data: data)!;
}
