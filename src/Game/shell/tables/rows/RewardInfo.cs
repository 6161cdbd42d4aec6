namespace cfg.Common;

public sealed record RewardProp(int PropType, int PropCount)
{
    public static RewardProp DeserializeRewardProp(CfgValue row) => new(row["propType"].Int, row["propCount"].Int);
}

public sealed record RewardCurrency(int CurrencyType, int CurrencyCount)
{
    public static RewardCurrency DeserializeRewardCurrency(CfgValue row) => new(row["currencyType"].Int, row["currencyCount"].Int);
}

/// <summary>What a gift or a chest holds, and when it opens.</summary>
public abstract class RewardInfo(CfgValue row)
{
    /// <summary>For a chest the level, for a month's gift the number of days won.</summary>
    public int UnLockLevel { get; } = row["unLockLevel"].Int;

    public IReadOnlyList<RewardProp> PropReward { get; } = row["propReward"].List(RewardProp.DeserializeRewardProp);
    public IReadOnlyList<RewardCurrency> CurrencyReward { get; } = row["currencyReward"].List(RewardCurrency.DeserializeRewardCurrency);
}

public sealed class ChallengeRewardInfo(CfgValue row) : RewardInfo(row)
{
    public static ChallengeRewardInfo DeserializeChallengeRewardInfo(CfgValue row) => new(row);
}

public sealed class LevelChestRewardInfo(CfgValue row) : RewardInfo(row)
{
    /// <summary>What an advertisement multiplies the contents by.</summary>
    public int Multiple { get; } = row["multiple"].Int;

    /// <summary>1 for a chest that comes round again after the table's last.</summary>
    public int IsRecycle { get; } = row["isRecycle"].Int;

    public static LevelChestRewardInfo DeserializeLevelChestRewardInfo(CfgValue row) => new(row);
}
