/*
 * Pins down when the engine calls components, routines, timers and tweens within a frame, and what
 * stops them. Probe records its hooks in a list, and the tests add their own entries to the same
 * list or count steps, then compare after a known number of frames. Time moves forward just when a
 * test runs frames, so the results do not depend on the speed of the machine.
 */
using System.Collections;

namespace Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = new Node().Add<Probe>();
        var calls = probe.Calls;
        // Destroying the node during its own update does not cut the frame short: the later phases
        // still run, and the destroy hook comes after the end-of-frame routine.
        probe.WhenUpdated = probe.Node.Destroy;
        // The routine runs to its first yield here, before any frame, and so resumes in the first
        // frame, between update and the timers.
        probe.StartRoutine(Steps());
        GameTimer.Register(0, () => calls.Add("timer"));
        Tweens.Over(1, _ => calls.Add("tween"));
        Frames();
        Assert.Equal(["awake", "start", "update", "routine", "timer", "tween", "animate", "late", "end of frame", "destroy"], calls);
        Assert.False(probe.IsAlive());

        IEnumerator Steps()
        {
            yield return null;
            calls.Add("routine");
            yield return Wait.EndOfFrame;
            calls.Add("end of frame");
        }
    }

    [Fact]
    public void A_component_under_an_inactive_node_wakes_at_its_first_activation_only()
    {
        var parent = new Node(active: false);
        var probe = new Node(parent: parent).Add<Probe>();
        Frames();
        Assert.Empty(probe.Calls);
        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        // No frame runs after the activation, so start is not in the list, and switching off and
        // on again adds no second awake.
        Assert.Equal(["awake"], probe.Calls);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        new Node().Add<Probe>().WhenUpdated = () => throw new InvalidOperationException("broken");
        var other = new Node().Add<Probe>();
        Frames();
        Assert.Contains("late", other.Calls);
        // One frame has run, so there is a single entry, and it must name the component that
        // threw.
        Assert.Contains(nameof(Probe), Assert.Single(LoggedExceptions));
        LoggedExceptions.Clear();
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_dies_with_its_owner()
    {
        var (owner, reached) = (new Node().Add<Probe>(), 0);
        owner.StartRoutine(Outer());
        Assert.Equal(1, reached);
        // The wait of one second is still open after 59 frames and ends on the 60th. The outer
        // routine then starts the inner one again within that same frame, which makes the count 2.
        Frames(59);
        Assert.Equal(1, reached);
        Frames();
        Assert.Equal(2, reached);
        owner.Node.Destroy();
        // Two seconds would be enough for further rounds if the routine had outlived its owner.
        Pass(2);
        Assert.Equal(2, reached);

        IEnumerator Outer()
        {
            while (true) yield return Inner();
        }

        IEnumerator Inner()
        {
            reached++;
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void A_delayed_call_ignores_the_time_scale_but_nothing_runs_in_the_background()
    {
        List<string> calls = [];
        Tweens.DelayedCall(1, () => calls.Add("delayed"));
        GameTimer.Register(1, () => calls.Add("timer"));
        Runtime.SetBackground(true);
        Pass(2);
        Assert.Empty(calls);

        Runtime.SetBackground(false);
        // With the scale at 0 the game timer stands still while the delayed call goes on, so two
        // seconds bring just the latter.
        Time.Scale = 0;
        Pass(2);
        Assert.Equal(["delayed"], calls);
    }

    [Fact]
    public void A_stalled_frame_counts_as_a_short_one()
    {
        // Thirty seconds in one step move the clock by no more than the longest step allowed.
        Runtime.Step(30);
        Assert.Equal(Time.MaxStep, Time.Now, 0.001);
    }
}
