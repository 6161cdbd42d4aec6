/*
 * Drives the Christmas activity by rewriting its table row around the current time and letting
 * game time pass. SetChristmas takes seconds from now, negative for the past. ActivityManager
 * turns the change into start and end events, which mNews records, while ActivityModel answers
 * about time left and about having ended.
 */
namespace Tests.Shell;

public sealed class ActivityTests : GameTest
{
    readonly List<string> mNews = [];

    [Fact]
    public void Christmas_opens_past_its_level_and_takes_the_hats_when_it_ends()
    {
        // One level short, so InitActive must stay silent although the dates already allow the
        // start; the increase below opens it.
        Prefs.SetInt("ACTIVE_LEVEL_INDEX", TableMgr.Tables.TbChristmasCfg.ChristmasEventOpenLevel - 1);
        Prefs.SetInt("CurrencyInfo_2", 9);
        this.RegisterEvent<ActivityStartEvent>(e => mNews.Add($"start {e.ActivityType}"));
        this.RegisterEvent<ActivityEndEvent>(e => mNews.Add($"end {e.ActivityType}"));
        SetChristmas(startsIn: -100, endsIn: 1000);

        ActivityManager.Instance.InitActive();
        Assert.Empty(mNews);

        this.GetModel<PourTide.PourTideModel>().IncreaseActiveLevelIndex(1);
        Pass(2.5f);
        Assert.Equal(["start Christmas"], mNews);
        // A range, because the clock runs on while the frames pass.
        Assert.InRange(this.GetModel<ActivityModel>().GetActivityRemainTime(ActivityType.Christmas), 900, 1000);

        SetChristmas(startsIn: -100, endsIn: -1);
        Pass(2.5f);
        Assert.Equal(["start Christmas", "end Christmas"], mNews);
        Assert.Equal(0, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SantaHat));
    }

    [Fact]
    public void An_activity_yet_to_come_has_no_time_left_but_has_not_ended()
    {
        SetChristmas(startsIn: 1000, endsIn: 2000);
        var model = this.GetModel<ActivityModel>();

        Assert.Equal(0, model.GetActivityRemainTime(ActivityType.Christmas));
        Assert.False(model.CheckIsPassActiveEndTime(ActivityType.Christmas));
        // The table holds the one Christmas row, and an activity without a row counts as ended.
        Assert.True(model.CheckIsPassActiveEndTime(ActivityType.ChristmasEve));
    }

    static void SetChristmas(int startsIn, int endsIn)
    {
        var now = Clock.UtcNow.ToUnixTimeSeconds();
        TableMgr.Reload("tbactivity", $$"""[{"id":1,"startTime":{{now + startsIn}},"endTime":{{now + endsIn}}}]""");
    }
}
