/*
 * Plays through the settings panel in a running game: its switches, its links, its use as the
 * pause panel of a level, and the hidden way from its title to the test panel. Each test starts
 * its own game, taps named nodes, and then reads stored values, open panels or pixel colours. The
 * steps within a test build on each other, because the one game carries its state along, even
 * across a Restart.
 */
using static Tests.CollectionWords;

namespace Tests;

public class SettingsTests
{
    const string TestPanel = "prefab_debug";

    /// <summary>
    /// The tests pick rows by their place here, and Shown answers in the same order, so reordering
    /// the pairs changes what every expected array means.
    /// </summary>
    internal static readonly (string Row, string Key)[] Switches =
        [("Rows/Sound", "KEY_AUDIO_MANAGER_SOUND_ON"), ("Rows/Music", "KEY_AUDIO_MANAGER_MUSIC_ON"), ("Rows/Vibration", "VibrateKit.IsVibrateOn")];

    static Play OpenSettings(Play game) => game.Tap("Top/Settings").Wait(0.5f);

    // The left of a switch is green while it is on, and its pale knob while it is off.
    static bool[] Shown(Play game) =>
        [.. Switches.Select(each => game.Find(each.Row)!).Select(row => game.ColorAt(row.X + row.Width - 64, row.Y + row.Height / 2) == "5bcb4a")];

    /// <summary>
    /// The taps follow each other without a wait, which is what makes them quick; the index is
    /// ignored, and zero taps hand the game back untouched.
    /// </summary>
    static Play TapTitle(Play game, int times) => Enumerable.Range(0, times).Aggregate(game, (_, _) => game.Do("tap Secret"));

    [Fact]
    public void The_three_switches_flip_one_by_one_and_are_kept()
    {
        using var game = OpenSettings(Play.At(level: 5));
        Assert.Equal([false, true, true], Shown(game.Tap(Switches[0].Row).Wait(0.3f)));
        Assert.Equal([false, false, true], Shown(game.Tap(Switches[1].Row).Wait(0.3f)));
        // No wait stands between this tap and the restart, so the third switch has to be stored by
        // then.
        game.Tap(Switches[2].Row);

        Assert.Equal([false, false, false], Shown(OpenSettings(game.Restart().WaitForHall())));
        game.Tap(Switches[1].Row);
        Assert.Equal(["0", "1", "0"], Switches.Select(each => game.GetText(each.Key)));
    }

    [Fact]
    public void The_links_lead_to_the_policy_the_store_and_support()
    {
        var addresses = new { PrivacyUrl = "https://example.com/privacy", SupportMailAddress = "help@example.com" };
        using var game = OpenSettings(Play.At(level: 5, settings: addresses));
        Assert.Equal((null, null), (game.Find("Buttons/Home"), game.Find("Consent")));
        // Later must leave IsRating at 0; only Rate, further down, brings it to 1.
        game.Tap("Privacy").Tap("Rows/RateUs").Tap("Popup/Later").Wait(0.4f);
        Assert.Equal(0, game.GetInt("IsRating"));
        OpenSettings(game).Tap("Rows/RateUs").Tap("Popup/Rate");
        OpenSettings(game).Tap("ContactUs");

        // Links come in the order of the taps, so the first two are policy and store, and the mail
        // is last.
        var links = game.WaitForLinks(3);
        Assert.Equal(["https://example.com/privacy", "market://details?id=com.vonra.pourgame"], links[..2]);
        Assert.StartsWith("mailto:help@example.com?subject=&body=My%20problem%2Fsuggestion%20is%3A%0A%0A%0A%0A%0A%0A***", links[2]);
        Assert.EndsWith("ScreenSize: (540,960)\nLanguage: en\n", Uri.UnescapeDataString(links[2]));
        Assert.Equal((1, false), (game.GetInt("IsRating"), game.IsOpen(SettingsPanel)));
    }

    [Fact]
    public void In_play_it_stops_the_clock_and_leads_home_even_from_a_dead_end()
    {
        using var game = Play.Returning(level: 20, options: ServiceWords.BannerScreen).WithBoard("abab baba");
        // Two full tubes of alternating colours and no empty one allow no pour, hence the dead
        // end.
        Assert.True(game.EnterBoard().WaitForPanel(ScreenWords.DeadEndTip).IsBannerShowing());
        var played = game.Tap("Pause").GetInt("GameTime");
        Assert.Equal((played, null), (game.Wait(3).GetInt("GameTime"), game.Find("Privacy")));
        Assert.True(game.Tap("Continue").Wait(3).GetInt("GameTime") > played);

        game.Tap("Pause").Tap("Buttons/Home").WaitForHall();
        Assert.Single(game.Panels, name => !name.Contains("click_mask"));
        Assert.False(game.IsBannerShowing());
    }

    [Fact]
    public void The_winning_pour_cannot_be_paused_and_so_left()
    {
        // Pouring tube 1 into tube 0 makes four of a colour and wins; Pause is tapped straight
        // after that.
        using var game = Play.Returning(level: 20).WithBoard("aaa a -").EnterBoard();
        Assert.False(game.TapTubes(1, 0).Do("tap Pause").IsOpen(SettingsPanel));
    }

    [Fact]
    public void Ten_quick_taps_and_the_code_open_the_test_panel()
    {
        using var game = OpenSettings(Play.At(level: 5));
        // Eighteen taps, but the pause splits them into nine and nine, so neither run reaches ten.
        // The single tap that follows is the tenth of the second run.
        Assert.Null(TapTitle(TapTitle(game, 9).Wait(5), 9).Find("Code"));
        Assert.False(TapTitle(game, 1).Tap("Code").Do("type quorbantel26").Tap("Confirm").IsOpen(TestPanel));
        Assert.True(game.Tap("Code").Do("type 4").Tap("Confirm").IsOpen(TestPanel));
    }

    [Fact]
    public void An_empty_access_code_matches_nothing()
    {
        using var game = OpenSettings(Play.At(level: 5, settings: new { TestPanelAccessCode = "" }));
        Assert.False(TapTitle(game, 10).Tap("Confirm").IsOpen(TestPanel));
    }
}
