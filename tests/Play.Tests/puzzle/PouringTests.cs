/*
 * Checks what happens when taps, props, restarts and kills arrive while tubes are still moving.
 * Each test stores a small board, enters it, taps tubes without waiting for them to settle, and
 * compares the board as drawn with the board as stored. The short waits pick the moment in a pour
 * at which the next action lands, so changing one changes what is tested.
 */
namespace Tests;

public class PouringTests
{
    const int Level = 4;
    const float LongestPour = 2;

    static Play On(string board) => Play.Returning(Level).WithBoard(board).EnterBoard();

    /// <summary>
    /// Hidden layers read "?" in both boards, so one expected text serves for the two, and a
    /// failure shows both.
    /// </summary>
    static void AssertBoard(string expected, Play game) => Assert.Equal((expected, expected), (game.ShownBoard(), game.StoredBoard()));

    [Fact]
    public void Overlapping_pours_also_into_one_tube_end_in_one_victory()
    {
        using var game = On("ba ba aa bb ccd ddd cc");
        game.TapTubes(0, 2, 1, 2, 4, 5);
        Assert.Equal("ba ba aa bb ccd ddd cc", game.ShownBoard());
        // Tube 2 is filled by one a from tube 0 and one from tube 1, while the d of tube 4
        // completes tube 5.
        AssertBoard("b b aaaa bb cc dddd cc", game.Wait(LongestPour));
        Assert.False(game.TubesCoverPanels());

        game.TapTubes(4, 6, 0, 3, 1, 3).WaitForPanel("victory").Wait(LongestPour);
        Assert.Equal(Level + 1, game.Level);
    }

    [Fact]
    public void A_tube_cannot_be_lifted_until_its_last_stream_has_ended()
    {
        using var game = On("ca bbca - bbcc aa");

        // The second pour outlasts the first; then a plain tap on the target, and an illegal move onto it.
        game.TapTubes(0, 2).Wait(0.4f).TapTubes(4, 2).Wait(0.35f).TapTubes(2, 3, 2, 4).Wait(LongestPour);
        // Had tube 2 been lifted, the last two taps, 2 and 4, would have poured its three a's into
        // tube 4, which is empty by then.
        AssertBoard("c bbca aaa bbcc -", game);
        Assert.Equal(game.Find("Tube0")!.Y, game.Find("Tube2")!.Y);
        Assert.Equal(game.Find("Tube0")!.Y, game.Find("Tube3")!.Y);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(4, 3, 539)]
    public void A_tube_that_pours_beside_the_edge_stays_on_screen_at_its_full_size(int from, int to, int edge)
    {
        using var game = On("baaa - bbcc - bccc");
        var untouched = EdgePixels();
        var resting = game.Find($"Tube{from}")!;
        game.TapTubes(from, to).Wait(0.6f);
        Assert.Equal(untouched, EdgePixels());

        // However far it is tipped, the box round a tube of its own size is at least as wide and high together as the tube.
        var tipped = game.Find($"Tube{from}")!;
        // Tipping by an angle t makes width plus height of the box (w + h) × (cos t + sin t), and
        // that factor is at least 1 up to a right angle. A smaller sum means that the tube was
        // shrunk; 2 pixels are allowed for.
        Assert.InRange(tipped.Width + tipped.Height, resting.Width + resting.Height - 2, int.MaxValue);

        // Six pixels down one column, from y 230 to y 305; a tube that reached the edge there
        // would change their colours.
        string[] EdgePixels() => [.. Enumerable.Range(0, 6).Select(step => game.ColorAt(edge, 230 + step * 15))];
    }

    [Fact]
    public void Two_tubes_that_pour_into_one_from_the_same_side_are_both_seen()
    {
        using var game = On("- bbba ccca bc aa");
        game.TapTubes(1, 0).Wait(0.1f).TapTubes(2, 0).Wait(0.4f);
        var (first, second) = (game.Find("Tube1")!, game.Find("Tube2")!);
        // Y grows downwards, so the second tube must hang at least a third of a tube's height
        // above the first.
        Assert.InRange(second.Y, 0, first.Y - first.Height / 3);
        AssertBoard("aa bbb ccc bc aa", game.Wait(LongestPour));
    }

    [Fact]
    public void Killed_in_mid_pour_the_game_resumes_the_board_and_its_history()
    {
        using var game = On("BBaa bba - a");
        game.TapTubes(0, 2).Wait(0.4f).Restart().EnterBoard();
        AssertBoard("?b bba aa a", game);
        // The pour uncovered a layer of tube 0. Undo brings the two a's back but does not hide
        // that layer again.
        AssertBoard("?baa bba - a", game.Tap("Undo").Wait(0.1f));
    }

    [Fact]
    public void A_swap_is_stored_when_it_is_paid_and_nothing_moves_until_it_shows()
    {
        using var game = On("aab bbba - a");
        game.Tap("Swap").Wait(0.1f);
        // While the swap waits for its tube, the empty tube is missing from the drawn board.
        Assert.Equal("aab bbba a", game.ShownBoard());

        game.TapTubes(0);
        Assert.Equal(("aab bbba - a", "baa bbba - a"), (game.ShownBoard(), game.StoredBoard()));
        // If these taps were taken, the two a's now on top of tube 0 would move to the empty tube
        // 2.
        game.TapTubes(0, 2).Do("tap Hint").Wait(LongestPour);
        AssertBoard("baa bbba - a", game);
        Assert.Equal(0, game.GetInt("SWAP_PROP_COUNT"));
        AssertBoard("b bbba - aaa", game.TapTubes(0, 3).Wait(LongestPour));
    }

    [Fact]
    public void A_prop_in_mid_pour_lands_it_at_once_and_a_finished_tube_shows_all_its_layers()
    {
        using var game = On("AAa Ba bbb");
        game.TapTubes(1, 0).Do("tap AddEmpty").Wait(0.6f);
        // The prop does not wait for the pour: tube 0 now holds four a's, so its two hidden layers
        // show and it takes no more taps.
        AssertBoard("aaaa b bbb -", game);
        Assert.False(game.Find("Tube0")!.Tappable);

        AssertBoard("aaa ba bbb -", game.Tap("Undo").Wait(0.1f));
        AssertBoard("- ba bbb aaa", game.TapTubes(0, 3).Wait(LongestPour));
    }

    [Fact]
    public void A_restart_in_mid_pour_puts_the_tubes_back_under_the_panels()
    {
        using var game = On("aab bbba - a");
        Assert.True(game.TapTubes(0, 2).Wait(0.3f).TubesCoverPanels());
        Assert.False(game.Do("tap Restart").TubesCoverPanels());
        game.WaitForTappable("Tube0");
        Assert.Equal(game.StoredBoard(), game.ShownBoard());
    }

    [Fact]
    public void Only_the_hat_of_this_level_type_counts_as_picked_up()
    {
        const string CacheKey = "VIVAR_CHRISTMAS_CURRENCY_CACHE";
        using var game = Play.Returning(level: 30, clock: "2026-12-20T10:00").WithBoard("aaa ba bbb")
            .Set(CacheKey, """{"SantaHat":[{"cnt":1,"canReward":false,"isChallengeLevel":true}]}""")
            .Set("VIVAR_CHRISTMAS_NORMAL_BOTTLE_INDEX", 0)
            .Set("CHRISTMAS_ENTER_PANEL_SHOWED", 1)
            .EnterBoard();
        // The stored entry says true, so a false can only come from the pour that has just
        // completed tube 0.
        Assert.Contains("\"isChallengeLevel\":false", game.TapTubes(1, 0).GetText(CacheKey));
    }
}
