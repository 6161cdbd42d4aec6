/*
 * Starts the game from different saves, clocks and settings and checks what start-up does with
 * them: which panel opens, which counters move, and when stored tables are given up for the
 * packaged ones. Each test owns one Play, shapes its save with chained calls, and then reads
 * stored keys, open panels or the log. Restart keeps the stored data, so a test can compare one
 * start with the next. Values set just after a start are followed by a short wait, since the game
 * acts on them only as it runs.
 */
using System.Text.Json;

namespace Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void The_first_start_loads_into_the_story_and_the_second_into_the_hall()
    {
        // The back key goes down one second into loading, while the bar is still between 30.0% and
        // 39.9%, and loading must go on to the story all the same.
        using var game = new Play().Wait(1).Do("back");
        Assert.Matches(@"^3\d\.\d%$", game.Find("Progress/Label")?.Text);
        game.WaitForPanel("plot/");
        Assert.Single(game.Panels);
        var deviceId = game.GetText("DeviceId");

        game.Restart().WaitForHall();
        Assert.Equal(2, game.GetInt("LaunchGameNum"));
        Assert.Equal(deviceId, game.GetText("DeviceId"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("token", true)]
    public void A_win_logs_no_error_unless_attribution_is_set_up_without_codes(string token, bool hasErrors)
    {
        using var game = Play.Returning(level: 1, settings: new { AttributionAppToken = token }).Do("set FirstLaunchTime float 1804672000");

        game.EnterBoard().WinLevel().Wait(1);

        // Comparing with hasErrors tests both ways: the row that expects an error fails when none
        // is logged, so the quiet row cannot pass just because logging has stopped.
        Assert.Equal(hasErrors, game.Log.Any(line => line.StartsWith("[Error]")));
    }

    [Fact]
    public void Stored_downloads_that_would_break_the_game_give_way_to_the_packaged_tables()
    {
        using var game = Play.Returning(level: 1);
        // Table names come from the packaged folder, so a table added there is emptied here too
        // without a change to the test.
        foreach (var table in Directory.GetFiles(Path.Combine(Built.Repository, "content/builtin/table_export")))
            game.WithTable(Path.GetFileNameWithoutExtension(table), []);

        Assert.Equal(2, game.EnterBoard().WinLevel().Level);
    }

    [Fact]
    public void A_stored_treatment_table_that_its_hall_cannot_play_gives_way_to_the_packaged_one()
    {
        var packaged = File.ReadAllText(Path.Combine(Built.Repository, "content/builtin/table_export/tbtreatmentcfg.json"));
        // The rename happens in the text before parsing, so the rows stay valid JSON and differ
        // only in that name. If the packaged table stopped using step0_loop, nothing would be
        // replaced and the stored copy would match the packaged one.
        var levels = JsonSerializer.Deserialize<object[]>(packaged.Replace("step0_loop", "step0_gone"))!;
        using var game = Play.Returning(level: 5).AtTreatment(1).WithTable("tbtreatmentcfg", levels);

        game.EnterTreatment();

        Assert.Contains(game.Log, line => line.Contains("tbtreatmentcfg gives way to the packaged one"));
    }

    [Fact]
    public void A_stored_treatment_table_whose_step_counts_pass_the_int_limit_lets_every_start_through()
    {
        var packaged = File.ReadAllText(Path.Combine(Built.Repository, "content/builtin/table_export/tbtreatmentcfg.json"));
        // In 32 bits 2147483647 + 2147483647 + 1 wraps round to -1, so a plain int sum of these
        // counts would look small. The search text must match the packaged file's spacing exactly.
        var levels = JsonSerializer.Deserialize<object[]>(packaged.Replace("[1, 2, 1]", "[2147483647, 2147483647, 1]"))!;
        using var game = Play.Returning(level: 5).WithTable("tbtreatmentcfg", levels);

        game.WaitForHall().Restart().WaitForHall();

        // The log spans both starts. Two lines mean that the stored table is judged, and passed
        // over, once in each.
        Assert.Equal(2, game.Log.Count(line => line.Contains("tbtreatmentcfg gives way to the packaged one")));
    }

    [Fact]
    public void The_back_key_opens_one_quit_panel_and_none_under_another_layer()
    {
        using var game = Play.Returning(level: 6).Set("NEXT_LEVEL_CHEST_ID", 1).Set("NEXT_LEVEL_CHEST_UNLOCKLEVEL", 5);
        game.WaitForPanel("chest_reward").Wait(1).Do("back").Wait(0.1f);
        Assert.False(game.IsOpen("quit_panel"));

        // The two presses have no wait between them, so the second arrives before the first has
        // had time to show its panel; together they may open only one.
        game.Tap("Collect").WaitUntilClosed("chest_reward").Wait(2).Do("back").Do("back").Wait(0.1f);
        Assert.Single(game.Panels, panel => panel.Contains("quit_panel"));
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(0.4f)]
    public void The_back_key_asks_again_while_the_answered_question_shrinks_away(float secondsAfterStay)
    {
        using var game = Play.Returning(level: 5).WaitForHall();
        int Questions() => game.Panels.Count(panel => panel.Contains("quit_panel"));

        game.Do("back").WaitForPanel("quit_panel").Wait(0.5f).Do("back").Wait(0.5f);
        Assert.Equal(1, Questions());

        // The delays press the key at different moments of the closing animation, when the old
        // panel may still be listed.
        game.Tap("Stay").Wait(secondsAfterStay).Do("back").Wait(0.5f);
        Assert.Equal(1, Questions());
        // A count of one could also be the old question on its way out; a tappable Stay shows that
        // it is a live one.
        Assert.True(game.Find("Stay")?.Tappable);
    }

    [Fact]
    public void An_advertisement_service_that_does_not_answer_holds_the_bar_for_five_seconds_only()
    {
        using var game = Play.Returning(level: 5, settings: new { AdMediationNeverStarts = true }).Wait(4.5f);
        // At 4.5 seconds the bar must still be held at 60.0% to 60.9%. The next wait brings the
        // total to 7 seconds, past the five-second limit, and the hall must be open.
        Assert.Matches(@"^60\.\d%$", game.Find("Progress/Label")?.Text);

        Assert.True(game.Wait(2.5f).IsOpen("prefab_hall"));
    }

    [Fact]
    public void Midnight_and_a_return_on_a_later_day_each_count_one_new_day()
    {
        using var game = Play.At(level: 5, clock: "2027-03-10T23:00");
        int Days() => game.Wait(0.1f).GetInt("LifeTimeLoginCount");

        game.Do("pause").Do("clock 2027-03-10T23:30").Do("resume");
        Assert.Equal(1, Days());

        // Midnight passes while the game runs, and the pause that follows falls on the same new
        // day, so the count goes from 1 to 2 and not to 3.
        game.Do("clock 2027-03-11T00:00").Wait(0.1f).Do("pause").Do("resume");
        Assert.Equal(2, Days());

        // Three days away add one to the count, not three.
        game.Do("pause").Do("clock 2027-03-14T09:00").Do("resume");
        Assert.Equal(3, Days());
    }

    [Fact]
    public void A_first_start_in_the_last_minute_of_a_day_leaves_the_next_day_its_own_new_day()
    {
        string[] adCounts = ["LevelAdTimes", "VIVAR_REPORT_WATCH_AD_TODAY", "CHRISTMAS_AD_TIMES"];
        // The player first came at 23:59:00.
        using var game = Play.Returning(level: 5, clock: "2027-03-10T23:59:30").Do("set FirstLaunchTime float 1804723140").WaitForHall();
        Assert.Equal((1, 1), (game.GetInt("LifeTimeLoginCount"), game.GetInt("LogInNatureDayCount")));

        game.Restart(clock: "2027-03-11T10:00");
        // The counts are raised before the wait in which the new day is handled. Set after it,
        // they would stay at 2 and the last check would fail.
        foreach (var count in adCounts) game.Set(count, 2);
        game.Wait(0.1f);

        Assert.Equal((2, 2), (game.GetInt("LifeTimeLoginCount"), game.GetInt("LogInNatureDayCount")));
        Assert.All(adCounts, count => Assert.Equal(0, game.GetInt(count)));
    }

    /// <summary>
    /// One condition fails in each of the first two rows: 5 seconds away is under the threshold of
    /// 60, and level 5 is under the unlock level of 15. Level 40 after 600 seconds meets both.
    /// </summary>
    [Theory]
    [InlineData(40, "10:00:05", false)]
    [InlineData(5, "10:10:00", false)]
    [InlineData(40, "10:10:00", true)]
    public void A_long_absence_earns_an_advanced_player_an_interstitial(int level, string back, bool isShown)
    {
        using var game = Play.Returning(level).Set("AdsConfig", """{"cooldown":0,"vivarBringToFrontThreshold":60,"vivarNoOperate":300,"adUnlockLevel":15}""")
            .WaitForHall();

        game.Do("clock 2027-03-10T10:00").Do("pause").Do($"clock 2027-03-10T{back}").Do("resume").Wait(0.5f);

        // The log is searched rather than the open panels, so an ad_loading panel that has already
        // closed again still counts.
        Assert.Equal(isShown, game.Log.Any(line => line.Contains("OpenPanel") && line.Contains("ad_loading")));
    }

    [Fact]
    public void A_start_on_a_later_day_clears_the_advertisement_counts()
    {
        using var game = Play.Returning(level: 5).Do("set EveryDayFirstLoginTime float 1800000000")
            .Set("LevelAdTimes", 2).Set("VIVAR_REPORT_WATCH_AD_TODAY", 3).Wait(0.1f);

        Assert.Equal((0, 0), (game.GetInt("LevelAdTimes"), game.GetInt("VIVAR_REPORT_WATCH_AD_TODAY")));
    }
}
