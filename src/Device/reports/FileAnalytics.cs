/*
 * Queues each tracked event and user change as a delayed write to a report file. Track and
 * ChangeUser only enqueue; Flush writes the records in the order they came, and does nothing until
 * Start has been called. Automatic events for install, start, end and crash pass through
 * TrackAuto, which checks the enabled flags and flushes at once, taking along whatever else was
 * waiting.
 */
using System.Collections.ObjectModel;

namespace Device;

/// <summary>Writes to "reports/analytics.jsonl" what a receiver would be sent.</summary>
sealed class FileAnalytics : Component, IEventAnalytics
{
    const string DurationKey = "duration_seconds";

    static readonly ReadOnlyDictionary<string, object?> Nothing = ReadOnlyDictionary<string, object?>.Empty;

    readonly ReportFile mFile = new("analytics");
    readonly Queue<Action> mWaiting = new();
    readonly Dictionary<string, DateTimeOffset> mTimers = [];
    AutoEvents mAutoEvents;
    bool mIsStarted;

    public string? AccountId { get; set; }
    public string DeviceId => field ??= InstallId.For("analytics");
    public string Region => Runtime.Host.Language;
    public Dictionary<string, object?> SuperProperties { get; } = [];
    public IDynamicSuperProperties? DynamicProperties { get; set; }

    public void Start(string appId, string receiverUrl, TimeZoneInfo zone)
    {
        mIsStarted = true;
        mFile.Write("start", new { appId, receiverUrl, zone = zone.Id });
    }

    public void ShareIdsWith(IAttribution attribution)
    {
        attribution.SessionParameters["analytics_device_id"] = DeviceId;
        if (AccountId != null) attribution.SessionParameters["analytics_account_id"] = AccountId;
    }

    public void EnableAutoEvents(AutoEvents events)
    {
        mAutoEvents = events;
        // TrackAuto checks mAutoEvents, so the flags must be set before this. On a first run the
        // install event precedes the start event.
        if (InstallId.IsNew) TrackAuto(AutoEvents.Install);
        TrackAuto(AutoEvents.Start);
    }

    public void Track(string name, IReadOnlyDictionary<string, object?> properties, EventMode mode = EventMode.Plain, string? id = null)
    {
        var own = new Dictionary<string, object?>(properties);
        // Removing the timer makes it serve one event only. 1.23456 seconds are written as 1.235,
        // replacing a property of the same key.
        if (mTimers.Remove(name, out var since)) own[DurationKey] = Math.Round((Clock.UtcNow - since).TotalSeconds, 3);
        // The event's own properties were copied above, but the account and super properties are
        // read when the record is written.
        mWaiting.Enqueue(() => mFile.Write("event", new { name, mode = $"{mode}", id, account = AccountId, properties = WithSuperProperties(own) }));
    }

    public void TimeEvent(string name) => mTimers[name] = Clock.UtcNow;

    public void ChangeUser(UserChange change, IReadOnlyDictionary<string, object?> properties) =>
        mWaiting.Enqueue(() => mFile.Write("user", new { change = $"{change}", account = AccountId, properties }));

    public void Flush()
    {
        while (mIsStarted && mWaiting.TryDequeue(out var write)) write();
    }

    protected override void Awake() => Log.Written += OnLog;

    protected override void OnDestroy() => Log.Written -= OnLog;

    protected override void OnApplicationPause(bool isPaused) => TrackAuto(isPaused ? AutoEvents.End : AutoEvents.Start);

    protected override void OnApplicationQuit()
    {
        // Going into pause has already tracked the end, so quitting while paused must not track a
        // second one.
        if (!Runtime.IsPaused) TrackAuto(AutoEvents.End);
    }

    // Only the first: a component that fails once tends to fail in every frame.
    void OnLog(LogSeverity severity, string text)
    {
        if (severity != LogSeverity.Exception || !mAutoEvents.HasFlag(AutoEvents.Crash)) return;
        Runtime.Post(() =>
        {
            TrackAuto(AutoEvents.Crash);
            // Cleared only after tracking, because TrackAuto drops a kind whose flag is unset.
            mAutoEvents &= ~AutoEvents.Crash;
        });
    }

    void TrackAuto(AutoEvents kind)
    {
        if (!mAutoEvents.HasFlag(kind)) return;
        Track($"app_{kind}".ToLowerInvariant(), Nothing);
        Flush();
    }

    Dictionary<string, object?> WithSuperProperties(Dictionary<string, object?> own)
    {
        var all = new Dictionary<string, object?>(SuperProperties);
        // Later entries win: an event's own value replaces a dynamic one, which replaces one from
        // SuperProperties.
        foreach (var (key, value) in (DynamicProperties?.GetDynamicSuperProperties() ?? []).Concat(own)) all[key] = value;
        return all;
    }
}
