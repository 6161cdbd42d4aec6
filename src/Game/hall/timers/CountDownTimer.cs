/*
 * Writes the remaining time to a text each second through a routine that InitTimer starts anew.
 * Pausing only sets a flag, which the routine polls between seconds.
 */
using System.Collections;

namespace Tavix.Common;

/// <summary>Counts seconds of game time down on a text.</summary>
public sealed class CountDownTimer : Component, IGameMember
{
    static readonly Wait OneSecond = Wait.Seconds(1);

    public Text text = null!;

    Routine? e;
    bool isPause;
    string timerOverText = "";

    /// <summary>Replaces a countdown that is still running.</summary>
    public void InitTimer(int remainTime)
    {
        StopTimer();
        e = StartRoutine(CountDown(remainTime));
    }

    public void SetTimeOverText(string endStr) => timerOverText = endStr;

    public void PauseTimer() => isPause = true;

    public void ContinueTimer() => isPause = false;

    public void StopTimer() => e?.Stop();

    IEnumerator CountDown(int seconds)
    {
        var timeUtility = this.GetUtility<TimeUtility>();
        // From 3 the text shows 3, 2 and 1, then the final text; zero or less goes straight to the
        // final text.
        for (; seconds > 0; seconds--)
        {
            text.Value = timeUtility.FormatDayHourTime(seconds);
            while (isPause) yield return null;
            yield return OneSecond;
        }

        text.Value = timerOverText;
    }
}
