/*
 * Carries report data from the code that raises an event to whatever handles it: Platform, for
 * one, fills a WebPostReportEvent and passes it to SendEvent. Members are set only at creation,
 * and those left out stay an empty text or zero.
 */
namespace Tavix.Common;

// What the game asks to be posted to the backend. The members carry the backend's field names.

public sealed record WebUserLoginEvent;

/// <summary>
/// Firebase gets only eventType, key and value from Platform.Report, so the extras travel with this
/// event alone.
/// </summary>
public sealed record WebPostReportEvent
{
    /// <summary>
    /// Platform fills it with an enum member's name, such as "Level15", so renaming that member
    /// changes what is reported.
    /// </summary>
    public string eventType { get; init; } = "";
    public string key { get; init; } = "";
    public string value { get; init; } = "";
    public string extra1 { get; init; } = "";
    public string extra2 { get; init; } = "";
    public string extra3 { get; init; } = "";
}

public sealed record WebLevelEnterReportEvent
{
    public int level_total { get; init; }
    public int level_gametype { get; init; }
    /// <summary>
    /// Spelled level_id in the level-end event; each name must stay as the backend has it.
    /// </summary>
    public string levelid { get; init; } = "";
    public ENUM_ENTER_GAME_LEVEL_TYPE mode { get; init; }
    public int extra1 { get; init; }
}

/// <summary>
/// An omitted counter reads as 0, just like a real zero.
/// </summary>
public sealed record WebVivarLevelEndReportEvent
{
    public int level { get; init; }
    public string level_id { get; init; } = "";
    public int level_type { get; init; }
    public int duration { get; init; }
    public int result { get; init; }
    public int step { get; init; }
    public int use_undo_normal { get; init; }
    public int use_hint_normal { get; init; }
    public int use_add_empty_normal { get; init; }
    public int use_swap_normal { get; init; }
    public int use_undo_ad { get; init; }
    public int use_hint_ad { get; init; }
    public int use_add_empty_ad { get; init; }
    public int use_swap_ad { get; init; }
    public int undo_count { get; init; }
    public int hint_count { get; init; }
    public int add_empty_count { get; init; }
    public int dead_count { get; init; }
}

public sealed record WebVivarLifeTimeDataReportEvent
{
    public int total_end_num { get; init; }

    /// <summary>The uses of each prop, as JSON.</summary>
    public string prop_info { get; init; } = "";

    public int total_login_day { get; init; }
    public int total_bg_unlock_num { get; init; }
    public int total_interstitial_num { get; init; }
    public int total_reward_num { get; init; }
    public float total_ltv { get; init; }
}

/// <summary>
/// Records compare by value, so two changes are equal only when the timestamp matches too.
/// </summary>
public sealed record WebPropChangeEvent
{
    public int propid { get; init; }
    public int debtid { get; init; }
    public int chgnum { get; init; }
    public int newnum { get; init; }
    public long timestamp { get; init; }
}
