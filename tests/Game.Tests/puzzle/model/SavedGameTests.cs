/*
 * Checks what is stored during play and how a later start takes it back. Board, undo history, win
 * point and restarts are kept apart for normal and challenge levels, so tests switch the type
 * through Begin or Resume before they read. The usual path is to play, Relaunch, LoadLevels and
 * then Resume. Other tests put damaged text in Prefs and expect a fresh level, or a shortened
 * history, instead of a failure.
 */
namespace Tests;

public sealed class SavedGameTests : PuzzleTest
{
    [Fact]
    public void A_new_player_starts_at_level_one_with_the_starting_props_and_nothing_to_resume_or_undo()
    {
        Assert.Equal((0, 1, 999), (Model.GetActiveLevelIndex(), Model.GetLevelNum(), Model.GetLevelWinPoint()));
        Assert.Equal((0, false), (Model.GetOperateStackCount(), this.SendQuery(new CanUndoQuery())));
        Assert.Equal((3, 3, 1, 1), (Model.GetUndoPropCount(), Model.GetHintPropCount(), Model.GetAddEmptyPropCount(), Model.GetSwapPropCount()));
        Assert.Equal([0], Model.GetUnlockBgList());
        Assert.Equal([0], Model.GetUnlockBottleList());
        Assert.Equal((0, 0), (Model.GetNowUsingBgId(), Model.GetNowUsingBottleId()));
        Assert.Equal((1, TableMgr.Tables.TbLevelChestCfg.DataList[0].Reward.UnLockLevel), (Model.GetNextLevelChestId(), Model.GetNextChestUnloclLevel()));

        LoadLevels();
        foreach (var isChallenge in new[] { false, true }) Assert.False(Resume(isChallenge));
        // A refused resume must leave the win point at 999.
        Assert.Equal(999, Model.GetLevelWinPoint());
    }

    [Fact]
    public void A_normal_and_a_challenge_level_each_resume_with_their_own_history_and_state()
    {
        // Index 11 is a decal level, so finishing colour a also marks a picture part.
        Model.SetActiveLevelIndex(11);
        Begin("aaab bbba -");
        // The first pour moves b to the empty tube and frees the top a of tube 0; the second
        // finishes that tube with the a from tube 1. The win point goes from 2 to 1.
        Assert.True(Pour(0, 2) && Pour(1, 0));

        // A Wednesday, whose level hides layers.
        Calendar.SetCurSelectDay(2025, 1, 1);
        // While this is true, the selected day would count as the first challenge and bring that
        // level instead of the Wednesday one.
        Calendar.isFirstPlay.Value = false;
        Begin("ccd ddde eee cc -", isChallenge: true);
        // Completes the e tube. The board has 12 layers, so the win point goes from 3 to 2.
        Assert.True(Pour(1, 2));

        Relaunch();
        LoadLevels();
        Assert.True(Resume(isChallenge: false));
        Assert.Equal(("aaaa bbb b", 1, LevelMode.Stand, true), (Shown, Model.GetLevelWinPoint(), Model.GetLevelMode(), Model.mIsDecalLevel.Value));
        Assert.Equal(['a'], "abcde".Where(Model.GetIsDecalFinished));
        // Undo takes back the last pour only: the a tube is open again, the win point returns to 2
        // and one pour is left in the history.
        this.SendCommand<OnClickUndoCommand>();
        Assert.Equal(("aaa bbba b", 2, 1), (Shown, Model.GetLevelWinPoint(), Model.GetOperateStackCount()));

        Assert.True(Resume(isChallenge: true));
        Assert.Equal((2, LevelMode.Mask, false), (Model.GetLevelWinPoint(), Model.GetLevelMode(), Model.mIsDecalLevel.Value));
        this.SendCommand<OnClickUndoCommand>();
        Assert.Equal(("ccd ddde eee cc -", 0), (Shown, Model.GetOperateStackCount()));
    }

    [Fact]
    public void A_finished_picture_part_stays_through_an_undo_a_relaunch_and_a_challenge_played_between()
    {
        Model.SetActiveLevelIndex(11);
        Begin("aaab bbba -");
        Assert.True(Pour(0, 2) && Pour(1, 0));
        // The undo opens the finished a tube again, but its picture part must stay finished.
        this.SendCommand(new OnClickUndoCommand { IsDebug = true });

        Relaunch();
        LoadLevels();
        Assert.True(Resume(isChallenge: false));
        Assert.Equal(['a'], "abcde".Where(Model.GetIsDecalFinished));

        Calendar.SetCurSelectDay(2025, 3, 7);
        // The challenge finishes colour c, which must not turn up among the normal level's picture
        // parts.
        Begin("cc cc", isChallenge: true);
        Assert.True(Pour(0, 1));
        this.SendCommand<PourTideVictoryCommand>();

        Assert.True(Resume(isChallenge: false));
        Assert.Equal(("aaa bbba b", "a"), (Shown, string.Concat("abcde".Where(Model.GetIsDecalFinished))));
    }

