namespace Tavix.Common;

/// <summary>The advertisement settings, as they are received and stored.</summary>
public sealed record AdsConfig
{
    /// <summary>Seconds between two interstitials.</summary>
    public float cooldown { get; set; }

    public uint vivarVictoryAndReload { get; set; }

    /// <summary>Seconds in the background after which a return may show an interstitial.</summary>
    public float vivarBringToFrontThreshold { get; set; }

    /// <summary>Idle seconds before an interstitial.</summary>
    public float vivarNoOperate { get; set; }

    /// <summary>Interstitials seen from which a rewarded advertisement may take one's place; 0 for never.</summary>
    public uint Interstitial2RewardCount { get; set; } = 5;

    /// <summary>The level number up to which that never happens.</summary>
    public uint protectI2RWonCount { get; set; } = 50;

    /// <summary>The level number after which interstitials may show.</summary>
    public uint adUnlockLevel { get; set; } = 4;

    /// <summary>One part for each test group, each with a number for each country group: "180,200,240|240,270,300".</summary>
    public string? countryGroupCdTimes { get; set; } = TableMgr.Tables.TbGlobal.ATimeCDNew;

    /// <inheritdoc cref="countryGroupCdTimes"/>
    public string? countryGroupUnLockLevel { get; set; } = TableMgr.Tables.TbGlobal.ADUnlockLevelNew;

    /// <summary>Both groups count from 0.</summary>
    public float GetCoolDownTime(int abTest, int group) =>
        float.TryParse(Item(countryGroupCdTimes, abTest, group), out var seconds) ? seconds : cooldown;

    /// <inheritdoc cref="GetCoolDownTime"/>
    public int GetUnLockLevel(int abTest, int group) =>
        int.TryParse(Item(countryGroupUnLockLevel, abTest, group), out var level) ? level : (int)adUnlockLevel;

    /// <summary>
    /// Whether no cooldown of a text of the form of <see cref="countryGroupCdTimes"/> is below zero or no number at all. An
    /// entry that does not read stands for the plain cooldown.
    /// </summary>
    public static bool AreSoundWaits(string? byGroup) =>
        Items(byGroup).All(item => !float.TryParse(item, out var seconds) || (float.IsFinite(seconds) && seconds >= 0));

    /// <summary>The same for the unlock levels of <see cref="countryGroupUnLockLevel"/>.</summary>
    public static bool AreSoundLevels(string? byGroup) =>
        Items(byGroup).All(item => !int.TryParse(item, out var level) || level >= 0);

    static string? Item(string? byGroup, int abTest, int group) => byGroup?.Split('|').ElementAtOrDefault(abTest)?.Split(',').ElementAtOrDefault(group);

    static IEnumerable<string> Items(string? byGroup) => byGroup?.Split('|').SelectMany(part => part.Split(',')) ?? [];
}

/// <summary>How the advertisement test group is chosen: by the device's second plan, or the same for all.</summary>
public enum ABTest { Open, UseA, UseB }

/// <summary>The feature switches.</summary>
public sealed record CommonConfig
{
    public uint showGDPR { get; init; }
    public ABTest adTest { get; init; }
}
