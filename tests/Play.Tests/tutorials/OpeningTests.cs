/*
 * Leads beginners through the opening tutorials and checks where the hand points, when it goes
 * away and what survives a restart. PlayOpening follows the pointers from the story to the puzzle,
 * runs the given check on the way, and returns what it tapped. The other tests set up a single
 * tutorial with Returning, AtTreatment and Unlearn and read the pointers directly.
 */
namespace Tests;

public sealed class OpeningTests
{
    [Fact]
    public void The_pointers_lead_a_new_player_from_the_story_to_a_first_win_beside_their_tips_and_never_return()
    {
        using var game = new Play();
        Assert.Equal(["Level", "Level", "Exit", "Start"], game.PlayOpening(() => Assert.False(game.Wait(1).TipCoversPointer())));
        Assert.Equal(3, game.TreatmentLevel());

        game.WaitUntil(() => game.PointedAt().Length > 0, "the hand");
        Assert.Equal(["Tube0"], game.Pointers());
        game.WinLevel().CollectWin();
        Assert.Equal(2, game.Level);
        Assert.Equal(["ChangeOneTutorLogic", "ChangeTwoTutorLogic", "TreatmentBackTutorLogic", "StartGameTutorLogic"], game.FinishedTutorials());

        Assert.Null(game.Restart().WaitForHall().Wait(1).Tip());
        Assert.Empty(game.EnterTreatment().Pointers());
    }

    [Fact]
    public void A_restart_at_every_tip_leaves_a_way_on()
    {
        using var game = new Play();
        HashSet<string> tips = [];
        var tapped = game.PlayOpening(() =>
        {
            // Add is true only for a tip not seen before, so each tip causes one restart and the
            // opening can still reach its end.
            if (game.Wait(0.5f).Tip() is { } tip && tips.Add(tip)) game.Restart().WaitForHall();
            // The fourth tip belongs to the hall and is read after a further second, once the
            // first three are known.
            if (tips.Count == 3 && game.IsOpen("prefab_hall") && tips.Add(game.Wait(1).Tip()!)) game.Restart().WaitForHall();
        });
        // A restart puts the player in the hall, so each Level is reached through the Door and the
        // treatment's Exit is not needed.
        Assert.Equal(["Door", "Level", "Door", "Level", "Start"], tapped);
        Assert.Equal(4, tips.Count);
        Assert.Equal(2, game.WinLevel().Level);
    }

    [Fact]
    public void The_second_tip_waits_for_the_second_level()
    {
        // Only the second tip is left to learn, so an empty list means that it does not step in
        // for the first.
        using var game = Play.Returning(level: 1).Unlearn("ChangeTwo").EnterTreatment();
        Assert.Empty(game.Pointers());
    }

    [Fact]
    public void Any_tool_ends_the_tool_tutorial_which_outlasts_a_restart_and_all_are_put_back()
    {
        using var game = Play.Returning(level: 6).AtTreatment(3).Unlearn("TreatmentSelection").EnterTreatment();
        string[] tools = ["Tool0", "Tool1", "Tool2"];
        Assert.Equal(tools, game.StartTreatmentLevel().Pointers());
        Assert.False(game.ArrowCoversWords());
        Assert.Equal(tools, game.Restart().EnterTreatment().StartTreatmentLevel().Pointers());
        // The tools' places are noted while the tutorial holds them up, for comparison with the
        // tray once it is over.
        var lifted = game.PointedAt();

        // A wrong tool is chosen on purpose: the tutorial must count as finished even though the
        // choice fails.
        game.Tap(TreatmentWords.WrongTools(3).First());
        Assert.Contains("TreatmentSelectionTutorLogic", game.FinishedTutorials());
        game.WaitForPanel("select_failed").Wait(1).Tap("Again");
        Assert.Empty(game.Pointers());
        Assert.NotNull(game.Find("Ribbon/Title"));
        Assert.Equal(lifted.Select(tool => tool.Middle), Enumerable.Range(0, 3).Select(i => game.WaitForTappable($"Tray/Tool{i}").Middle));
    }

    [Fact]
    public void A_locked_treatment_level_points_at_the_start_button_until_the_next_touch()
    {
        using var game = Play.Returning(level: 6).AtTreatment(10).EnterTreatment();
        Assert.Equal(["Start"], game.StartTreatmentLevel().Tap("Continue").Pointers());
        // The touch is on no button; any touch is enough to take the hand away.
        Assert.Empty(game.Tap(new Vector2(270, 300)).Pointers());
    }

    [Fact]
    public void A_beginner_holding_a_finger_down_is_shown_the_door_until_it_lifts()
    {
        // The finger stays down through loading until the release command, so the hand appears
        // during a touch that began before it.
        using var game = Play.Returning(level: 3).AtTreatment(3).Do("press 270 150");
        Assert.Equal(["Door"], game.WaitForHall().Pointers());
        Assert.Empty(game.Do("release").Pointers());
        // Lifting the finger must only remove the hand, not open anything beneath it.
        Assert.True(game.IsOpen("prefab_hall"));
    }

    [Theory]
    [InlineData(3, 3, "Door")]
    [InlineData(4, 4, "Start")]
    [InlineData(6, 3, null)]
    public void A_beginner_is_shown_what_is_waiting(int level, int treatmentLevel, string? pointedAt)
    {
        using var game = Play.Returning(level).AtTreatment(treatmentLevel).WaitForHall();
        Assert.Equal(pointedAt, game.FollowPointer());
        // Following a pointer leaves the hall. With nothing to point at, FollowPointer returns
        // null and the hall stays open.
        Assert.Equal(pointedAt == null, game.IsOpen("prefab_hall"));
    }
}
