namespace cfg;

/// <summary>The tuning values.</summary>
public class Global(CfgValue row)
{
    /// <summary>The last level number on which a lifted tube shows where it can pour.</summary>
    public int GuideLevel { get; } = row["GuideLevel"].Int;

    public int LevelChestTurnOn { get; } = row["LevelChestTurnOn"].Int;
    public int LevelChestInterval { get; } = row["LevelChestInterval"].Int;

    /// <summary>The last level number on which the hall points the way.</summary>
    public int MainUIGuideLevel { get; } = row["MainUIGuideLevel"].Int;

    /// <summary>Seconds between two interstitials.</summary>
    public int ATimeCD { get; } = row["ATimeCD"].Int;

    public int ADLevelCD { get; } = row["ADLevelCD"].Int;

    /// <summary>The level after which interstitials may show.</summary>
    public int ADUnlockLevel { get; } = row["ADUnlockLevel"].Int;

    /// <summary>Idle seconds before an interstitial.</summary>
    public int ADNoOperationCD { get; } = row["ADNoOperationCD"].Int;

    public int NormalLevelCoinReward { get; } = row["NormalLevelCoinReward"].Int;
    public int HardLevelCoinReward { get; } = row["HardLevelCoinReward"].Int;

    /// <summary>What an advertisement multiplies a win's coins by.</summary>
    public int LevelCoinADMultiple { get; } = row["LevelCoinADMultiple"].Int;

    /// <summary>How often a day that is offered.</summary>
    public int LevelCoinADTimes { get; } = row["LevelCoinADTimes"].Int;

    /// <summary>The tube counts for which there are files of easier levels.</summary>
    public IReadOnlyList<int> PourTideDifficultyLevelBottles { get; } = row["PourTideDifficultyLevelBottles"].Ints;

    /// <summary>Failures of a level after which an easier one replaces it.</summary>
    public int LevelDifficultyChangeTimes { get; } = row["LevelDifficultyChangeTimes"].Int;

    /// <summary>The level index from which the daily challenge is open.</summary>
    public int ChallengeUnlockLevel { get; } = row["ChallengeUnlockLevel"].Int;

    /// <inheritdoc cref="AdsConfig.countryGroupCdTimes"/>
    public string ATimeCDNew { get; } = row["ATimeCDNew"].Text;

    /// <inheritdoc cref="AdsConfig.countryGroupCdTimes"/>
    public string ADUnlockLevelNew { get; } = row["ADUnlockLevelNew"].Text;
}

public sealed class TbGlobal(CfgValue file) : Global(file.OnlyRow)
{
    public Global Data => this;
}
