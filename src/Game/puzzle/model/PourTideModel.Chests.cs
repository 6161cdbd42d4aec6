namespace PourTide;

// Level chests. Past the table's last chest its recyclable rows come round at a fixed interval.
public sealed partial class PourTideModel
{
    const string NextChestKey = "NEXT_LEVEL_CHEST_ID", UnlockLevelKey = "NEXT_LEVEL_CHEST_UNLOCKLEVEL";
    const int FirstChestId = 1;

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
}
