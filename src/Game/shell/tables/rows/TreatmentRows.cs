namespace cfg;

/// <summary>A treatment level. The level after it has the next id.</summary>
public sealed class TreatmentCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;

    /// <summary>The chapter.</summary>
    public int Story { get; } = row["story"].Int;

    /// <summary>Its index in the chapter.</summary>
    public int Level { get; } = row["level"].Int;

    /// <summary>The number of small steps in each big step.</summary>
    public IReadOnlyList<int> MiniStepNum { get; } = row["miniStepNum"].Ints;

    /// <summary>The big steps at whose start an interstitial is tried.</summary>
    public IReadOnlyList<int> Ad { get; } = row["ad"].Ints;

    /// <summary>1 for a selection level, 2 for a clean level.</summary>
    public int Type { get; } = row["type"].Int;

    /// <summary>The puzzle level index from which it is open.</summary>
    public int UnlockLevel { get; } = row["unlock_level"].Int;

    public int RightSelection { get; } = row["rightSelection"].Int;
    public string IdleAnimation { get; } = row["idleAnimation"].Text;
    public string LoopAnimation { get; } = row["loopAnimation"].Text;
    public string CleanAnimation { get; } = row["cleanAnimation"].Text;
    public string IconPath { get; } = row["iconPath"].Text;
    public string ResourcePath { get; } = row["resourcePath"].Text;
    public IReadOnlyList<string> StepIconPath { get; } = row["stepIconPath"].Texts;

    public static TreatmentCfg DeserializeTreatmentCfg(CfgValue row) => new(row);
}

/// <summary>The choices of a selection level.</summary>
public sealed class TreatmentSelectionCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    public IReadOnlyList<string> Animation { get; } = row["animation"].Texts;
    public IReadOnlyList<string> ResourcePath { get; } = row["resourcePath"].Texts;

    public static TreatmentSelectionCfg DeserializeTreatmentSelectionCfg(CfgValue row) => new(row);
}

public sealed class TreatmentChapterCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    public string HallPath { get; } = row["hallPath"].Text;

    /// <summary>Whether its bundle is packaged, rather than downloaded from <see cref="AbUrl"/>.</summary>
    public bool IsLocal { get; } = row["isLocal"].Bool;

    public string AbName { get; } = row["abName"].Text;
    public string AbUrl { get; } = row["abUrl"].Text;

    /// <summary>Pairs of a prop id and an amount.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Reward { get; } = row["reward"].List(pair => pair.Ints);

    /// <summary>The panel that tells the start of its story.</summary>
    public string StartAnimation { get; } = row["startAnimation"].Text;

    public string EndAnimation { get; } = row["endAnimation"].Text;

    public static TreatmentChapterCfg DeserializeTreatmentChapterCfg(CfgValue row) => new(row);
}

/// <summary>The levels in play order, and then one row on which a player who has finished them all rests.</summary>
public sealed class TbTreatmentCfg(CfgValue file)
    : KeyedTable<int, TreatmentCfg>(file, TreatmentCfg.DeserializeTreatmentCfg, row => row.Id)
{
    Dictionary<int, int> LevelCounts => field ??= DataList.CountBy(level => level.Story).ToDictionary();

    public int GetChapterLevelCount(int chapterIndex) => LevelCounts[chapterIndex];

    /// <summary>The chapter of the resting row.</summary>
    public int GetEndChapterIndex() => DataList[^1].Story;

    /// <summary>The last chapter that can be played.</summary>
    public int GetLastChapterIndex() => DataList[^2].Story;

    /// <summary>Whether reaching this level ends a chapter.</summary>
    public bool IsEndLevelId(int levelId) => GetOrDefault(levelId) is { Level: 0, Story: >= 2 };
}

public sealed class TbTreatmentSelectionCfg(CfgValue file)
    : KeyedTable<int, TreatmentSelectionCfg>(file, TreatmentSelectionCfg.DeserializeTreatmentSelectionCfg, row => row.Id);

public sealed class TbTreatmentChapterCfg(CfgValue file)
    : KeyedTable<int, TreatmentChapterCfg>(file, TreatmentChapterCfg.DeserializeTreatmentChapterCfg, row => row.Id);
