/*
 * Plays treatment levels and interrupts them by exits, restarts, the back key and double clicks,
 * checking that progress, rewards and stories are neither lost nor repeated. Most tests begin with
 * Choosing, which opens the level selection at a given level, and then move through the step panel
 * and back. Stored keys show what was saved, while node positions show whether a level's zoom has
 * been undone. Chapter ends are tested by restarting at each of their panels in turn.
 */
using System.Text.Json;
using static Tests.TreatmentWords;

namespace Tests;

public sealed class TreatmentFlowTests
{
    const int FirstSelection = 3, CleanWithExit = 4, LastOfChapter = 10;
    const float ScreenMiddle = 270;

    /// <summary>
    /// By default the puzzle level is high enough to unlock everything, so no treatment level is
    /// refused unless a test passes a lower one.
    /// </summary>
    static Play Choosing(int levelId, int puzzleLevel = AllUnlocked) => Play.Returning(puzzleLevel).AtTreatment(levelId).EnterTreatment();

    [Fact]
    public void A_new_player_sees_the_story_and_two_levels_without_an_exit_and_is_then_sent_to_the_puzzle()
    {
        // A launch count of 0 makes this save open with the story, as for a new player.
        using var game = Play.Returning(level: 1).Set("LaunchGameNum", 0).Tap("Help");
        for (var level = 1; level <= 2; level++)
        {
            Assert.Null(game.WaitForPanel(SelectLevelPanel).Wait(1).Find("Exit"));
            Assert.Null(game.StartTreatmentLevel().WaitForPanel("step_panel").Wait(1).Find("Exit"));
            game.FinishTreatmentLevel();
        }

        Assert.Equal("Lv.3", game.WaitForTappable("Item/Level").Text);
        Assert.Equal("2/10", game.Find("Progress/Count")!.Text);
        // Puzzle level 1 is too low for the third treatment level, so starting it brings a panel
        // whose Continue leads to the hall.
        Assert.False(game.StartTreatmentLevel().Tap("Continue").WaitForHall().IsOpen("treatment"));

        int[] steps = [.. game.Tracked("AsmrLevelEnd").Select(end => end.GetProperty("AsmrID").GetInt32())];
        Assert.Equal([10101, 10102], steps[..2]);
        Assert.Contains(10201, steps);
        Assert.Equal(10301, Assert.Single(game.Tracked("AsmrQuit")).GetProperty("AsmrID").GetInt32());
    }

    [Fact]
    public void A_restart_resumes_the_same_small_step_and_a_replayed_last_step_counts_once()
    {
        using var game = Choosing(CleanWithExit).StartTreatmentLevel().PlayTreatmentStep().PlayTreatmentStep();

        game.Restart().EnterTreatment().StartTreatmentLevel().WaitForPanel("step_panel").Wait(1);
        Assert.Equal("1 / 2", game.Find("Second/Current/Pill/Count")!.Text);

        Assert.Null(game.PlayTreatmentStep().Find("Exit"));
        // The restart comes after the third and last small step but before the interlude, so that
        // step has to be worked again. The stored count must then be 3, not 4.
        game.Restart().EnterTreatment().StartTreatmentLevel().WorkUntil(() => game.IsOpen("interlude"), "the last step");
        Assert.Equal(3, game.GetInt(StepsDoneKey));
    }

    [Fact]
    public void Leaving_a_level_keeps_its_progress_and_undoes_its_zoom()
    {
        using var game = Choosing(CleanWithExit).Wait(1);
        // The position is read after a second's rest and before any zoom; a scale or offset left
        // behind by the level would move it.
        var button = game.Find("Item/Level")!.Middle;

        game.StartTreatmentLevel().PlayTreatmentStep().Tap("Exit").EnterTreatment().Wait(1);

        Assert.Equal(button, game.Find("Item/Level")!.Middle);
        Assert.Equal((CleanWithExit, 1), (game.TreatmentLevel(), game.GetInt(StepsDoneKey)));
    }

    [Fact]
    public void The_quit_question_asked_while_a_level_zooms_in_stays_above_the_step_panel_that_opens_after_it()
    {
        // Half a second is too short for the zoom to end, so the question opens first and the step
        // panel after it.
        using var game = Choosing(levelId: 6, puzzleLevel: 30).StartTreatmentLevel().Wait(0.5f).Do("back");

        game.WaitForPanel("step_panel").Wait(1);
        // Panels lists the topmost panel last.
        Assert.EndsWith("quit_panel.prefab", game.Panels[^1]);
        Assert.False(game.Find("Exit")!.Tappable);

        game.Tap("Stay").WaitUntilClosed("quit_panel").Tap("Exit").WaitForHall();
        Assert.False(game.IsOpen("quit_panel"));
    }

