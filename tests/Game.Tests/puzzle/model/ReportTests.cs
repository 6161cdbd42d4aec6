/*
 * Checks the report events sent during play and the counters behind them. Tests record events with
 * Record, run the same commands the game does, and compare the events field by field. Prop uses,
 * steps and time add up over a level and go into its end report, while milestones and prop totals
 * also live in Prefs and so outlast a level.
 */
namespace Tests;

public sealed class ReportTests : PuzzleTest
{
    [Fact]
    public void The_end_report_tells_the_levels_story_and_zeroes_it()
    {
        LoadLevels();
        var (ends, changes, happenings) = (Record<WebVivarLevelEndReportEvent>(), Record<WebPropChangeEvent>(), Record<WebPostReportEvent>());
        // The first level is won with help and a long duration, the second with none. The second
        // report shows that steps, time and prop uses went back to zero.
        Begin("aabb bbaa -");
        (Model.Step, Model.LevelDuration) = (7, 750);
        this.SendCommand<OnClickHintCommand>();
        // Marks one hint as earned by an ad, so of the two hints used one is reported as normal
        // and one as ad.
        this.SendCommand(new RecordIncPropByAdCommand { propId = PropId.vivarHint });
        this.SendCommand<OnClickHintCommand>();
        this.SendCommand<OnClickAddEmptyCommand>();
        this.SendCommand<PourTideVictoryCommand>();
        Begin("aa aa");
        this.SendCommand<PourTideVictoryCommand>();

        var won = new WebVivarLevelEndReportEvent { level = 2, result = 4, undo_count = 3, hint_count = 1 };
        // The duration of 750 is reported as 600, its upper limit. The hint count is what remains,
        // 3 - 2 = 1, and the next level's report shows the same 1 because props carry over.
        var helped = won with { level = 1, result = 1, step = 7, duration = 600, use_hint_normal = 1, use_hint_ad = 1, use_add_empty_normal = 1 };
        Assert.Equal([helped, won], ends);
        Assert.Equal([(1103, 55, -1, 2), (1103, 55, -1, 1), (1102, 54, -1, 0)],
            changes.Select(change => (change.propid, change.debtid, change.chgnum, change.newnum)));
        // Three props are used but only two Booster events are sent.
        Assert.Equal(["Booster1", "Booster3", "EndLevel", "EndLevel"], happenings.Select(happening => happening.eventType));
    }

    [Fact]
    public void Stored_prop_uses_too_many_to_add_up_still_let_the_next_prop_work()
    {
        // The stored uses add up to 2147483646 + 1, exactly the int limit, so one more use takes
        // the total past it. The hint must still be spent and counted.
        Prefs.SetString("VIVAR_REPORT_PROP_USE_COUNT_DIC", """{"vivarUndo":2147483646,"vivarHint":1}""");
        LoadLevels();
        Begin("aabb bbaa -");
        var hints = Model.GetHintPropCount();
        this.SendCommand<OnClickHintCommand>();

        Assert.Equal((hints - 1, 2), (Model.GetHintPropCount(), Counters.PropUseCountDic[PropId.vivarHint]));
    }

    [Fact]
    public void An_entry_reports_the_mode_of_the_level_entered()
    {
        LoadLevels();
        var entries = Record<WebLevelEnterReportEvent>();
        // Index 17 is a level with hidden layers and 18 is not, so the two entries must differ in
        // type and mode. The level id is the index plus one.
        foreach (var (index, way) in new[] { (17, ENUM_ENTER_GAME_LEVEL_TYPE.ClickPlay), (18, ENUM_ENTER_GAME_LEVEL_TYPE.NextLevel) })
        {
            Model.SetActiveLevelIndex(index);
            this.SendCommand(new ReportVivarLevelEnterCommand { enterType = way });
        }

        Assert.Equal([("18", 1, 28), ("19", 0, 26)], entries.Select(entry => (entry.levelid, entry.level_gametype, (int)entry.mode)));
        // Two entries are sent, yet levelCount stands at 1.
        Assert.Equal(1, Counters.levelCount.Value);
    }

    [Fact]
    public void A_level_milestone_is_sent_once_in_a_lifetime()
    {
        Model.SetActiveLevelIndex(14);
        // The same level is reported twice with a relaunch between, so the mark that Level15 was
        // sent has to be stored. Each pass records into a fresh list.
        foreach (var expected in new[] { 1, 0 })
        {
            var happenings = Record<WebPostReportEvent>();
            this.SendCommand<ReportLevelCommand>();
            Assert.Equal(expected, happenings.Count(happening => happening.eventType == "Level15"));
            Relaunch();
        }
    }
}
