/*
 * Plays the real window with mouse and keyboard, using points that a Drive run of the same state
 * has looked up beforehand. The guide stops while the window runs on its data folder, since two
 * copies cannot share one, and starts again afterwards to read what was stored.
 */
using static Tests.Pixels;

namespace Tests;

public sealed class WindowTests
{
    [WindowFact]
    public void The_window_answers_clicks_also_when_resized_and_closes_from_its_quit_panel()
    {
        // Drive finds the buttons and leaves a returning player's state behind.
        using var guide = Play.At(level: 3);
        var start = Corner(guide.WaitForTappable("Start"));
        var quitPanel = guide.Do("back");
        var (stay, quit) = (Corner(quitPanel.WaitForTappable("Stay")), quitPanel.WaitForTappable("Quit").Middle);

        guide.Restart(whileDown: () =>
        {
            using var window = new GameWindow(guide.Data.Path);
            VirtualDisplay.WaitUntil(() => IsGreen(window.ColourAt(start)), "the hall");
            // The start point is not worked out again for the new size, so points given to
            // ColourAt and Click are the game's, not the window's.
            window.Resize(new Vector2(900, 640));
            VirtualDisplay.WaitUntil(() => IsGreen(window.ColourAt(start)), "the hall between its bars");
            window.Click(start);
            VirtualDisplay.WaitUntil(() => !IsGreen(window.ColourAt(start)), "the level");

            // The back key does nothing while the level's banner is up.
            VirtualDisplay.WaitUntil(() =>
            {
                window.Press("Escape");
                return IsGreen(window.ColourAt(stay));
            }, "the quit panel");
            // The click is repeated until the process has gone, in case an early one goes
            // unheeded.
            VirtualDisplay.WaitUntil(() =>
            {
                window.Click(quit);
                return window.HasExited;
            }, "the game to close");
            var (exitCode, log) = window.End();
            Assert.DoesNotContain("[Exception]", log);
            Assert.Equal(0, exitCode);
        });
        Assert.NotEmpty(guide.StoredBoard());
    }
}
