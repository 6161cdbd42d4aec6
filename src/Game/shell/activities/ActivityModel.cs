namespace Tavix.Common;

public enum ActivityType { Christmas = 1, ChristmasEve }

public sealed record ActivityStartEvent
{
    public ActivityType ActivityType { get; init; }
}

public sealed record ActivityEndEvent
{
    public ActivityType ActivityType { get; init; }
}

/// <summary>The windows of the time-limited activities, which are the same instants all over the world.</summary>
public sealed class ActivityModel : AbstractModel
{
    const string StateKey = "VIVAR_ACTIVITY_STATE";

    // Never saved, so that every run announces a running activity anew.
    Dictionary<ActivityType, bool> activityOpenedState = [];

    static double Now => (Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>Whether the activity has been announced as open.</summary>
    public bool GetActivityOpenedState(ActivityType type) => activityOpenedState.GetValueOrDefault(type);

    public void SetActivityOpenedState(ActivityType type, bool isOpen) => activityOpenedState[type] = isOpen;

    /// <summary>True before the window as well as after it.</summary>
    public bool CheckIsActiveOver(ActivityType type) => CheckIsPassActiveEndTime(type) || Now < WindowOf(type)!.StartTime;

    /// <summary>An activity that a downloaded table has dropped counts as ended.</summary>
    public bool CheckIsPassActiveEndTime(ActivityType type) => WindowOf(type) is not { } window || Now > window.EndTime;

    /// <summary>Seconds; 0 outside the window.</summary>
    public int GetActivityRemainTime(ActivityType type) =>
        CheckIsActiveOver(type) ? 0 : int.CreateSaturating(WindowOf(type)!.EndTime - (long)Now);

    /// <summary>Seconds; 0 once the window has begun.</summary>
    public int GetTimeUntilStart(ActivityType type) => int.CreateSaturating(Math.Max(0, (WindowOf(type)?.StartTime ?? 0) - (long)Now));

    protected override void OnInit() => activityOpenedState = this.GetUtility<StorageUtillity>().LoadJson(StateKey, activityOpenedState);

    static Activity? WindowOf(ActivityType type) => TableMgr.Tables.TbActivity.GetOrDefault((int)type);
}