    [Theory]
    [InlineData("aab bba ab", true)]
    [InlineData("aab bba abb", false)]
    [InlineData("aaaa - bbbb", false)]
    public void Only_a_whole_unfinished_board_is_resumed_whatever_the_stored_win_point(string board, bool isResumed)
    {
        LoadLevels();
        Begin(board);
        // The stored win point is wrong on purpose: 0 for the board that can be played and 2 for
        // those that can't. The decision must therefore rest on the board, where "abb" makes five
        // layers of b and the last board is already sorted.
        Model.SetLevelWinPoint(isResumed ? 0 : 2);
        Assert.Equal(isResumed, Resume(isChallenge: false));
        // No challenge board was stored, so the normal one must not be offered in its place.
        Assert.False(Resume(isChallenge: true));
    }

    /// <summary>
    /// The faults include a tube of three slots, colour 99, a gap, a missing tube and masks of
    /// wrong length or value. A mask may also not hide the top layer, as [0,0,0,1] does, or lie on
    /// an empty tube. In the last case the mask list is null and only maskCount is given.
    /// </summary>
    [Theory]
    [InlineData("""[{"mColors":[1,1,2]},{"mColors":[2,2,1,1]},{"mColors":[1,2,0,0]}]""")]
    [InlineData("""[{"mColors":[1,1,99,99]},{"mColors":[99,99,1,1]}]""")]
    [InlineData("""[{"mColors":[1,0,1,1]},{"mColors":[2,2,2,1]}]""")]
    [InlineData("""[{"mColors":[1,1,2,2],"maskIndex":[1,0]},{"mColors":[2,2,1,1]}]""")]
    [InlineData("""[null,{"mColors":[1,1,2,2]},{"mColors":[2,2,1,1]}]""")]
    [InlineData("""[{"mColors":[1,1,2,2],"maskIndex":[7,7,7,-1]},{"mColors":[2,2,1,1]}]""")]
    [InlineData("""[{"mColors":[1,1,2,2],"maskIndex":[2,0,0,0]},{"mColors":[2,2,1,1],"maskIndex":[0,0,0,0]}]""")]
    [InlineData("""[{"mColors":[1,1,2,2],"maskIndex":[1,1,0,0]},{"mColors":[2,2,1,1],"maskIndex":[-1,0,0,0]}]""")]
    [InlineData("""[{"mColors":[1,1,2,2],"maskIndex":[0,0,0,1]},{"mColors":[2,2,1,1]},{"mColors":[0,0,0,0]}]""")]
    [InlineData("""[{"mColors":[1,1,2,2]},{"mColors":[2,2,1,1]},{"mColors":[0,0,0,0],"maskIndex":[0,1,1,1]}]""")]
    [InlineData("""[{"mColors":[1,1,2,0],"maskIndex":[1,1,1,0]},{"mColors":[2,2,1,1]},{"mColors":[1,0,0,0]}]""")]
    [InlineData("""[{"mColors":[1,1,2,2],"maskIndex":null,"maskCount":4},{"mColors":[2,2,1,1]},{"mColors":[0,0,0,0]}]""")]
    public void A_stored_board_that_the_rules_cannot_play_starts_its_level_afresh(string tubes)
    {
        var stored = $$"""{"mBottles":{{tubes}}}""";
        Prefs.SetString("BOARD_DATA", stored);
        Prefs.SetString("CHALLENGE_BOARD_DATA", stored);
        // A win point of 2 makes the save look unfinished, so the boards themselves have to be
        // refused.
        Prefs.SetInt("LEVEL_WIN_POINT", 2);
        LoadLevels();

        Assert.False(Resume(isChallenge: false));
        Assert.False(Resume(isChallenge: true));
        // The refused text is kept under its own "_Malformed" key for each level type.
        Assert.Equal(
            (stored, stored), (Prefs.GetString("BOARD_DATA_Malformed"), Prefs.GetString("CHALLENGE_BOARD_DATA_Malformed")));
    }

