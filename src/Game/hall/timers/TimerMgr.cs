namespace Tavix.Common;

public enum TimerType
{
    CorePlayTimer, VideoAndTurntableTimer, FreeCellHintTimer, SpiderHintTimer, SpiderCloseHintTimer, ActivityTimer, VivarOperationTimer,
}

/// <summary>Runs one <see cref="Timer"/> of each type. Operations on a type without a timer do nothing.</summary>
public sealed class TimerMgr : MonoSingleton<TimerMgr>
{
    readonly Dictionary<TimerType, Timer> timersDic = [];
    readonly Dictionary<TimerType, Routine> mTicking = [];

    public bool HasTimer(TimerType type) => timersDic.ContainsKey(type);

    public Timer? GetTimer(TimerType type) => timersDic.GetValueOrDefault(type);

    /// <summary>A type that is taken keeps its first timer.</summary>
    public void RegisterTimer(TimerType type, Timer timer)
    {
        if (timersDic.TryAdd(type, timer)) timer.Init();
    }

    public void UnRegisterTimer(TimerType type)
    {
        if (timersDic.Remove(type, out var timer)) timer.UnRegisterAllAction();
    }

    public void StartTimer(TimerType type)
    {
        GetTimer(type)?.Start();
        StartTicking(type);
    }

    public void PauseTimer(TimerType type)
    {
        GetTimer(type)?.Pause();
        StopTicking(type);
    }

    /// <summary>The part of a second that had passed before the pause is dropped.</summary>
    public void ContinueTimer(TimerType type)
    {
        GetTimer(type)?.Continue();
        StartTicking(type);
    }

    public void StopTimer(TimerType type)
    {
        GetTimer(type)?.Stop();
        StopTicking(type);
    }

    public void StartAllTimer() => timersDic.Keys.ToList().ForEach(StartTicking);

    public void StopAllTimer() => timersDic.Keys.ToList().ForEach(StopTimer);

    void StartTicking(TimerType type)
    {
        if (GetTimer(type) is not { } timer) return;

        // A second routine would count every second twice, and could never be stopped.
        StopTicking(type);
        mTicking[type] = StartRoutine(timer.Update());
    }

    void StopTicking(TimerType type)
    {
        if (mTicking.Remove(type, out var routine)) routine.Stop();
    }
}
