namespace PourTide;

// Level chests. Past the table's last chest its recyclable rows come round at a fixed interval.
public sealed partial class PourTideModel
{
    const string NextChestKey = "NEXT_LEVEL_CHEST_ID", UnlockLevelKey = "NEXT_LEVEL_CHEST_UNLOCKLEVEL";
    const int FirstChestId = 1;

    /// <summary>The most chest popups that follow one another. A stored chest further behind the level is moved up.</summary>
    public const int MostChestsInARow = 5;

    readonly PrefsIntProperty mNextLevelChestId = new(NextChestKey, FirstChestId);
    readonly PrefsIntProperty mNextLevelChestUnlockLevel =
        new(UnlockLevelKey, Tables.TbLevelChestCfg.DataList[0].Reward.UnLockLevel);

    static int ChestInterval => Tables.TbGlobal.LevelChestInterval;

    public int GetNextLevelChestId() => mNextLevelChestId.Value;

    public void SetNextLevelChestId(int value) => mNextLevelChestId.Value = value;

    /// <summary>The level index at which the next chest is due.</summary>
    public int GetNextChestUnloclLevel() => mNextLevelChestUnlockLevel.Value;

    public int GetPreviousChestUnloclLevel() => GetNextLevelChestId() == FirstChestId
        ? 0
        : TryGetLevelChestData(GetNextLevelChestId() - 1)?.Reward.UnLockLevel ?? GetNextChestUnloclLevel() - ChestInterval;

    public LevelChestCfg? TryGetLevelChestData(int id) => Tables.TbLevelChestCfg.GetOrDefault(id);

    public LevelChestCfg GetNextLevelChestReward()
    {
        if (TryGetLevelChestData(GetNextLevelChestId()) is { } row) return row;
        var recyclable = Tables.TbLevelChestCfg.DataList.Where(chest => chest.Reward.IsRecycle == 1).ToArray();
        return recyclable[(int)((uint)GetNextLevelChestId() % recyclable.Length)];
    }

    /// <summary>Pays the next chest and moves on to the one after. No change event is sent: the reward panel shows the gain.</summary>
    public void UnlockLevelChest()
    {
        var reward = GetNextLevelChestReward().Reward;
        foreach (var prop in reward.PropReward)
        {
            var id = (PropId)prop.PropType;
            IncreasePropCount(id, prop.PropCount);
            Report(id, prop.PropCount, GetPropCountById(id));
        }

        foreach (var currency in reward.CurrencyReward)
        {
            var type = (CurrencyType)currency.CurrencyType;
            CurrencyManager.Instance.AddCurrencyAmount(type, currency.CurrencyCount, false);
            Report(AppGameConfig.GetCurrencyPropId(type), currency.CurrencyCount, CurrencyManager.Instance.GetCurrencyAmount(type));
        }

        SetNextLevelChestId(GetNextLevelChestId() + 1);
        UpdateNextLevelChestUnlockLevel();

        void Report(PropId id, int gain, int held) =>
            GetArchitecture().SendCommand(new ReportVivarPropChangeCommand { id = id, source = PropSource.levelChest, changeNum = gain, newNum = held });
    }

    public void UpdateNextLevelChestUnlockLevel() => mNextLevelChestUnlockLevel.Value =
        TryGetLevelChestData(GetNextLevelChestId())?.Reward.UnLockLevel ?? OneIntervalAfter(GetNextChestUnloclLevel());

    // Past the int limit a chest would be due at once, and so would every one after it.
    static int OneIntervalAfter(int level) => (int)Math.Min((long)level + ChestInterval, int.MaxValue);

    // A save from before there were chests starts at the first one still ahead, and so does one whose chest cannot be, with an id
    // or a level below the first. Storing the id makes this happen once.
    void MigrateLevelChest()
    {
        var isStored = Prefs.HasKey(NextChestKey);
        var id = mUtil.LoadInt(NextChestKey, FirstChestId, FirstChestId, int.MaxValue);
        var level = mUtil.LoadInt(UnlockLevelKey, GetNextChestUnloclLevel(), 0, int.MaxValue);
        if (isStored && id == GetNextLevelChestId() && level == GetNextChestUnloclLevel()) return;
        var (chests, index) = (Tables.TbLevelChestCfg.DataList, GetActiveLevelIndex());
        var next = index == 0 ? chests[0] : chests.FirstOrDefault(chest => chest.Reward.UnLockLevel > index);

        // Skipping an id keeps the table's last chest from passing for the previous one.
        SetNextLevelChestId(next?.Id ?? chests.Count + 2);
        mNextLevelChestUnlockLevel.Value = next?.Reward.UnLockLevel ?? OneIntervalAfter(index);
    }

    // Each chest that has come due opens in its own popup, and one far behind the level would be followed by as many more as
    // the player cares to collect. Such a chest is moved up to the one that ends the level's own interval: a row of the table,
    // or past its last row one of those that come at every interval.
    void MoveUpChestFarBehind()
    {
        if (CountDueChests() <= MostChestsInARow) return;
        var (id, level, index) = (GetNextLevelChestId(), GetNextChestUnloclLevel(), GetActiveLevelIndex());
        var chests = Tables.TbLevelChestCfg.DataList;
        var (nextId, nextLevel) = chests.FirstOrDefault(chest => chest.Reward.UnLockLevel > index) is { } row
            ? (row.Id, row.Reward.UnLockLevel)
            : IntervalAfterTable(chests[^1], index);
        SetNextLevelChestId(nextId);
        mNextLevelChestUnlockLevel.Value = nextLevel;
        LogUtils.LogWarning($"The stored level chest {id} at level index {level} lies more than {MostChestsInARow} chests behind "
            + $"level index {index}, and chest {nextId} at {nextLevel} is the next.");
    }

    /// <summary>The chests due at the active level, counted no further than one past the most that follow one another.</summary>
    int CountDueChests()
    {
        var (id, level, due) = ((long)GetNextLevelChestId(), GetNextChestUnloclLevel(), 0);
        for (; due <= MostChestsInARow && level <= GetActiveLevelIndex(); due++)
            level = TryGetLevelChestData((int)Math.Min(++id, int.MaxValue))?.Reward.UnLockLevel ?? OneIntervalAfter(level);
        return due;
    }

    static (int Id, int Level) IntervalAfterTable(LevelChestCfg last, int index)
    {
        var intervals = ((long)index - last.Reward.UnLockLevel) / ChestInterval + 1;
        return ((int)Math.Min(last.Id + intervals, int.MaxValue),
            (int)Math.Min(last.Reward.UnLockLevel + intervals * ChestInterval, int.MaxValue));
    }
}
