using System.Collections;

namespace Tutor;

/// <summary>Four steps on the tree's panel: the help page, then a hand on the free hats, the first offer and the prizes.</summary>
public sealed class ChristmasTutorLogic : TutorLogic
{
    const int HelpStep = 1, HatsStep = 2, OfferStep = 3, PrizeStep = 4;
    const float StepDelay = 0.3f, OfferScale = 1.1f;

    int curStep;
    Node mTargetTrans = null!, mOldTrans = null!, mGuideObj = null!, mHandTrans = null!;

    protected override string Name => StepName(curStep);

    static ChristmasTreePanel? TreePanel => UIKit.GetPanel<ChristmasTreePanel>(PrefabRes.CHRISTMAS_PANEL);

    static bool IsPurchaseOver =>
        !ChristmasTreeController.Instance.IsPlayingTreeAni && UIKit.GetPanel(PrefabRes.CHRISTMAS_HAT_NOT_ENOUGH_PANEL) == null;

    public override bool CheckCanShow(UIPanel? panel) => panel is ChristmasTreePanel && ChooseStep();

    public override IEnumerator ShowTutorLogic(Action? callBack)
    {
        if (TreePanel is not { } panel) yield break;
        yield return Wait.Seconds(StepDelay);
        if (curStep == PrizeStep) yield return Wait.Until(() => IsPurchaseOver || panel != TreePanel);
        if (panel != TreePanel) yield break;
        if (curStep == HelpStep) ShowHelp();
        else yield return ShowGuide(panel);
    }

    /// <summary>Moves to the first step that is not finished, if there is one.</summary>
    bool ChooseStep()
    {
        curStep = HelpStep;
        while (curStep <= PrizeStep && IsSaved) curStep++;
        return curStep <= PrizeStep;
    }

    void ShowHelp()
    {
        var help = (ChristmasGuidePanel)ChristmasAssets.Open(PrefabRes.CHRISTMAS_GUIDE_PANEL, PanelOpenAction.Nothing)!;
        mTargetTrans = help.continueBtn.Node;
        OnNextClick(help.continueBtn, OnClickBtnStep1);
    }

    IEnumerator ShowGuide(ChristmasTreePanel panel)
    {
        var (node, template, handOffset) = curStep switch
        {
            HatsStep => (panel.Node.Find("RightView/Top/Free")!, PrefabRes.CHRISTMAS_GUIDE_2, new Vector2(-0.7f, -0.58f)),
            OfferStep => (panel.Node.Find("BottomView/Items")!.Children[0], PrefabRes.CHRISTMAS_GUIDE_3, new Vector2(0.95f, -0.29f)),
            _ => (panel.Node.Find("LeftView/Reward")!, PrefabRes.CHRISTMAS_GUIDE_4, new Vector2(0.8f, -0.35f)),
        };
        yield return new TutorTarget(node).WaitUntilStill();
        if (panel != TreePanel) yield break;

        // A finished tree has no offer left to point at.
        if (ButtonIn(node) is not { } button)
        {
            Save();
            if (ChooseStep()) yield return ShowTutorLogic(null);
            yield break;
        }

        if (curStep == OfferStep) node.SetScale(OfferScale);
        mGuideObj = ChristmasAssets.Load<Template>(template).Instantiate(panel.Node);
        Lift(node, handOffset);
        OnNextClick(button, curStep switch
        {
            HatsStep => OnClickBtnStep2,
            OfferStep => OnClickBtnStep3,
            _ => OnClickBtnStep4,
        });
    }

    /// <summary>Puts the target above the guide's dim.</summary>
    /// <param name="handOffset">From the target's middle, in world units.</param>
    void Lift(Node target, Vector2 handOffset)
    {
        var stage = mGuideObj.Find("TargetTrans")!;
        (mTargetTrans, mOldTrans, mHandTrans) = (target, target.Parent!, mGuideObj.Find("hand")!);
        (mHandTrans.Position, mHandTrans.Active) = (target.Position + handOffset, true);
        stage.Position = target.Position;
        target.SetParent(stage, keepWorldPose: true);
    }

    /// <summary>The help page has been read: on to the free hats.</summary>
    public void OnClickBtnStep1() => FinishStep(HelpStep);

    public void OnClickBtnStep2()
    {
        PutBack();
        FinishStep(HatsStep);
    }

    public void OnClickBtnStep3()
    {
        PutBack();
        FinishStep(OfferStep);
    }

    public void OnClickBtnStep4()
    {
        PutBack();
        FinishStep(PrizeStep);
    }

    /// <summary>Records the step, and offers the next while there is one.</summary>
    void FinishStep(int step)
    {
        Driver.SaveTutorModel(StepName(step));
        if (step < PrizeStep) Driver.TryShowTutor(TreePanel);
    }

    static string StepName(int step) => $"{nameof(ChristmasTutorLogic)}_step{step}";

    void PutBack()
    {
        mTargetTrans.SetParent(mOldTrans, keepWorldPose: true);
        mGuideObj.Destroy();
    }
}
