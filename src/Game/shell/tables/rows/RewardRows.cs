namespace cfg;

public sealed class PropCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    public string Name { get; } = row["name"].Text;

    /// <summary>How many an advertisement earns.</summary>
    public int RvGetNum { get; } = row["rvGetNum"].Int;

    /// <summary>The price of one purchase.</summary>
    public int CoinNum { get; } = row["coinNum"].Int;

    public string Icon { get; } = row["icon"].Text;
    public string IconAb { get; } = row["iconAb"].Text;
}

/// <summary>A month of daily challenges.</summary>
public sealed class ChallengeCalendarCfg(CfgValue row)
{
    /// <summary>The year times 100, plus the month.</summary>
    public int Id { get; } = row["id"].Int;

    public IReadOnlyList<ChallengeRewardInfo> Reward { get; } = row["reward"].List(tier => new ChallengeRewardInfo(tier));

    /// <summary>The cup's picture while it is locked.</summary>
    public string Lokccup { get; } = row["lokccup"].Text;

    public string Unlockcup { get; } = row["unlockcup"].Text;
    public string Calendarcup { get; } = row["calendarcup"].Text;
}

public sealed class LevelChestCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    public LevelChestRewardInfo Reward { get; } = new(row["reward"]);
}

public sealed class TbPropCfg(CfgValue file) : KeyedTable<int, PropCfg>(file, row => new(row), row => row.Id);

public sealed class TbChallengeCalendar(CfgValue file) : KeyedTable<int, ChallengeCalendarCfg>(file, row => new(row), row => row.Id);

public sealed class TbLevelChestCfg(CfgValue file) : KeyedTable<int, LevelChestCfg>(file, row => new(row), row => row.Id);
