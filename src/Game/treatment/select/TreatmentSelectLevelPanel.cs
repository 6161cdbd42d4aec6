/*
 * Shows where the player stands between levels and starts the next one. OnShow calls Init, which
 * fills the progress bar and either sets up the level button or, once all is done, shows the final
 * gift instead. The button reports back through OnClickLevelItem, which closes the panel and sends
 * StartLevelEvent.
 */
namespace Treatment;

/// <summary>Between two levels: the chapter's progress, and a button on the spot that is next.</summary>
public sealed class TreatmentSelectLevelPanel : UIPanel
{
    const float TutorDelay = 0.5f;

    [Bind] TreatmentDebugPanel? debugPanel = null;
    [Bind] TreatmentLevelProgressBar levelProgressBar = null!;
    [Bind] Node exitBtnNode = null!;

    /// <summary>The gift while chapters remain, and after the last.</summary>
    [Bind] Node[] giftIcons = [];

    [Bind] Animator animator = null!;

    [Bind] public TreatmentSelectLevelItem Item { get; private set; } = null!;
    [Bind] public ScaleAniBtn ExitBtn { get; private set; } = null!;

    TreatmentModel Model => this.GetModel<TreatmentModel>();

    public void Init()
    {
        // Read even when the treatment is over, since the exit button below still depends on this
        // row.
        var level = Model.GetActiveLevelConfig();
        var isOver = Model.IsTreatmentEnd();
        var count = TreatmentTables.Levels.GetChapterLevelCount(isOver ? TreatmentTables.Levels.GetLastChapterIndex() : level.Story);
        // The active level's index doubles as the number done before it: index 2 of 5 shows 2/5.
        // At the end the count stands in for it, which fills the bar.
        levelProgressBar.SetProgressOrigin(isOver ? count : this.SendQuery(new GetTreatmentLevelIndexQuery()), count);
        (Item.Node.Active, giftIcons[0].Active, giftIcons[1].Active, exitBtnNode.Active) = (!isOver, !isOver, isOver, level.MayBeLeft);
        if (!isOver) Item.Init(level.Id, OnClickLevelItem);
    }

    public void OnClickExit()
    {
        if (State != PanelState.Show) return;
        TreatmentController.Instance.ExitTreatmentGame();
        CloseSelf();
    }

    public void OnClickLevelItem(int levelId)
    {
        // Also reached when a download completes, so a panel that is no longer fully shown starts
        // no level.
        if (State != PanelState.Show) return;
        CloseSelf();
        AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB);
        this.SendEvent(new StartLevelEvent(levelId));
        new AsmrOpenEvent2 { StoryID = Model.GetActiveChapterIndex(), StepID = Model.GetReportedStepId() }.Track();
    }

    protected override void OnInit(IUIData? uiData) => ExitBtn.onClick += OnClickExit;

    protected override void OnShow()
    {
        Init();
        // Carries the panel as its id, so that OnClose cancels a tutorial still waiting.
        Tweens.DelayedCall(TutorDelay, () => TutorController.Instance.TryShowTutor(this)).SetId(this);
        debugPanel?.Node.Active = false;
        new AsmrOpenEvent { StoryID = Model.GetActiveChapterIndex(), StepID = Model.GetReportedStepId() }.Track();
    }

    protected override void OnClose()
    {
        Tweens.Kill(this);
        animator.Play("prefab_treatment_select_level_panel_exit");
    }
}
