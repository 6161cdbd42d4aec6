namespace Device;

public enum EventMode
{
    Plain,

    /// <summary>Counted once for each id; without one, once for the device.</summary>
    First,

    /// <summary>Merged into an earlier event of its id.</summary>
    Updatable,

    /// <summary>Replaces an earlier event of its id.</summary>
    Overwritable,
}

public enum UserChange { Set, SetOnce, Add, Append, AppendUnique, Unset, Delete }

[Flags]
public enum AutoEvents { None = 0, Start = 1, End = 2, Crash = 4, Install = 8 }

public interface IDynamicSuperProperties
{
    Dictionary<string, object?> GetDynamicSuperProperties();
}

/// <summary>The event-analytics service. What is tracked waits until it has been started and is flushed.</summary>
public interface IEventAnalytics
{
    /// <summary>Who the records belong to; null when nobody is logged in.</summary>
    string? AccountId { get; set; }

    string DeviceId { get; }
    string Region { get; }

    /// <summary>Added to every event.</summary>
    Dictionary<string, object?> SuperProperties { get; }

    /// <summary>Asked for every event.</summary>
    IDynamicSuperProperties? DynamicProperties { get; set; }

    void Start(string appId, string receiverUrl, TimeZoneInfo zone);

    /// <summary>Lets the attribution service tag its records with this service's ids.</summary>
    void ShareIdsWith(IAttribution attribution);

    void EnableAutoEvents(AutoEvents events);

    void Track(string name, IReadOnlyDictionary<string, object?> properties, EventMode mode = EventMode.Plain, string? id = null);

    /// <summary>The next event of this name carries the seconds since now.</summary>
    void TimeEvent(string name);

    void ChangeUser(UserChange change, IReadOnlyDictionary<string, object?> properties);

    void Flush();
}
