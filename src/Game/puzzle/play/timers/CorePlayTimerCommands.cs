/*
 * Keeps a running play time that survives a restart of the game: each tick of the timer copies its
 * time to TimeCount and to Prefs, and Start reads the stored value back to go on from there. Pause
 * and Continue leave that value alone, while Stop stores zero, so the next Start counts from the
 * beginning. All the commands reach the one timer through its TimerType key.
 */
namespace PourTide;

// The core play timer counts the time since the player left the hall. It is registered from Start to Stop only, so its tick is
// attached once, and a Pause or Continue that arrives late, in the hall, finds no timer to act on.

public sealed class StartCorePlayTimerCommand : AbstractCommand
{
    const int FirstDayCountedSeconds = 1800;

    static readonly Dictionary<int, AFReportEvent> AF_NEED_REPORT_FIRST_PLAYED_TIME_MAP = new()
    {
        [600] = AFReportEvent.FirstDayDuration10,
        [1500] = AFReportEvent.FirstDayDuration25,
    };

    BindableProperty<long> TimeCount => this.GetModel<CommonGameModel>().TimeCount;

    /// <summary>
    /// TimeCount's present value is only the fallback for when nothing is stored. Storage is a
    /// float, so whole numbers are exact up to 16,777,216.
    /// </summary>
    protected override void HandleModelData() => TimeCount.Value = (long)Prefs.GetFloat(StorageKeys.GameTime, TimeCount.Value);

    protected override void HandleEvent()
    {
        var timer = TimerMgr.Instance.GetTimer(TimerType.CorePlayTimer) ?? Register();
        // Relies on HandleModelData having loaded TimeCount first.
        timer.curTime = TimeCount.Value;
        if (!timer.IsTimerRunning()) TimerMgr.Instance.StartTimer(TimerType.CorePlayTimer);
    }

    Timer Register()
    {
        var timer = new Timer();
        timer.UpdateAction += () => Prefs.SetFloat(StorageKeys.GameTime, TimeCount.Value = timer.curTime);
        // Decided only at registration: a timer registered at 1790 goes on counting past 1800, but
        // one registered at 1801 never counts the first day.
        if (this.SendQuery(new CheckFirstDayQuery()) && this.GetModel<HallModel>().firstDayData.FirstDayDuration <= FirstDayCountedSeconds)
            timer.UpdateAction += CountFirstDay;
        TimerMgr.Instance.RegisterTimer(TimerType.CorePlayTimer, timer);
        return timer;
    }

    void CountFirstDay()
    {
        var hall = this.GetModel<HallModel>();
        hall.FirstDayDurationCountAdd();
        AF_NEED_REPORT_FIRST_PLAYED_TIME_MAP.ReportAt(hall.firstDayData.FirstDayDuration);
    }
}

public sealed class PauseCorePlayTimerCommand : AbstractCommand
{
    protected override void HandleModelData() => TimerMgr.Instance.PauseTimer(TimerType.CorePlayTimer);
}

public sealed class ContinueCorePlayTimerCommand : AbstractCommand
{
    protected override void HandleModelData() => TimerMgr.Instance.ContinueTimer(TimerType.CorePlayTimer);
}

public sealed class StopCorePlayTimerCommand : AbstractCommand
{
    /// <summary>
    /// TimeCount itself keeps its last value until the next Start loads this zero.
    /// </summary>
    protected override void HandleModelData() => Prefs.SetFloat(StorageKeys.GameTime, 0);

    protected override void HandleEvent()
    {
        TimerMgr.Instance.StopTimer(TimerType.CorePlayTimer);
        this.SendCommand<UnRegisterCorePlayTimerCommand>();
    }
}

public sealed class UnRegisterCorePlayTimerCommand : AbstractCommand
{
    protected override void HandleModelData() => TimerMgr.Instance.UnRegisterTimer(TimerType.CorePlayTimer);
}
