namespace Treatment;

/// <summary>The progress of a clean level and of its running step, and the way out.</summary>
public sealed class TreatmentStepPanel : UIPanel
{
    const int FewestBigSteps = 2;

    public ProgressBar touchProgressBar = null!;

    /// <summary>One for two big steps, one for three, and so on.</summary>
    [Bind] List<TreatmentStepProgressBar> stepProgressBars = [];

    [Bind] ScaleAniBtn exitBtn = null!;
    [Bind] Node exitBtnNode = null!;

    public void HideExitButton() => exitBtnNode.Active = false;

    protected override void OnInit(IUIData? uiData) => exitBtn.onClick += OnClickExit;

    protected override void OnShow()
    {
        var level = this.SendQuery(new GetTreatmentDataQuery());
        var shown = stepProgressBars.ElementAtOrDefault(level.MiniStepNum.Count - FewestBigSteps);
        foreach (var bar in stepProgressBars) bar.Node.Active = bar == shown;
        shown?.Init(UpdateStepProgressEvent.At(level, this.SendQuery(new GetTreatmentBigStepQuery()), this.SendQuery(new GetTreatmentSmallStepQuery())));
        touchProgressBar.Node.Active = false;
        exitBtnNode.Active = level.MayBeLeft;
    }

    void OnClickExit()
    {
        if (State != PanelState.Show) return;
        TreatmentController.Instance.ExitCleanLevel();
        CloseSelf();
    }
}
