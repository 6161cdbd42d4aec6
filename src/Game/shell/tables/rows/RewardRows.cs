/*
 * Turns configuration rows into read-only objects for props, monthly challenge calendars and level
 * chests, and gathers each kind into a table keyed by id. A row class reads its columns in its
 * property initialisers, so it is complete once built. Each table gives its base class a
 * Deserialize method to build a row and a lambda that picks the key; nested rewards are built
 * while their row is.
 */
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

    public static PropCfg DeserializePropCfg(CfgValue row) => new(row);
}

/// <summary>A month of daily challenges.</summary>
public sealed class ChallengeCalendarCfg(CfgValue row)
{
    /// <summary>The year times 100, plus the month.</summary>
    public int Id { get; } = row["id"].Int;

    public IReadOnlyList<ChallengeRewardInfo> Reward { get; } = row["reward"].List(ChallengeRewardInfo.DeserializeChallengeRewardInfo);

    /// <summary>The cup's picture while it is locked.</summary>
    public string Lokccup { get; } = row["lokccup"].Text;

    public string Unlockcup { get; } = row["unlockcup"].Text;
    public string Calendarcup { get; } = row["calendarcup"].Text;

    public static ChallengeCalendarCfg DeserializeChallengeCalendarCfg(CfgValue row) => new(row);
}

public sealed class LevelChestCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    /// <summary>
    /// Read straight from the column, since a chest has one reward where a calendar month has a
    /// list.
    /// </summary>
    public LevelChestRewardInfo Reward { get; } = LevelChestRewardInfo.DeserializeLevelChestRewardInfo(row["reward"]);

    public static LevelChestCfg DeserializeLevelChestCfg(CfgValue row) => new(row);
}

public sealed class TbPropCfg(CfgValue file)
    : KeyedTable<int, PropCfg>(file, PropCfg.DeserializePropCfg, row => row.Id);

/// <summary>
/// The key is the month's number: March 2024 is found under 2024 * 100 + 3 = 202403.
/// </summary>
public sealed class TbChallengeCalendar(CfgValue file)
    : KeyedTable<int, ChallengeCalendarCfg>(file, ChallengeCalendarCfg.DeserializeChallengeCalendarCfg, row => row.Id);

public sealed class TbLevelChestCfg(CfgValue file)
    : KeyedTable<int, LevelChestCfg>(file, LevelChestCfg.DeserializeLevelChestCfg, row => row.Id);
