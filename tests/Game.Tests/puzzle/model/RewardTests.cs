/*
 * Checks what a player earns and owns: coins and hats for wins, backgrounds, bottle skins,
 * decorations, props and level chests. Tests often write Prefs directly to stand for an older or
 * damaged save, then let the models read it, so those writes must come before the first read or be
 * followed by Relaunch. Rewards are measured as the difference from a balance taken beforehand.
 */
namespace Tests;

public sealed class RewardTests : PuzzleTest
{
    static Tables Tables => TableMgr.Tables;
    static IReadOnlyList<LevelChestCfg> Chests => Tables.TbLevelChestCfg.DataList;
    static int Hats => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SantaHat);

    (int id, int from, int to) NextChest => (Model.GetNextLevelChestId(), Model.GetPreviousChestUnloclLevel(), Model.GetNextChestUnloclLevel());

    /// <summary>
    /// Index 18 pays the normal coins and index 19 the hard ones, so the grade comes from the level
    /// just won, not from the one that becomes active.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void A_win_pays_by_grade_and_leaves_a_clean_next_level(int index, bool isHard)
    {
        LoadLevels();
        var (coins, tips) = (Coins, Record<ShowGameEndTipEvent>());
        Model.SetActiveLevelIndex(index);
        Begin("aa aa");
        // The restart and the added tube leave state behind on purpose, so the checks below can
        // show that the win clears it.
        Model.IncreaseFailCnt();
        Model.SetIsAddEmptyBottle(true);
        Pour(0, 1);
        this.SendCommand<PourTideVictoryCommand>();

        Assert.Equal((index + 1, isHard ? Global.HardLevelCoinReward : Global.NormalLevelCoinReward), (Model.GetActiveLevelIndex(), Coins - coins));
        // With no board left, Shown is empty and the win point reads 999.
        Assert.Equal(("", 999, 0, 0), (Shown, Model.GetLevelWinPoint(), Model.GetOperateStackCount(), Model.GetCurLevelFailCnt()));
        Assert.False(Model.GetIsAddEmptyBottle());
        Assert.Empty(Assert.Single(tips).Currencies);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_challenge_day_pays_once_and_its_hat_only_during_the_event(bool isChristmas, int hats)
    {
        LoadLevels();
        this.GetModel<ActivityModel>().SetActivityOpenedState(ActivityType.Christmas, isChristmas);
        var (coins, hatsBefore) = (Coins, Hats);
        Calendar.SetCurSelectDay(2025, 3, 7);
        // A normal level with a hat of its own is left open first, to show that the challenge
        // neither pays nor replaces it.
        Begin("ab ba ab ba");
        Model.AddCurrencyToCache(CurrencyType.SantaHat, 1);
        // Both passes compare with the balances taken before the loop, so the repeat passes only
        // if it pays nothing more.
        foreach (var isRepeat in new[] { false, true })
        {
            Begin("aa aa", isChallenge: true);
            Model.AddCurrencyToCache(CurrencyType.SantaHat, 1);
            this.SendCommand<PourTideVictoryCommand>();
            // The day counts as a repeat only after the second win; after the first it is
            // challenged but not yet repeated.
            Assert.Equal((true, isRepeat), (Calendar.GetTargetDayIsChallenged(2025, 3, 7), Calendar.GetCurSelectDayIsRepeatPlay()));
            Assert.Equal((Global.NormalLevelCoinReward, hats), (Coins - coins, Hats - hatsBefore));
        }

        Model.SetLevelType(false);
        Assert.Equal((0, "ab ba ab ba"), (Model.GetActiveLevelIndex(), Shown));
        Assert.Single(Model.GetUnpaidCurrency(CurrencyType.SantaHat));
    }

    [Fact]
    public void Reaching_its_level_unlocks_a_background_and_a_start_catches_up_on_those_passed()
    {
        // Takes the first two backgrounds that are unlocked by level alone; rows with level 0 are
        // left out.
        var free = TableMgr.Tables.TbBgCfg.DataList.Where(row => row is { UnlockWay: 0, UnlockLevel: > 0 }).Take(2).ToArray();
        // The index stands one short of the second background, so loading catches up on the first
        // only, and the win below reaches the second.
        Prefs.SetInt("ACTIVE_LEVEL_INDEX", free[1].UnlockLevel - 1);
        LoadLevels();
        Assert.Equal([0, free[0].Id], Model.GetUnlockBgList());

        Begin("aa aa");
        this.SendCommand<PourTideVictoryCommand>();
        Assert.Equal([0, free[0].Id, free[1].Id], Model.GetUnlockBgList());
        Assert.Equal((1, true), (Counters.unlockGirl.Value, this.SendQuery(new CheckNewGirlPicLevelQuery())));
        Assert.Equal(free[1].UnlockLevel, this.SendQuery(new GetNextNeedUnlockBgLevelQuery()));

        // A level exactly reached still counts as the next one; only a further step makes it the
        // previous one.
        Model.IncreaseActiveLevelIndex(1);
        Assert.Equal(free[1].UnlockLevel, this.SendQuery(new GetPreUnlockBgLevelQuery()));
        Model.SetActiveLevelIndex(9999);
        // -1 means that no background is left to unlock.
        Assert.Equal(-1, this.SendQuery(new GetNextNeedUnlockBgLevelQuery()));
    }

    [Fact]
    public void An_old_players_retired_skins_are_dropped_once()
    {
        Prefs.SetInt("LaunchGameNum", 9);
        Prefs.SetString("FirstLaunchVersion", "1.1.0");
        // Of the four owned skins, 900 and 901 are retired. The selected 901 goes with them, so 2
        // is in use afterwards.
        Prefs.SetString("UN_LOCK_BOTTLE_LIST", "[0,900,2,901]");
        Prefs.SetInt("NOW_USE_BOTTLE_ID", 901);
        Assert.Equal([0, 2], Model.GetUnlockBottleList());
        Assert.Equal(2, Model.GetNowUsingBottleId());

        // The drop must not run again: 902 is unlocked after it and has to be in the stored list
        // after a relaunch.
        Model.UnlockBottle(902);
        Relaunch();
        Assert.Equal("[0,2,902]", Prefs.GetString("UN_LOCK_BOTTLE_LIST"));
    }

    [Theory]
    [InlineData("UN_LOCK_BG_LIST")]
    [InlineData("UN_LOCK_BOTTLE_LIST")]
    [InlineData("CHRISTMAS_UN_LOCK_DECO_LIST")]
    public void What_no_table_has_today_stays_owned_once_and_out_of_sight(string key)
    {
        var (first, second) = key switch
        {
            "UN_LOCK_BG_LIST" => (Tables.TbBgCfg.DataList[0].Id, Tables.TbBgCfg.DataList[1].Id),
            "UN_LOCK_BOTTLE_LIST" => (Tables.TbContainerCfg.DataList[0].Id, Tables.TbContainerCfg.DataList[1].Id),
            _ => (Tables.TbChristmasTreeCfg.DataList[0].Id, Tables.TbChristmasTreeCfg.DataList[1].Id),
        };
        // 999 is in no table and stands here twice. The owned list hides it, while the stored list
        // keeps it once, so an item that returns to the table would still be owned.
        Prefs.SetString(key, $"[999,{first},999]");

        Unlock(second);
        Assert.Equal([first, second], Owned());
        Relaunch();
        Assert.Equal([first, second], Owned());
        Assert.Equal($"[999,{first},{second}]", Prefs.GetString(key));

        void Unlock(int id)
        {
            if (key == "UN_LOCK_BG_LIST") Model.UnlockBg(id);
            else if (key == "UN_LOCK_BOTTLE_LIST") Model.UnlockBottle(id);
            else this.GetModel<Christmas.ChristmasModel>().UnlockDeco(id);
        }

        IEnumerable<int> Owned() => key switch
        {
            "UN_LOCK_BG_LIST" => Model.GetUnlockBgList(),
            "UN_LOCK_BOTTLE_LIST" => Model.GetUnlockBottleList(),
            _ => this.GetModel<Christmas.ChristmasModel>().GetUnlockDecoList(),
        };
    }

    /// <summary>Every balance that a reward adds to, with what a new player has.</summary>
    public static TheoryData<PropId, int> Balances => new()
    {
        { PropId.coin, 100 }, { PropId.santaHat, 0 },
        { PropId.vivarUndo, 3 }, { PropId.vivarAddEmpty, 1 }, { PropId.vivarHint, 3 }, { PropId.vivarSwap, 1 },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public void A_balance_stops_at_the_int_limit_and_at_zero_and_one_stored_below_zero_reads_as_a_new_players(
        PropId id, int start)
    {
        // Currencies are stored under a key made from their number, props under a fixed name each.
        var key = AppGameConfig.IsCurrency(id) ? $"CurrencyInfo_{(int)AppGameConfig.GetCurrencyType(id)}" : KeyOf(id);
        // One below the limit, so adding 40 would overflow; the balance has to stop at
        // int.MaxValue and stay there after a relaunch.
        Prefs.SetInt(key, int.MaxValue - 1);
        Earn(40);
        Assert.Equal(int.MaxValue, Balance());
        Relaunch();
        Assert.Equal(int.MaxValue, Balance());
        // The first call takes the limit down to -1 and the second starts from zero, so both have
        // to stop at 0.
        Earn(int.MinValue);
        Earn(int.MinValue);
        Assert.Equal(0, Balance());

        // This is what int.MaxValue + 40 becomes when it wraps. A balance below zero is replaced
        // by the starting one, and the bad value is kept under the "_Malformed" key.
        Prefs.SetInt(key, -2147483609);
        Relaunch();
        Assert.Equal(start, Balance());
        Assert.Equal((start, "-2147483609"), (Prefs.GetInt(key), Prefs.GetString(key + "_Malformed")));

        void Earn(int amount)
        {
            if (AppGameConfig.IsCurrency(id))
                CurrencyManager.Instance.AddCurrencyAmount(AppGameConfig.GetCurrencyType(id), amount);
            else Model.IncreasePropCountById(id, amount);
        }

        int Balance() => AppGameConfig.IsCurrency(id)
            ? CurrencyManager.Instance.GetCurrencyAmount(AppGameConfig.GetCurrencyType(id))
            : Model.GetPropCountById(id);

        static string KeyOf(PropId prop) => prop switch
        {
            PropId.vivarUndo => "UNDO_PROP_COUNT",
            PropId.vivarAddEmpty => "ADD_EMPTY_PROP_COUNT",
            PropId.vivarHint => "HINT_PROP_COUNT",
            _ => "SWAP_PROP_COUNT",
        };
    }

    [Fact]
    public void A_first_chest_that_is_due_survives_a_restart_and_pays_silently()
    {
        var first = Chests[0].Reward;
        // The level goes past the first chest without the chest being opened, so it must still be
        // the next one after a relaunch.
        Model.SetActiveLevelIndex(first.UnLockLevel + 1);
        Relaunch();
        Assert.Equal((1, 0, first.UnLockLevel), NextChest);

        var (coins, undos, changes, reports) = (Coins, Model.GetUndoPropCount(), Record<CurrencyValueChangedEvent>(), Record<WebPropChangeEvent>());
        Model.UnlockLevelChest();
        Assert.Equal((2, first.UnLockLevel, Chests[1].Reward.UnLockLevel), NextChest);
        Assert.Equal((50, 2), (Coins - coins, Model.GetUndoPropCount() - undos));
        // The props are reported before the coins, both with the same debtid.
        Assert.Equal([(1101, 12, 2), (1001, 12, 50)], reports.Select(report => (report.propid, report.debtid, report.chgnum)));
        // No currency event may be sent, or listeners would react to coins that are meant to
        // arrive silently.
        Assert.Empty(changes);
    }

    /// <summary>
    /// The progress is written straight to Prefs, with no chest state beside it. Earlier chests are
    /// skipped, and the count starts at the player's own level: at 137 the next chest is number 14,
    /// due at 147.
    /// </summary>
    [Theory]
    [InlineData(40, 7, 40, 50)]
    [InlineData(137, 14, 137, 147)]
    public void A_save_from_before_the_chests_starts_at_the_next_one(int index, int id, int from, int to)
    {
        Prefs.SetInt("ACTIVE_LEVEL_INDEX", index);
        Assert.Equal((id, from, to), NextChest);
    }

    [Fact]
    public void Past_the_table_the_recyclable_chests_come_round()
    {
        var last = Chests[^1].Reward.UnLockLevel;
        foreach (var _ in Chests) Model.UnlockLevelChest();
        // Beyond the last row, chest numbers go on rising and each unlock level is the previous
        // one plus the interval.
        Assert.Equal((Chests.Count + 1, last, last + Global.LevelChestInterval), NextChest);

        // Remove succeeds only for a recyclable chest not met before, so the loop below ends at
        // the first repeat or at a chest that isn't recyclable. The set is empty only if each one
        // came round before any came twice.
        var recyclable = Chests.Where(chest => chest.Reward.IsRecycle == 1).ToHashSet();
        while (recyclable.Remove(Model.GetNextLevelChestReward())) Model.UnlockLevelChest();
        Assert.Empty(recyclable);
    }
}
