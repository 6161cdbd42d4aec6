/*
 * Plays the main run of levels through the interface, by taps and waits, and checks what a player
 * then sees and owns. Each test starts a game of its own, on a level's own board or on one that
 * WithBoard stores, which has to happen before EnterBoard because the game must not have started.
 * WinLevel lets the solver choose the pours, and CollectWin leads on from the win.
 */
using static Tests.ScreenWords;

namespace Tests;

public class MainRoadTests
{
    /// <summary>
    /// Coins that one collected win adds, so the totals after levels 1, 2 and 3 are 40, 80 and 120.
    /// </summary>
    const int WinCoins = 40;

    [Fact]
    public void Levels_one_to_three_are_played_by_taps_and_the_props_come_with_the_third()
    {
        using var game = Play.At(level: 1);
        for (var level = 1; level <= 3; level++)
        {
            // The hall need not come between two levels, so it is passed through only when it is
            // open.
            if (game.IsOpen("prefab_hall")) game.EnterBoard();
            game.WaitForTappable("Tube0");
            Assert.Equal($"Level {level}", game.Title());
            Assert.Equal(level == 3, game.Find("Props/Undo") != null);

            game.WinLevel().CollectWin().Wait(1);
            Assert.Equal((level + 1, level * WinCoins), (game.Level, game.Coins));
        }
    }

    [Fact]
    public void From_a_dead_end_through_every_prop_and_a_restart_to_the_next_level()
    {
        const string OneMoveFromStuck = "aabc bbc cdda abdc d";
        using var game = Play.Returning(level: 6).WithBoard(OneMoveFromStuck).EnterBoard();
        // The top c of tube 0 fills tube 1 and leaves "aab bbcc cdda abdc d", where no top layer
        // matches another tube that has room.
        game.Pour(0, 1).WaitForPanel(DeadEndTip).Wait(1);
        game.Tap("Props/Undo").WaitUntilClosed(DeadEndTip).Wait(0.5f);
        Assert.Equal((OneMoveFromStuck, "2"), (game.ShownBoard(), game.Find("Undo/Badges/Owned/Count")?.Text));
        // A swap turns the tapped tube upside down: cdda becomes addc.
        Assert.Equal("aabc bbc addc abdc d", game.Tap("Props/Swap").Wait(0.2f).Tap("Tube2").Wait(1.5f).ShownBoard());
        Assert.Null(game.Find("Swap/Badges/Owned/Count"));
        Assert.Equal("aabc bbc addc abdc d -", game.Tap("Props/AddEmpty").Wait(0.5f).ShownBoard());
        Assert.NotEqual("aabc bbc addc abdc d -", game.Tap("Props/Hint").Wait(2).ShownBoard());

        game.Tap("Restart").Wait(2);
        // The stored board had tubes of three layers, such as bbc, so finding none shows that the
        // level's own board has replaced it.
        Assert.DoesNotContain(game.ShownBoard().Split(' '), tube => tube.Length is 2 or 3);
        game.WinLevel().Wait(0.5f);
        Assert.DoesNotContain(game.Nodes, node => node.Tappable && node.Path.Contains("_menu"));

        game.CollectWin().WaitForTappable("Tube0");
        Assert.Equal(("Level 7", WinCoins), (game.Title(), game.Coins));
    }

    [Fact]
    public void A_tap_that_calls_a_swap_off_presses_no_button()
    {
        using var game = Play.Returning(level: 6).WithBoard("aab bbba a -").EnterBoard();
        var restart = game.Find("Restart")!.Middle;
        game.Tap("Props/Swap").Wait(0.2f).Tap(restart).Wait(2);

        Assert.Equal("aab bbba a -", game.ShownBoard());
        Assert.True(game.Find("Restart")!.Tappable);
    }

    // Its picture is made ready out of sight while the coins of the win before it fly.
    [Fact]
    public void Next_after_a_win_leads_to_a_decal_level_that_shows_its_picture_once()
    {
        using var game = Play.Returning(level: 11).WithBoard("aaa a -").EnterBoard().WinLevel().CollectWin();
        game.WaitForTappable("Tube0");

        Assert.Equal("Level 12", game.Title());
        Assert.Single(game.Spots("Decal/Picture"));
        Assert.Equal(["a", "b", "c", "d"], game.Spots("Sketch").Select(piece => piece.Path.Split('/')[^2]).Order());
    }

    [Fact]
    public void Past_the_end_of_the_list_a_decal_level_keeps_its_picture_and_gives_time_to_admire_it()
    {
        using var game = Play.At(level: 512).EnterBoard().SolveLevel();

        // The waits add up: no phrase 3 seconds after the last pour begins, but one at 5 seconds.
        // SolveLevel returns as that pour begins, whereas WinLevel would first wait for the
        // victory panel.
        Assert.Null(game.Wait(3).Find("Phrase"));
        Assert.NotNull(game.Wait(2).Find("Phrase"));
        Assert.DoesNotContain(game.Log, line => line.Contains("prefab_decal"));
    }
}