    [Fact]
    public void A_double_click_on_the_right_tool_ends_one_level_and_the_next_button_ignores_the_zoom()
    {
        using var game = Choosing(FirstSelection).StartTreatmentLevel().DoubleTap(RightTool(FirstSelection)).WaitForPanel(SelectLevelPanel).Wait(6);
        var button = game.Find("Item/Level")!.Middle;

        // If the second click also counted, the level would be 5 instead of 4.
        Assert.Equal(FirstSelection + 1, game.TreatmentLevel());
        Assert.Equal(button, game.Tap("Exit").EnterTreatment().Wait(1).Find("Item/Level")!.Middle);
    }

    [Fact]
    public void An_interstitial_comes_only_at_a_step_that_the_table_lists_by_its_place_in_the_whole_level()
    {
        const int LevelWithAd = 6;
        using var game = Choosing(LevelWithAd).Wait(300).StartTreatmentLevel();

        // The table's number counts small steps from the start of the level. With 2, for example,
        // no advertisement may show before the first or second step, and one must show once both
        // are played.
        for (var step = 0; step < Row(LevelWithAd).GetProperty("ad")[0].GetInt32(); step++)
        {
            Assert.False(game.WaitForPanel("step_panel").Wait(0.5f).IsAdShowing());
            game.PlayTreatmentStep();
        }

        Assert.True(game.Wait(0.5f).IsAdShowing());
    }

    [Theory]
    [InlineData("/end")]
    [InlineData("disgust_reward")]
    [InlineData("disgust_story")]
    public void A_chapter_end_cut_short_by_a_kill_pays_its_reward_once_and_still_tells_the_next_story(string panel)
    {
        using var game = Choosing(LastOfChapter).PlayTreatmentLevel();
        // The story panel comes only after the reward is claimed; the other two panels are reached
        // without a tap.
        if (panel == "disgust_story") game.WaitForPanel("disgust_reward").Wait(3).Tap("Claim");
        game.WaitForPanel(panel);

        Assert.Equal(TreatmentPlayTests.CoinReward(1), game.Restart().WaitForHall().Coins);
        // Only a kill at the end panel brings the reward panel back. At the later panels the coins
        // are already stored, so it must not open again.
        Assert.Equal(panel == "/end", game.IsOpen("disgust_reward"));
        Assert.Equal(TreatmentPlayTests.CoinReward(1), game.Restart().WaitForHall().Coins);

        game.Tap("Door").WaitForPanel("chapter2/start").Tap("Help").WaitForPanel(SelectLevelPanel);
        Assert.False(game.Restart().EnterTreatment().IsOpen("plot/"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_chapters_rewards_land_in_one_row_across_the_middle_however_many_there_are(int count)
    {
        int[][] rewards = [[1001, 200], [1103, 1], [1101, 2], [1102, 1]];
        var chapters = Play.Table("tbtreatmentchaptercfg")
            .Select(row => JsonSerializer.Deserialize<Dictionary<string, object>>(row.GetRawText())!).ToArray();
        // Each reward is a pair of item and amount, and the slice takes the first ones, so one run
        // of the test has coins alone and another has all four.
        chapters[0]["reward"] = rewards[..count];
        using var game = Play.Returning(AllUnlocked).AtTreatment(LastOfChapter).WithTable("tbtreatmentchaptercfg", chapters).EnterTreatment();

        game.PlayTreatmentLevel().WaitForPanel("disgust_reward").Wait(3);
        var amounts = game.Nodes.Where(node => node.Path.EndsWith("/Prop/Count")).ToArray();
        Assert.Equal(count, amounts.Length);
        Assert.Single(amounts.Select(amount => amount.Middle.Y).Distinct());
        // The average is the middle of the row if the items are spread evenly: two at 210 and 330
        // give 270.
        Assert.Equal(ScreenMiddle, amounts.Average(amount => amount.Middle.X), tolerance: 2);
    }

    [Fact]
    public void A_player_who_had_finished_everything_is_told_a_new_chapters_story_once()
    {
        // The level is one past the chapter's last and chapter 1 is stored as the last, as in a
        // save made when there was no second chapter.
        using var game = Play.Returning(AllUnlocked).Set(LevelKey, LastOfChapter + 1).Set("TREATMENT_LAST_CHAPTER_INDEX", 1);

        game.WaitForHall().Tap("Door").WaitForPanel("chapter2/start").Tap("Help").WaitForPanel(SelectLevelPanel);

        Assert.False(game.Restart().EnterTreatment().IsOpen("plot/"));
    }
}
