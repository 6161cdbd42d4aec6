/*
 * Keeps one looping one-second timer in PourTideModel that advances both the level's duration and
 * the reported play time; starting while one runs changes nothing.
 */
namespace PourTide;

/// <summary>Starts counting the seconds spent in levels, unless they are being counted.</summary>
public sealed class StartLevelDurationTimerCommand : AbstractCommand
{
    static readonly Dictionary<int, AFReportEvent> PlayedTimeMap = new() { [600] = AFReportEvent.Duration10, [1200] = AFReportEvent.Duration20 };

    protected override void HandleModelData() =>
        this.GetModel<PourTideModel>().LevelDurationTimer ??= GameTimer.Register(1, CountSecond, isLooped: true);

    void CountSecond()
    {
        this.GetModel<PourTideModel>().LevelDuration++;
        PlayedTimeMap.ReportAt(++this.GetModel<PourTideReportModel>().durationTime.Value);
    }
}

public sealed class CancelLevelDurationTimerCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var model = this.GetModel<PourTideModel>();
        model.LevelDurationTimer?.Cancel();
        // Cleared as well as cancelled, because the start command registers a new timer only while
        // this is null.
        model.LevelDurationTimer = null;
    }
}
