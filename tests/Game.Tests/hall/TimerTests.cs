/*
 * Runs the shared timers and the countdown label through simulated time, with fractional waits
 * that show what a pause does to a second already begun.
 */
namespace Tests;

public class TimerTests : GameTest
{
    const TimerType Type = TimerType.ActivityTimer;

    [Fact]
    public void A_timer_counts_whole_seconds_and_a_pause_drops_the_begun_one()
    {
        var (timers, timer) = (TimerMgr.Instance, new Tavix.Common.Timer());
        timers.RegisterTimer(Type, timer);
        // Neither the second registration nor the second start may disturb the first timer or make
        // it count twice.
        timers.RegisterTimer(Type, new Tavix.Common.Timer());
        timers.StartTimer(Type);
        timers.StartTimer(Type);
        Assert.True(timer.IsTimerRunning());
        // One second is counted and 0.6 is dropped by the pause, so 0.9 more completes none.
        // Carrying the 0.6 over would give 2.
        Pass(1.6f);
        timers.PauseTimer(Type);
        Pass(5);
        timers.ContinueTimer(Type);
        Pass(0.9f);
        Assert.Equal(1, timer.curTime);

        // The timer is stopped from within its own update, at the second count.
        timer.UpdateAction += () => timers.StopTimer(Type);
        Pass(3);
        Assert.Equal((2, false), (timer.curTime, timer.IsTimerRunning()));
    }

    [Fact]
    public void A_countdown_holds_while_paused_and_a_new_one_replaces_it()
    {
        var text = new Node().Add<Text>();
        var countdown = text.Node.Add<CountDownTimer>(added => added.text = text);
        countdown.SetTimeOverText("Claim");
        countdown.InitTimer(25 * 3600);
        Assert.Equal("1d1h", text.Value);

        countdown.InitTimer(2);
        // The count has already gone from 2 to 1 when the pause holds it.
        countdown.PauseTimer();
        Pass(5);
        Assert.Equal("00:00:01", text.Value);
        countdown.ContinueTimer();
        Pass(2.5f);
        Assert.Equal("Claim", text.Value);
    }
}
