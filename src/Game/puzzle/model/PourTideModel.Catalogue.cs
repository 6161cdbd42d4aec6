namespace PourTide;

// The level files in force.
public sealed partial class PourTideModel
{
    PourTideLevelConfig mPourTideLevelConfig = new(), mPourTideChallengeLevelConfig = new();
    Dictionary<int, PourTideLevelConfig> mPourTideLevelDifficultyConfig = [];

    public PourTideLevelConfig GetLevelCfg() => mPourTideLevelConfig;

    public void SetLevelCfg(PourTideLevelConfig config) => mPourTideLevelConfig = config;

    public void SetChallengeLevelCfg(PourTideLevelConfig config) => mPourTideChallengeLevelConfig = config;

    /// <summary>The easier variants for a number of colours, if it has any.</summary>
    public PourTideLevelConfig? GetDifficultyLevelCfg(int bottleCnt) => mPourTideLevelDifficultyConfig.GetValueOrDefault(bottleCnt);

    public void SetDifficultyLevelCfg(Dictionary<int, PourTideLevelConfig> configs) => mPourTideLevelDifficultyConfig = configs;

    public List<PourTideLevelData> GetAllLevelData() => mPourTideLevelConfig.configs;

    public List<PourTideLevelData> GetAllChallengeLevelData() => mPourTideChallengeLevelConfig.configs;

    /// <summary>Past its last level the list starts again. Null only before it is loaded.</summary>
    public PourTideLevelData? GetNormalLevelData(int index) =>
        GetAllLevelData() is { Count: > 0 } levels ? levels[Math.Max(index, 0) % levels.Count] : null;
}
