namespace PourTide;

/// <summary>The names of the level files.</summary>
public static class LevelFiles
{
    public const string Challenge = "pourTideChallengeLevel";

    /// <summary>One for each test group.</summary>
    public static readonly IReadOnlyList<string> Normal = ["pourTideLevelAa", "pourTideLevelAb", "pourTideLevelBa", "pourTideLevelBb"];

    public static string Variants(int colorCount) => $"pourTideDifficultyLevel{colorCount}";

    /// <summary>A downloaded copy with a malformed level is reported, and the packaged file is used.</summary>
    internal static PourTideLevelConfig? LoadLevels(this ConfigUtillity configs, string name)
    {
        var file = configs.LoadConfig<PourTideLevelConfig>(name);
        if (file == null || LevelCheck.FindFault(name, file) is not { } fault) return file;
        LogUtils.LogError(fault);
        return configs.GetLocalFile<PourTideLevelConfig>(ConfigUtillity.ConfigPath + name);
    }
}

/// <summary>Loads the normal levels of the player's test group, and the easier variants.</summary>
public sealed class InitPourTideLevelCfgCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var (model, configs) = (this.GetModel<PourTideModel>(), this.GetUtility<ConfigUtillity>());
        model.SetLevelCfg(configs.LoadLevels(this.SendQuery(new GetLevelCfgNameQuery())) ?? new());

        Dictionary<int, PourTideLevelConfig> variants = [];
        foreach (var colorCount in TableMgr.Tables.TbGlobal.PourTideDifficultyLevelBottles)
        {
            if (configs.LoadLevels(LevelFiles.Variants(colorCount)) is { } file) variants[colorCount] = file;
        }

        model.SetDifficultyLevelCfg(variants);
    }
}

public sealed class InitPourTideChallengeLevelCfgCommand : AbstractCommand
{
    protected override void HandleModelData() =>
        this.GetModel<PourTideModel>().SetChallengeLevelCfg(this.GetUtility<ConfigUtillity>().LoadLevels(LevelFiles.Challenge) ?? new());
}

/// <summary>Puts a downloaded file in force when it is the player's normal list. A level in play keeps its board.</summary>
public sealed class UpdatePourTideLevelCfgCommand : AbstractCommand
{
    public string FileName = "", Content = "";

    protected override void HandleModelData()
    {
        if (FileName != this.SendQuery(new GetLevelCfgNameQuery())) return;
        var file = JsonUtils.FormJson<PourTideLevelConfig>(Content);
        if (LevelCheck.FindFault(FileName, file) is { } fault) throw new ContentException(fault);
        this.GetModel<PourTideModel>().SetLevelCfg(file!);
    }
}
