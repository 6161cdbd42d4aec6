using System.Collections;

namespace Tutor;

/// <summary>Lifts the tools of the first selection level above the dim, and points at each.</summary>
public sealed class TreatmentSelectionTutorLogic : TutorLogic
{
    const float TipHeight = -270;

    readonly List<Node?> targetTransParentList = [];
    Button[] mButtons = [];
    Node? mTitle;

    public override bool CheckCanShow(UIPanel? panel) => panel is TreatmentSelectionPanel && !IsSaved;

    public override IEnumerator ShowTutorLogic(Action? callBack)
    {
        if (UIKit.GetPanel<TreatmentSelectionPanel>(PrefabRes.TREATMENT_SELECTION_PANEL) is not { } panel) yield break;
        var target = new TutorTarget(panel.buttons[0].Node);
        yield return target.WaitUntilClear();
        if (IsSaved || target.IsLost) yield break;

        // Each run starts the list afresh, so that the click puts every button back where this run found it.
        mButtons = [.. panel.buttons.Where(button => button.Node.Active)];
        targetTransParentList.Clear();
        foreach (var (index, button) in mButtons.Index())
        {
            TutorWidget[] widgets = index == 0 ? [TutorWidget.Arrow, TutorWidget.Tip, TutorWidget.Mask] : [TutorWidget.Arrow];
            targetTransParentList.Add(button.Node.Parent);
            button.onClick += OnBtnClick;
            button.Node.SetParent(TutorPanel.Present(button.Node, widgets, openAudio: false, callBack).Node, keepWorldPose: true);
            Driver.Widget<TutorArrow>(index).SetArrowPos(isTop: true);
        }

        Driver.Widget<TutorTip>().Say("treatment_guide_select_tool", TipHeight);

        // The arrows stand where the ribbon's words are, and the tip asks its question meanwhile.
        mTitle = panel.title;
        if (mTitle != null) mTitle.Active = false;
    }

    void OnBtnClick()
    {
        foreach (var (button, parent) in mButtons.Zip(targetTransParentList))
        {
            button.onClick -= OnBtnClick;
            button.Node.SetParent(parent, keepWorldPose: true);
        }

        if (mTitle.IsAlive()) mTitle.Active = true;
        TutorPanel.Dismiss();
        Save();
    }
}
