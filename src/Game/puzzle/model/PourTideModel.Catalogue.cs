namespace PourTide;

// The level files in force.
public sealed partial class PourTideModel
{
    PourTideLevelConfig mPourTideLevelConfig = new(), mPourTideChallengeLevelConfig = new();
    Dictionary<int, PourTideLevelConfig> mPourTideLevelDifficultyConfig = [];
    List<PourTideLevelData> mlevelDataList = [], mChallengeLevelDataList = [];

    public PourTideLevelConfig GetLevelCfg() => mPourTideLevelConfig;

    /// <summary>Puts the file and its levels in force.</summary>
    public void SetLevelCfg(PourTideLevelConfig config)
    {
        mPourTideLevelConfig = config;
        SetAllLevelData(config.configs);
    }

    public PourTideLevelConfig GetChallengeLevelCfg() => mPourTideChallengeLevelConfig;

    /// <inheritdoc cref="SetLevelCfg"/>
    public void SetChallengeLevelCfg(PourTideLevelConfig config)
    {
        mPourTideChallengeLevelConfig = config;
        SetAllChallengeLevelData(config.configs);
    }

    /// <summary>The easier variants for a number of colours, if it has any.</summary>
    public PourTideLevelConfig? GetDifficultyLevelCfg(int bottleCnt) => mPourTideLevelDifficultyConfig.GetValueOrDefault(bottleCnt);

    public void SetDifficultyLevelCfg(Dictionary<int, PourTideLevelConfig> configs) => mPourTideLevelDifficultyConfig = configs;

    public List<PourTideLevelData> GetAllLevelData() => mlevelDataList;

    public void SetAllLevelData(List<PourTideLevelData> levels) => mlevelDataList = levels;

    public List<PourTideLevelData> GetAllChallengeLevelData() => mChallengeLevelDataList;

    public void SetAllChallengeLevelData(List<PourTideLevelData> levels) => mChallengeLevelDataList = levels;

    /// <summary>Past its last level the list starts again. Null only before it is loaded.</summary>
    public PourTideLevelData? GetNormalLevelData(int index) =>
        GetAllLevelData() is { Count: > 0 } levels ? levels[Math.Max(index, 0) % levels.Count] : null;
}
