namespace Tests;

/// <summary>Words for the HUD and the screens that follow a win.</summary>
public static class ScreenWords
{
    public const string Victory = "victory_panel", UnlockPopup = "unlock_reward_panel", DeadEndTip = "dead_end_panel";

    /// <summary>The level's name at the top of the HUD.</summary>
    public static string? Title(this Play game) => (game.Find("Title/Level") ?? game.Find("Title/HardLevel"))?.Text;

    /// <summary>Starts the game on a board that one pour wins, makes that pour, and waits for the victory panel.</summary>
    public static Play WinAtOnce(this Play game) => game.WithBoard("aaa a -").EnterBoard().WinLevel();

    /// <summary>Takes the win's coins, putting off any prize that is offered first, and waits for the panel to go.</summary>
    public static Play CollectWin(this Play game)
    {
        if (game.Wait(3).IsOpen(UnlockPopup)) game.Tap("Later");
        return game.Tap("Buttons/Next").WaitUntilClosed(Victory);
    }

    public static Play WaitUntilClosed(this Play game, string panel) => game.WaitUntil(() => !game.IsOpen(panel), $"{panel} to close");
}
