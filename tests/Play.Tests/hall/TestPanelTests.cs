namespace Tests;

public class TestPanelTests
{
    static Play OpenTestPanel(Play game) => game.Do("open common/prefab/prefab_debug.prefab Normal").Tap("Test");

    static Play Enter(Play game, string field, string text, string button) => game.Tap(field).Do($"type {new string('\b', 10)}{text}").Tap(button);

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

        Assert.Equal(3, Enter(game, "LevelIndex", "2", "Jump").Level);
        Assert.NotEqual(group, Enter(game, "Country", "US", "SetGroup").GetText("CountryGroup"));
        Assert.Equal(2, Enter(game, "Month", "20270302", "FillMonth").GetText("CHALLENGE").Split("\"isChallenged\":true").Length - 1);
    }

    [Fact]
    public void Only_a_running_level_can_be_skipped()
    {
        using var game = OpenTestPanel(Play.At(level: 7).EnterTreatment());
        Assert.Equal(7, game.Tap("FreeHint").Tap("SkipLevel").Wait(1).Level);
        Assert.Equal(8, OpenTestPanel(game.Restart().WaitForHall().EnterBoard()).Tap("SkipLevel").Wait(1).Level);
    }

    [Fact]
    public void Its_buttons_work_at_speed_zero()
    {
        using var game = OpenTestPanel(Play.At(level: 7));
        var slider = game.WaitForTappable("SpeedSlider");
        game.Drag(slider.Middle, slider.Middle with { X = 0 }).Tap("Slower").Tap("Slower");
        Assert.Equal("1 x 0.00 = 0.00", game.Find("Speed")!.Text);
        Assert.Equal(10000, game.Tap("AddCoins").Tap("FreeUndo").Tap("LevelData").Coins);
        Assert.Equal("2 x 0.50 = 1.00", game.Tap("ResetSpeed").Find("Speed")!.Text);
    }
}
