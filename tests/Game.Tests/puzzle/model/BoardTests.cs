/*
 * Tests the rules of the pouring puzzle on boards written as text. A word is a tube from bottom to
 * top, a letter is a layer, a capital is a layer still hidden, and "-" is an empty tube. Begin
 * starts a level from such a text, Pour or Model acts on it, and Shown writes the board back for
 * comparison. The last test pins the stored JSON, which has to stay readable for saved games.
 */
namespace Tests;

public sealed class BoardTests : PuzzleTest
{
    /// <summary>
    /// A tube holds four layers, so "ekkk cck" moves only one k. In "EKkk -" the hidden K is not
    /// part of the run: it stays and is uncovered. Null marks a refused pour: another colour on
    /// top, a full target or an empty source.
    /// </summary>
    [Theory]
    [InlineData("bkk k", "b kkk")]
    [InlineData("ekkk cck", "ekk cckk")]
    [InlineData("kkkk k", "k kkkk")]
    [InlineData("BEkk -", "Be kk")]
    [InlineData("EKkk -", "Ek kk")]
    [InlineData("b Bbb", "- bbbb")]
    [InlineData("beee ecc", null)]
    [InlineData("k cckk", null)]
    [InlineData("- k", null)]
    public void A_pour_moves_as_much_of_the_visible_run_as_fits(string before, string? after)
    {
        Begin(before);
        Assert.Equal(after != null, Pour(0, 1));
        Assert.Equal(after ?? before, Shown);
    }

    [Fact]
    public void Overfilling_a_tube_is_refused_and_changes_nothing()
    {
        var board = Boards.Read("abb");
        // One place is free and two layers are offered; the one that would fit must not be added
        // either.
        Assert.Throws<ArgumentException>(() => board.mBottles[0].AddColorToTop(2, BottleColor.Red));
        Assert.Equal("abb", board.Write());
    }

    /// <summary>
    /// In "bkk ekk beeb" a k can still be poured, but each target has one free place for a run of
    /// two, so nothing new is uncovered. With a hidden K beneath the top the same pour does uncover
    /// a layer, so that board is no dead end.
    /// </summary>
    [Theory]
    [InlineData("aaaa - bbbb -", true, false)]
    [InlineData("Aaaa -", false, false)]
    [InlineData("abab baba -", false, false)]
    [InlineData("abab baba", false, true)]
    [InlineData("bkk ekk beeb", false, true)]
    [InlineData("bKk ekk beeb", false, false)]
    public void A_board_is_finished_or_a_dead_end(string board, bool isFinished, bool isDeadEnd)
    {
        Begin(board);
        Assert.Equal((isFinished, isDeadEnd), (Model.IsLevelFinish(), Model.IsDeadEnd()));
    }

    [Fact]
    public void A_won_level_or_a_missing_board_is_no_dead_end()
    {
        // No level has begun here, so Model has to answer without a board.
        Assert.Equal((true, false, false), (Model.IsLevelFinish(), Model.IsDeadEnd(), Model.CanTransfer(0, 1)));
        Begin("aaaa bbbb");
        Assert.False(Model.IsDeadEnd());
    }

    /// <summary>
    /// Colours change places while hiding stays with the position: "ABcd" becomes "DCba". A swap is
    /// pointless only when the layers are alike and none is hidden, so "Aa" does not count.
    /// </summary>
    [Theory]
    [InlineData("bek", "keb", false)]
    [InlineData("ABcd", "DCba", false)]
    [InlineData("Aa", "Aa", false)]
    [InlineData("aa", "aa", true)]
    public void A_swap_reverses_the_layers_but_not_what_is_hidden(string before, string after, bool isPointless)
    {
        Begin(before);
        Assert.Equal(isPointless, Model.CheckSameColor(0));
        Model.SwapColor(0);
        Assert.Equal(after, Shown);
    }

    [Fact]
    public void The_saved_form_is_fixed_to_the_letter()
    {
        const string saved = """
            {"mBottles":[{"mColors":[9,9,1,0],"maskIndex":[1,0,0,0],"maskCount":0,"ColorCount":4},
            {"mColors":[0,0,0,0],"maskIndex":[0,0,0,0],"maskCount":0,"ColorCount":4}],"Parent":null,"FromWhich":0,"ToWhich":0,"Depth":0}
            """;
        Begin("Aab -");
        // The line breaks only keep the literal readable and are removed before comparing.
        Assert.Equal(saved.ReplaceLineEndings(""), Prefs.GetString("BOARD_DATA"));
        Assert.Equal("null", Prefs.GetString("CHALLENGE_BOARD_DATA"));
        Assert.Equal("Aab -", JsonUtils.FormJson<Board>(saved).Write());
        // Without maskIndex, maskCount says how many layers from the bottom are hidden, here two.
        Assert.Equal("AAb", JsonUtils.FormJson<Board>("""{"mBottles":[{"mColors":[9,9,1,0],"maskIndex":null,"maskCount":2}]}""").Write());

        Model.AddEmptyBottle();
        Pour(0, 1);
        // Only one a moves, since the A below it is hidden. The stack is stored newest first, so
        // this pour leads the list.
        Pour(0, 2);
        Assert.Equal("""[{"from":0,"to":2,"count":1},{"from":0,"to":1,"count":1}]""", Prefs.GetString("OPERATE_STACK"));
    }
}
