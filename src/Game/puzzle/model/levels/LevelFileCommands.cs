namespace PourTide;

/// <summary>The names of the level files.</summary>
public static class LevelFiles
{
    public const string Challenge = "pourTideChallengeLevel";

    /// <summary>One for each test group.</summary>
    public static readonly IReadOnlyList<string> Normal = ["pourTideLevelAa", "pourTideLevelAb", "pourTideLevelBa", "pourTideLevelBb"];

    public static string Variants(int colorCount) => $"pourTideDifficultyLevel{colorCount}";
}

/// <summary>Loads the normal levels of the player's test group, and the easier variants.</summary>
public sealed class InitPourTideLevelCfgCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var (model, configs) = (this.GetModel<PourTideModel>(), this.GetUtility<ConfigUtillity>());
        model.SetLevelCfg(configs.LoadConfig<PourTideLevelConfig>(this.SendQuery(new GetLevelCfgNameQuery())));

        Dictionary<int, PourTideLevelConfig> variants = [];
        foreach (var colorCount in TableMgr.Tables.TbGlobal.PourTideDifficultyLevelBottles)
        {
            try
            {
                variants[colorCount] = configs.LoadConfig<PourTideLevelConfig>(LevelFiles.Variants(colorCount));
            }
            catch (ContentException missing)
            {
                // A downloaded table may list a count before its file has arrived. Those levels are simply never replaced.
                LogUtils.LogWarning(missing.Message);
            }
        }

        model.SetDifficultyLevelCfg(variants);
    }
}

public sealed class InitPourTideChallengeLevelCfgCommand : AbstractCommand
{
    protected override void HandleModelData() =>
        this.GetModel<PourTideModel>().SetChallengeLevelCfg(this.GetUtility<ConfigUtillity>().LoadConfig<PourTideLevelConfig>(LevelFiles.Challenge));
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