    [Fact]
    public void A_stored_undo_history_keeps_only_the_newest_pours_that_fit_its_board()
    {
        LoadLevels();
        Begin("aaab bbba -");
        Assert.True(Pour(0, 2));
        // The newest pour stands first. It fits the board; the next names tube 9 of a board with
        // three, so the history is cut there, and the last has a negative count.
        const string Pours = """[{"from":0,"to":2,"count":1},{"from":9,"to":0,"count":1},{"from":2,"to":0,"count":-1}]""";
        Prefs.SetString("OPERATE_STACK", Pours);

        Relaunch();
        LoadLevels();
        Assert.True(Resume(isChallenge: false));
        Assert.Equal(1, Model.GetOperateStackCount());
        this.SendCommand<OnClickUndoCommand>();
        Assert.Equal(("aaab bbba -", 0), (Shown, Model.GetOperateStackCount()));
        Assert.Equal(Pours, Prefs.GetString("OPERATE_STACK_Malformed"));
    }

    [Fact]
    public void No_play_changes_the_count_of_a_colour_or_lets_the_stored_game_fall_behind()
    {
        // A fixed seed makes a failing game repeat exactly.
        var dice = new Random(5);
        for (var game = 0; game < 20; game++)
        {
            Model.ClearLevelData();
            Begin("ABcd DCba abab cdcd - -");
            for (var move = 0; move < 150 && !Model.IsLevelFinish(); move++)
            {
                // The tubes are read again for each move, because an added tube changes how many
                // there are to choose from.
                var tubes = Model.GetBoardData()!.mBottles;
                var (from, to, action) = (dice.Next(tubes.Count), dice.Next(tubes.Count), dice.Next(20));
                // Of 20 values, 0 to 2 undo, 3 swaps a tube's colours and 4 adds a tube. If that
                // action isn't possible now, the chain goes on to a pour, which may itself be
                // refused; the checks below run either way.
                if (action < 3 && Model.GetOperateStackCount() > 0) this.SendCommand(new OnClickUndoCommand { IsDebug = true });
                else if (action == 3 && !Model.CheckSameColor(from)) Model.SwapColor(from);
                else if (action == 4 && !Model.GetIsAddEmptyBottle()) this.SendCommand(new OnClickAddEmptyCommand { IsDebug = true });
                else if (from != to && !Model.IsBottleFinish(from)) Pour(from, to);

                Assert.Equal("aaaabbbbccccdddd", string.Concat(Shown.ToLowerInvariant().Where(char.IsLetter).Order()));
                // The board has four colours of four layers each, so the win point must equal four
                // minus the finished tubes after undos and swaps too.
                Assert.Equal(4 - Model.GetFinishedBottlesCount(), Model.GetLevelWinPoint());
                // The save is compared after each move, so a move that changed the board without
                // storing it would show at once.
                var stored = JsonUtils.FormJson<Board>(Prefs.GetString("BOARD_DATA"));
                Assert.Equal(Shown, stored.Write());

                // What play writes, a later start must take back.
                Assert.NotNull(StoredGame.Playable(stored));
            }
        }
    }

    [Fact]
    public void A_restart_forfeits_only_its_own_level_types_hat()
    {
        // Caches one hat under each type. Clearing the normal one must leave just the challenge
        // entry in the stored text.
        foreach (var isChallenge in new[] { true, false })
        {
            Model.SetLevelType(isChallenge);
            Model.AddCurrencyToCache(CurrencyType.SantaHat, 1);
        }

        Model.ClearCanNotRewardedCurrencyCache(isChallenged: false);
        Assert.Equal("""{"SantaHat":[{"cnt":1,"canReward":false,"isChallengeLevel":true}]}""", Prefs.GetString("VIVAR_CHRISTMAS_CURRENCY_CACHE"));
    }

    [Fact]
    public void A_challenge_neither_adds_to_nor_clears_the_restarts_of_the_normal_level()
    {
        LoadLevels();
        Begin("ab ba ab ba");
        Model.IncreaseFailCnt();
        Model.SetLevelRandomIIndex(5);

        Calendar.SetCurSelectDay(2025, 3, 7);
        Begin("aa aa", isChallenge: true);
        Model.IncreaseFailCnt();
        Model.IncreaseFailCnt();
        // The challenge counts its own two restarts, while the normal level's stored count stays
        // at 1.
        Assert.Equal((2, 1), (Model.GetCurLevelFailCnt(), Prefs.GetInt("FAIL_COUNT")));
        this.SendCommand<PourTideVictoryCommand>();
        Assert.Equal(0, Model.GetCurLevelFailCnt());

        Model.SetLevelType(false);
        // Winning the challenge cleared only its own count; the normal level still has one restart
        // and its variant pick of 5.
        Assert.Equal((1, 5), (Model.GetCurLevelFailCnt(), Model.GetLevelRandomIIndex()));
    }

    /// <summary>
    /// The type has to be set before the query, which answers for the selected level type. That
    /// type stays selected, so later reads and undos concern the same level.
    /// </summary>
    bool Resume(bool isChallenge)
    {
        Model.SetLevelType(isChallenge);
        return this.SendQuery(new VivarCanRecoveryGameQuery());
    }
}
