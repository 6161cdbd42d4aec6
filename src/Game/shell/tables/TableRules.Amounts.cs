namespace cfg;

// Amounts, prices, counts, times and ids. An amount or a price below zero takes from the player what a reward or a purchase
// is to give; a count or a time that cannot be, or an id that leads nowhere, leaves something that is never reached. Zero
// is kept wherever it means plainly nothing or free. A product is worked out in long, and must fit the int that the game
// keeps it in.
static partial class TableRules
{
    // No house video asks the player to wait longer than this before it may be closed.
    const int LongestHouseVideoSeconds = 60 * 60;

    const string CanBeWonNeed =
        "must be won in one of the game's ways, in an activity that it has, from a level and at a price from 0";

    static bool IsAmount(long amount) => amount is >= 0 and <= int.MaxValue;

    static bool HasAmounts(RewardInfo reward) =>
        reward.PropReward.All(prop => prop.PropCount >= 0) && reward.CurrencyReward.All(money => money.CurrencyCount >= 0);

    // The advertisement adds the coins again, as many times as the multiple is above one.
    static bool PaysItsChest(LevelChestCfg chest) => HasAmounts(chest.Reward) && chest.Reward.Multiple >= 1 &&
        chest.Reward.CurrencyReward.All(money => IsAmount((long)money.CurrencyCount * chest.Reward.Multiple));

    // The next chest is the row of the id after the last one opened, counted from 1, and its progress bar runs from the level
    // of the chest before.
    static bool ComeInTurn(IReadOnlyList<LevelChestCfg> chests) => chests.Index().All(chest => chest.Item.Id == chest.Index + 1 &&
        chest.Item.Reward.UnLockLevel > (chest.Index == 0 ? -1 : chests[chest.Index - 1].Reward.UnLockLevel));

    // A gift opens at so many days won, of the days that the month has.
    static bool PaysWithinItsMonth(ChallengeCalendarCfg month) =>
        DateOnly.TryParseExact($"{month.Id}", "yyyyMM", out var first) && month.Reward.All(tier =>
            HasAmounts(tier) && tier.UnLockLevel >= 0 && tier.UnLockLevel <= DateTime.DaysInMonth(first.Year, first.Month));

    static bool PaysItsChapter(TreatmentChapterCfg chapter) => chapter.Reward.All(reward => reward is not [_, < 0]);

    static bool PaysForWins(Global global) =>
        global is { NormalLevelCoinReward: >= 0, HardLevelCoinReward: >= 0, LevelCoinADMultiple: >= 1, LevelCoinADTimes: >= 0 } &&
        IsAmount((long)Math.Max(global.NormalLevelCoinReward, global.HardLevelCoinReward) * global.LevelCoinADMultiple);

    static bool HasSoundAdvertisementWaits(Global global) =>
        global is { ATimeCD: >= 0, ADNoOperationCD: > 0, ADUnlockLevel: >= 0 } &&
        AdsConfig.AreSoundWaits(global.ATimeCDNew) && AdsConfig.AreSoundLevels(global.ADUnlockLevelNew);

    static bool IsSoldFairly(PropCfg prop) => prop is { CoinNum: >= 0, RvGetNum: >= 1 };

    static bool CanBeWon(UnlockableCfg look) =>
        look is { UnlockLevel: >= 0, Cost: >= 0, UnlockWay: >= UnlockWays.ByLevel and <= UnlockWays.ByEvent } &&
        (look.UnlockWay != UnlockWays.ByEvent || Enum.IsDefined((ActivityType)look.Activity));

    static bool CanBeClosed(CustomAdCfg video) => video.AdDuration is >= 0 and <= LongestHouseVideoSeconds;
}
