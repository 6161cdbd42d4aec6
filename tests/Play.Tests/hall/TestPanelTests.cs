/*
 * Drives the game's debug panel through its buttons and text fields, and checks stored values,
 * labels and open panels. Each test opens the panel with OpenTestPanel, and does so again after a
 * Restart, which launches a new process without it. Enter fills a field and presses the button
 * that goes with it.
 */
namespace Tests;

public class TestPanelTests
{
    internal static Play OpenTestPanel(Play game) => game.Do("open common/prefab/prefab_debug.prefab Normal").Tap("Test");

    /// <summary>
    /// The backspaces clear up to ten characters already in the field, so that the text replaces
    /// them.
    /// </summary>
    internal static Play Enter(Play game, string field, string text, string button) =>
        game.Tap(field).Do($"type {new string('\b', 10)}{text}").Tap(button);

    [Fact]
    public void Input_that_cannot_be_read_changes_nothing()
    {
        using var game = OpenTestPanel(Play.At(level: 7)).Tap("JumpTo");
        var group = game.GetText("CountryGroup");
        foreach (var bad in new[] { "XQ", "-1", "20271305" })
        {
            Enter(game, "Month", bad, "FillMonth");
            Enter(game, "Country", bad, "SetGroup");
        }

        Enter(game, "LevelIndex", "-1", "Jump");
        Enter(game, "LevelIndex", "two", "Jump");
        Assert.Equal((7, "", group), (game.Level, game.GetText("CHALLENGE"), game.GetText("CountryGroup")));

        // The field takes the zero-based index, and Level is that index plus one, so 2 gives level
        // 3.
        Assert.Equal(3, Enter(game, "LevelIndex", "2", "Jump").Level);
        Assert.NotEqual(group, Enter(game, "Country", "US", "SetGroup").GetText("CountryGroup"));
        // Split gives one piece more than there are matches: two won days make three pieces, and 3
        // - 1 is 2.
        Assert.Equal(2, Enter(game, "Month", "20270302", "FillMonth").GetText("CHALLENGE").Split("\"isChallenged\":true").Length - 1);
    }

    [Fact]
    public void Skip_wins_the_level_wherever_the_panel_is_open()
    {
        // Over the hall it is the level that the hall offers, even when a challenge was played last.
        using var game = OpenTestPanel(Play.Returning(level: 7).Set("IS_CHALLENGE_LEVEL", 1).WaitForHall());
        game.Tap("SkipLevel").Wait(1);
        Assert.Equal((8, "Level 8", ""), (game.Level, game.Find("NormalLevel/Number")!.Text, game.GetText("CHALLENGE")));
        // A restart keeps the stored level, so the skips add up: 8 over the hall, 9 over the
        // treatment, 10 over the board.
        Assert.Equal(9, OpenTestPanel(game.Restart().EnterTreatment()).Tap("SkipLevel").Wait(1).Level);
        Assert.Equal(10, OpenTestPanel(game.Restart().EnterBoard()).Tap("SkipLevel").WaitForPanel("victory_panel").Level);

        using var tree = OpenTestPanel(TreeWords.InSeason().OpenTree()).Tap("SkipLevel").Wait(1);
        Assert.Equal((TreeWords.EventLevel + 1, true), (tree.Level, tree.IsOpen("christmas_panel")));
    }

    [Fact]
    public void The_free_props_wait_for_a_board_in_play()
    {
        string[] props = ["FreeUndo", "FreeHint", "FreeTube"];
        using var game = OpenTestPanel(Play.At(level: 7).EnterBoard());
        Assert.All(props, prop => Assert.True(game.Find(prop)!.Tappable));

        // The victory panel stands over a level that is already settled, and the hall over a saved one.
        game.Tap("SkipLevel").WaitForPanel("victory_panel");
        // Sends the bare command, because Tap with a name would wait for a tappable node and fail
        // here.
        foreach (var prop in props) game.Do($"tap {prop}").Wait(0.5f);
        Assert.All(props, prop => Assert.False(game.Find(prop)!.Tappable));

        var saved = game.Restart().EnterBoard().GetText("BOARD_DATA");
        OpenTestPanel(game.Restart().WaitForHall());
        foreach (var prop in props) game.Do($"tap {prop}").Wait(0.5f);
        Assert.Equal((saved, false), (game.GetText("BOARD_DATA"), game.Find("FreeTube")!.Tappable));
    }

    [Fact]
    public void Its_buttons_work_at_speed_zero()
    {
        using var game = OpenTestPanel(Play.At(level: 7));
        var slider = game.WaitForTappable("SpeedSlider");
        // The drag to the screen's left edge takes the slider to zero, and two more steps down
        // must not go below it.
        game.Drag(slider.Middle, slider.Middle with { X = 0 }).Tap("Slower").Tap("Slower");
        Assert.Equal("1 x 0.00 = 0.00", game.Find("Speed")!.Text);
        Assert.Equal(10000, game.Tap("AddCoins").Do("tap FreeUndo").Tap("LevelData").Coins);
        Assert.Equal("2 x 0.50 = 1.00", game.Tap("ResetSpeed").Find("Speed")!.Text);
    }
}
