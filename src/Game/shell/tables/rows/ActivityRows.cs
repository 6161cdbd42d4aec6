namespace cfg;

/// <summary>The window of an activity in Unix seconds, both ends included.</summary>
public sealed class Activity(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    public long StartTime { get; } = row["startTime"].Long;
    public long EndTime { get; } = row["endTime"].Long;

    public static Activity DeserializeActivity(CfgValue row) => new(row);
}

/// <summary>A decoration of the tree.</summary>
public sealed class ChristmasTreeCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;

    /// <summary>The decorations that must be owned before it is offered.</summary>
    public IReadOnlyList<int> PreId { get; } = row["preId"].Ints;

    public int Cost { get; } = row["cost"].Int;
    public string IconPath { get; } = row["IconPath"].Text;
    public string LoopAnimation { get; } = row["loopAnimation"].Text;
    public string Sound { get; } = row["sound"].Text;
    public string Particle { get; } = row["particle"].Text;

    public static ChristmasTreeCfg DeserializeChristmasTreeCfg(CfgValue row) => new(row);
}

public sealed class ChristmasTreeStepCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;

    /// <summary>The number of decorations that completes it.</summary>
    public int Step { get; } = row["step"].Int;

    /// <summary>A prop id and an amount.</summary>
    public IReadOnlyList<int> Reward { get; } = row["reward"].Ints;

    public static ChristmasTreeStepCfg DeserializeChristmasTreeStepCfg(CfgValue row) => new(row);
}

public class ChristmasCfg(CfgValue row)
{
    /// <summary>The level number that a player must be past.</summary>
    public int ChristmasEventOpenLevel { get; } = row["ChristmasEventOpenLevel"].Int;

    /// <summary>The background given on Christmas Eve.</summary>
    public int ChristmasGift { get; } = row["ChristmasGift"].Int;

    /// <summary>The background and the tube skin that the finished tree gives.</summary>
    public IReadOnlyList<int> ChristmasTreeReward { get; } = row["ChristmasTreeReward"].Ints;

    public int InitSantaHatCount { get; } = row["InitSantaHatCount"].Int;
    public int WatchAdGetHat { get; } = row["WatchAdGetHat"].Int;
    public int WatchAdMaxTime { get; } = row["WatchAdMaxTime"].Int;
}

public sealed class TbActivity(CfgValue file)
    : KeyedTable<int, Activity>(file, Activity.DeserializeActivity, row => row.Id);

public sealed class TbChristmasTreeCfg(CfgValue file)
    : KeyedTable<int, ChristmasTreeCfg>(file, ChristmasTreeCfg.DeserializeChristmasTreeCfg, row => row.Id);

public sealed class TbChristmasTreeStepCfg(CfgValue file)
    : KeyedTable<int, ChristmasTreeStepCfg>(file, ChristmasTreeStepCfg.DeserializeChristmasTreeStepCfg, row => row.Id);

public sealed class TbChristmasCfg(CfgValue file) : ChristmasCfg(file.OnlyRow)
{
    public ChristmasCfg Data => this;
}
