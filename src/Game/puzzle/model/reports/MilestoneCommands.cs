namespace PourTide;

/// <summary>Tells the attribution service, once each, of the levels that it counts as milestones.</summary>
public sealed class ReportLevelCommand : AbstractCommand
{
    static readonly Dictionary<int, AFReportEvent> LevelMilestones = new()
    {
        [1] = AFReportEvent.Level1,
        [2] = AFReportEvent.Level2,
        [15] = AFReportEvent.Level15,
    };

    protected override void HandleModelData()
    {
        var (level, report) = (this.GetModel<PourTideModel>().GetLevelNum(), this.GetModel<PourTideReportModel>());
        if (!LevelMilestones.TryGetValue(level, out var milestone) || report.EnterLevelContains(level)) return;
        report.AddEnterLevel(level);
        Platform.Instance.OnAFReportEvent(milestone);
    }
}

/// <summary>Tracks a point of the new-player funnel, once for each installation.</summary>
public sealed class ReportNewPlayerGuideTACommand : AbstractCommand
{
    public NewPlayerGuideState state;

    protected override void HandleModelData()
    {
        var report = this.GetModel<PourTideReportModel>();
        if (report.NewPlayerGuideStatesContainsState(state)) return;
        report.AddNewPlayerGuideState(state);
        new PlayerGuideTAEvent { pointSort = (int)state }.Track();
    }
}

/// <summary>Whether every pour is reported, as it is in the two teaching levels.</summary>
public sealed class VivarReportStepOperateQuery : PourTideQuery<bool>
{
    protected override bool OnDo() => Model.GetLevelNum() is 1 or 2;
}
