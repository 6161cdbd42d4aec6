namespace PourTide;

public enum LevelMode { Stand, Mask }

public enum LevelGrade { Normal, Hard }

/// <summary>A level file.</summary>
public sealed class PourTideLevelConfig : IConfigFile
{
    public string version = "";
    public List<PourTideLevelData> configs = [];

    public string? FindFault(string fileName) => LevelCheck.FindFault(fileName, this);
}

/// <summary>A list of backgrounds with the levels that unlock them.</summary>
public sealed class PourTideBgConfig
{
    public string version = "";
    public List<PourTideBgData> configs = [];
}

public sealed class PourTideBgData
{
    public int id;
    public int unlockLevel;
}

/// <summary>One entry of a level file. <see cref="LevelText"/> describes its two texts.</summary>
public sealed record PourTideLevelData
{
    /// <summary>The number of the challenge that every player gets first, whatever the day.</summary>
    public const int FirstChallengeNum = 10001;

    /// <summary>The level number; in the challenge file, the date as <see cref="ChallengeNum"/> writes it.</summary>
    public int num;

    public string level = "";
    public string? mask = "";

    /// <summary>1 marks a decal level.</summary>
    public int sticker;

    public LevelMode mode;
    public LevelGrade grade;

    /// <summary>Selects the list of easier variants.</summary>
    public int colorCount;

    /// <summary>250314 for 14 March 2025.</summary>
    public static int ChallengeNum(int year, int month, int day) => (year - 2000) * 10000 + month * 100 + day;

    /// <summary>The first day of a challenge's month; null when its number is no date, like that of the first challenge.</summary>
    public DateTime? GetChallengeMonth() => (years: num / 10000, month: num / 100 % 100) is ( >= 0 and <= 99, >= 1 and <= 12) date
        ? new DateTime(2000 + date.years, date.month, 1)
        : null;
}

/// <summary>A parsed level, as the tube views take it.</summary>
public sealed class LevelCreateController
{
    public List<LevelProperty> bottles = [];
    public List<LevelMaskProperty> masks = [];
    public int winBottleCount;
    public LevelMode levelMode;
    public LevelGrade levelGrade;
}

/// <summary>One tube of a parsed level.</summary>
public sealed class LevelProperty
{
    /// <summary>Bottom first; <see cref="PourTideUtility.ColorXX"/> in an empty slot.</summary>
    public List<Color> colors = [];

    /// <summary>The filled layers.</summary>
    public int numberBottle;

    /// <summary>The filled layers beneath the top run.</summary>
    public int maskCount;
}

/// <summary>One tube's hidden-layer flags, bottom first.</summary>
public sealed class LevelMaskProperty
{
    public List<int> masks = [0, 0, 0, 0];
}
