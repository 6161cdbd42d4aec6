/*
 * Wraps the analytics service so that callers need not know its event modes or kinds of user
 * change. Event methods meet in Send and user methods in ChangeUser, and both flush after handing
 * over the data. Super properties, timing and the account id are set directly on the service and
 * are not flushed here. Events derived from AbstractTAEvent arrive through Track.
 */
using Device;
using Properties = System.Collections.Generic.Dictionary<string, object?>;

namespace Sdk.ThinkingAnalytics;

/// <summary>The game's only way to the event-analytics service. Whatever sends data flushes at once.</summary>
public sealed partial class ThinkingAnalyticsSdk : MonoSingleton<ThinkingAnalyticsSdk>, IGameMember
{
    static IEventAnalytics Service => DeviceServices.Analytics;

    public void Login(string accountId)
    {
        Service.AccountId = accountId;
        Service.ShareIdsWith(DeviceServices.Attribution);
        // Begins the timing of the logout event, which LogOutUserSet tracks later.
        TimeEvent(TAEventStr.logout_);
    }

    public void Logout() => Service.AccountId = null;

    public void Track(string eventName, Properties properties) => Send(eventName, properties, EventMode.Plain, id: null);

    /// <summary>
    /// An empty firstCheckId is handed over as null, meaning that no id of its own was given.
    /// </summary>
    public void TrackFirst(string firstEventType, Properties properties, string firstCheckId = "") =>
        Send(firstEventType, properties, EventMode.First, firstCheckId == "" ? null : firstCheckId);

    /// <summary>
    /// The id tells the service which earlier event is meant, so a caller must repeat it to change
    /// the same one.
    /// </summary>
    public void TrickUpdatableEvent(string eventName, string eventId, Properties properties) => Send(eventName, properties, EventMode.Updatable, eventId);

    public void TrickOverWritableEvent(string eventName, string eventId, Properties properties) =>
        Send(eventName, properties, EventMode.Overwritable, eventId);

    public void TimeEvent(string eventName) => Service.TimeEvent(eventName);

    public void UserSet(Properties properties) => ChangeUser(UserChange.Set, properties);

    public void UserSetOnce(Properties properties) => ChangeUser(UserChange.SetOnce, properties);

    public void UserAdd(Properties properties) => ChangeUser(UserChange.Add, properties);

    /// <summary>
    /// Only the names matter, so each is paired with null. A name given twice throws, because
    /// ToDictionary refuses duplicate keys.
    /// </summary>
    public void UserUnset(params IEnumerable<string> propList) => ChangeUser(UserChange.Unset, propList.ToDictionary(name => name, object? (_) => null));

    public void UserDelete() => ChangeUser(UserChange.Delete, []);

    public void UserAppend(string propertyName, List<string> stringList) => ChangeUser(UserChange.Append, new() { [propertyName] = stringList });

    public void UserUniqAppend(string propertyName, List<string> stringList) => ChangeUser(UserChange.AppendUnique, new() { [propertyName] = stringList });

    public void SetSuperProperties(Properties properties)
    {
        // Merges: a name already present gets the new value and the others stay. With a=1 and b=2
        // present, setting b=3 leaves a=1 and b=3.
        foreach (var (name, value) in properties) Service.SuperProperties[name] = value;
    }

    public void UnSetSuperProperties(string propertyName) => Service.SuperProperties.Remove(propertyName);

    public void ClearSuperProperties() => Service.SuperProperties.Clear();

    /// <summary>
    /// Returns a new dictionary, so adding or removing entries in it does not change what the
    /// service sends.
    /// </summary>
    public Properties GetSuperProperties() => new(Service.SuperProperties);

    public void SetDynamicSuperProperties(IDynamicSuperProperties handler) => Service.DynamicProperties = handler;

    public void EnableAutoTrack() => Service.EnableAutoEvents(AutoEvents.Start | AutoEvents.End | AutoEvents.Crash | AutoEvents.Install);

    public void Flush() => Service.Flush();

    public string GetDeviceId() => Service.DeviceId;

    /// <summary>
    /// After Logout the account id is null and the device's id is given instead.
    /// </summary>
    public string GetDistinctId() => Service.AccountId ?? Service.DeviceId;

    public string GetLocalRegion() => Service.Region;

    void Send(string eventName, Properties properties, EventMode mode, string? id)
    {
        Service.Track(eventName, properties, mode, id);
        // Flushing at once keeps an event from waiting in a buffer that could be lost if the game
        // is closed.
        Flush();
    }

    void ChangeUser(UserChange change, Properties properties)
    {
        Service.ChangeUser(change, properties);
        Flush();
    }
}
