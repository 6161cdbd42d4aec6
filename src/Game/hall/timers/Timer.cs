/*
 * Holds the second count and the state flags of one timer, while its manager runs Update as a
 * routine. Start, Pause, Continue and Stop share Switch, which sets the flags before it raises the
 * event; none of them resets the count.
 */
using System.Collections;

namespace Tavix.Common;

/// <summary>Counts whole seconds of game time while <see cref="TimerMgr"/> runs it.</summary>
public sealed class Timer
{
    public const long TotalTime = long.MaxValue;

    static readonly Wait OneSecond = Wait.Seconds(1);

    public long curTime;

    bool isPause, isRunning;

    public event Action? StartAction, PauseAction, ContinueAction, StopAction, UpdateAction;

    public void Init() => (isPause, isRunning) = (false, false);

    public void Start() => Switch(paused: false, StartAction);

    public void Pause() => Switch(paused: true, PauseAction);

    public void Continue() => Switch(paused: false, ContinueAction);

    public void Stop() => Switch(paused: true, StopAction);

    public IEnumerator Update()
    {
        // The flag is checked only between seconds, so the routine must also be stopped if the
        // second under way is not to count.
        while (!isPause && curTime != TotalTime)
        {
            isRunning = true;
            yield return OneSecond;
            curTime++;
            UpdateAction?.Invoke();
        }
    }

    public long GetDurationTime() => curTime;

    public void SetDurationTime(long seconds) => curTime = seconds;

    /// <summary>Minutes and seconds; the minutes are not folded into hours.</summary>
    public string GetDurationTimeStr() => $"{curTime / 60:D2}:{curTime % 60:D2}";

    public bool IsTimerRunning() => isRunning;

    public bool IsTimerPause() => isPause;

    public void UnRegisterAllAction() => StartAction = PauseAction = ContinueAction = StopAction = UpdateAction = null;

    /// <summary>
    /// Clears isRunning even on a start, as only Update sets it; a start callback therefore still
    /// sees the timer as not running.
    /// </summary>
    void Switch(bool paused, Action? callback)
    {
        (isPause, isRunning) = (paused, false);
        callback?.Invoke();
    }
}
