using System.Collections;

namespace Tutor;

/// <summary>Lifts the tools of the first selection level above the dim, and points at each.</summary>
public sealed class TreatmentSelectionTutorLogic : TutorLogic
{
    const float TipHeight = -270;

    (Button Button, Node? Parent)[] mLifted = [];

    public override bool CheckCanShow(UIPanel? panel) => panel is TreatmentSelectionPanel && !IsSaved;

    public override IEnumerator ShowTutorLogic()
    {
        if (UIKit.GetPanel<TreatmentSelectionPanel>(PrefabRes.TREATMENT_SELECTION_PANEL) is not { } panel) yield break;
        var target = new TutorTarget(panel.buttons[0].Node);
        yield return target.WaitUntilClear();
        if (IsSaved || target.IsLost) yield break;

        mLifted = [.. panel.buttons.Where(button => button.Node.Active).Select(button => (button, button.Node.Parent))];
        foreach (var (index, (button, _)) in mLifted.Index())
        {
            TutorWidget[] widgets = index == 0 ? [TutorWidget.Arrow, TutorWidget.Tip, TutorWidget.Mask] : [TutorWidget.Arrow];
            button.onClick += OnBtnClick;
            button.Node.SetParent(TutorPanel.Present(button.Node, widgets, openAudio: false).Node, keepWorldPose: true);
            Driver.Widget<TutorArrow>(index).SetArrowPos(isTop: true);
        }

        Driver.Widget<TutorTip>().Say("treatment_guide_select_tool", TipHeight);
    }

    void OnBtnClick()
    {
        foreach (var (button, parent) in mLifted)
        {
            button.onClick -= OnBtnClick;
            button.Node.SetParent(parent, keepWorldPose: true);
        }

        TutorPanel.Dismiss();
        Save();
    }
}
