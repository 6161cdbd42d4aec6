/*
 * Sends the timer commands with stretches of time between them and compares the seconds counted in
 * the preferences and the models. Play time and level time are separate timers with their own
 * commands.
 */
namespace Tests.Puzzle;

public sealed class PlayTimerTests : GameTest
{
    static float StoredTime => Prefs.GetFloat(StorageKeys.GameTime);

    [Fact]
    public void Play_time_counts_once_a_second_however_often_it_is_started()
    {
        // Sets the first launch to now, so that the play falls on the first day and
        // FirstDayDuration grows.
        this.GetModel<CommonDataModel>().FirstLaunchTime.Value = this.GetUtility<TimeUtility>().GetCurTimeNum();
        PassAfter<StartCorePlayTimerCommand>(2);
        PassAfter<PauseCorePlayTimerCommand>(5);
        PassAfter<StartCorePlayTimerCommand>(1);
        // Two seconds and one; the five paused ones are left out.
        Assert.Equal(3, StoredTime);

        PassAfter<StopCorePlayTimerCommand>(1);
        PassAfter<StartCorePlayTimerCommand>(2);
        PassAfter<PauseCorePlayTimerCommand>(1);
        PassAfter<ContinueCorePlayTimerCommand>(2);
        // The stop set the stored time back to zero, so it holds only the later 2 + 2, while the
        // first day keeps all 3 + 4.
        Assert.Equal((4, 7), (StoredTime, this.GetModel<HallModel>().firstDayData.FirstDayDuration));
    }

    [Fact]
    public void A_continue_that_comes_after_the_stop_does_nothing()
    {
        PassAfter<StartCorePlayTimerCommand>(2);
        PassAfter<StopCorePlayTimerCommand>(0);
        PassAfter<PauseCorePlayTimerCommand>(0);
        PassAfter<ContinueCorePlayTimerCommand>(3);

        Assert.Equal(0, StoredTime);
    }

    [Fact]
    public void Level_time_ignores_a_second_start_and_ends_with_the_cancel()
    {
        PassAfter<StartLevelDurationTimerCommand>(2);
        PassAfter<StartLevelDurationTimerCommand>(2);
        PassAfter<CancelLevelDurationTimerCommand>(2);

        // The second start neither resets nor doubles the count, and the two seconds after the
        // cancel add nothing.
        Assert.Equal((4, 4), (this.GetModel<PourTideModel>().LevelDuration, this.GetModel<PourTideReportModel>().durationTime.Value));
    }

    void PassAfter<T>(int seconds) where T : ICommand, new()
    {
        this.SendCommand<T>();
        // The extra tenth carries time safely past the last whole second before anything is
        // compared.
        Pass(seconds + 0.1f);
    }
}
