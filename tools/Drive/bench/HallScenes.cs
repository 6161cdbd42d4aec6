/*
 * Opens the home page as a returning player and measures it, or goes on from there to the calendar
 * and turns its pages during the measurement.
 */
namespace Drive;

/// <summary>The home page over the breathing character.</summary>
class HallScene : BenchScene
{
    public override string Name => "hall";

    protected override void Prepare()
    {
        Return(level: 40);
        Do("set NEXT_LEVEL_CHEST_UNLOCKLEVEL int 50");
        WaitFor("ChallengeTab/Tab");
        Do("wait 1");
    }
}

/// <summary>The calendar, leafing back and forth between two months.</summary>
sealed class CalendarScene : HallScene
{
    const int FramesPerMonth = 60;

    Vector2[] mArrows = [];

    public override string Name => "calendar";

    protected override void Prepare()
    {
        base.Prepare();
        Do("tap ChallengeTab/Tab", "wait 1");
        // Looked up once here, so that the search for the nodes stays out of the frame times.
        mArrows = [Sight.Find("Earlier").Center, Sight.Find("Later").Center];
    }

    protected override void BeforeFrame(int frame)
    {
        // Frame 0 taps Earlier, frame 60 Later, frame 120 Earlier again.
        if (frame % FramesPerMonth == 0) Driver.Tap(mArrows[frame / FramesPerMonth % mArrows.Length]);
    }
}
