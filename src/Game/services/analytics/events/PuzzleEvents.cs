/*
 * Defines the events of puzzle play: guide steps, entering and leaving a level, props gained and
 * used, and unlocked backgrounds and bottles. Property names are sent exactly as written, so their
 * mixed spelling and capitals are part of the data format and must be kept.
 */
namespace Sdk.ThinkingAnalytics;

public sealed class PlayerGuideTAEvent : AbstractTAEvent
{
    public int pointSort { get; set; }

    public override string EventKey() => "New_Player_Guide";
}

public sealed class LevelEnterTAEvent : AbstractTAEvent
{
    public string? customsPassId { get; set; }
    public int levelType { get; set; }
    public int entryType { get; set; }
    public bool isFirst { get; set; }
    public int Dynamicdifficulty { get; set; }

    public override string EventKey() => "Screening_Enter";
}

/// <summary>
/// Goes out as Screening_Finish, the counterpart of Screening_Enter; customsPassId, levelType,
/// entryType, isFirst and Dynamicdifficulty have the same names in both, so the two can be
/// compared.
/// </summary>
public sealed class LevelExitTAEvent : AbstractTAEvent
{
    public string? customsPassId { get; set; }
    public int levelType { get; set; }
    public int bottles { get; set; }
    public int entryType { get; set; }
    public bool isFirst { get; set; }
    public long duration { get; set; }
    public int moves { get; set; }
    public int deadend { get; set; }
    public int quitType { get; set; }
    /// <summary>
    /// The sequence itself is handed on, not a copy, so a lazy query would be evaluated only when
    /// the receiver reads it.
    /// </summary>
    public IEnumerable<object>? prop_use { get; set; }
    public IEnumerable<object>? prop_hold { get; set; }
    public int Dynamicdifficulty { get; set; }
    public int finishbottles { get; set; }

    public override string EventKey() => "Screening_Finish";
}

public sealed class PropAddTAEvent : AbstractTAEvent
{
    public int propId { get; set; }
    public int propOutputType { get; set; }
    public int propNum { get; set; }

    public override string EventKey() => "PropAdd";
}

public sealed class PropUseTAEvent : AbstractTAEvent
{
    public int propId { get; set; }
    public int propUsageType { get; set; }
    public int propUsageNum { get; set; }

    public override string EventKey() => "PropUse";
}

public sealed class BackgroundUnlockEvent : AbstractTAEvent
{
    public int BackgroundID { get; set; }

    public override string EventKey() => "BackgroundUnlock";
}

public sealed class BottleUnlockEvent : AbstractTAEvent
{
    public int BottleID { get; set; }

    public override string EventKey() => "BottleUnlock";
}
