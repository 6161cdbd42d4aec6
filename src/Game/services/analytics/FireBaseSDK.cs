/*
 * Starts the telemetry and push service once its dependencies are found, and from then on passes
 * on events, crash logs, push tokens and messages. The field app is the switch: it stays null
 * until OnDependenciesChecked succeeds, and the reporting methods test it. Tokens and messages
 * take another path: they are stored in the user model and handed over by ReportPending, at once
 * if the player is logged in and otherwise when it is called after the login.
 */
using Device;

namespace Tavix.Common;

/// <summary>The glue to the push, analytics and crash-report service. What is reported before it is ready is dropped.</summary>
public sealed class FireBaseSDK : MonoSingleton<FireBaseSDK>, IGameMember
{
    // Marks the silent messages that only test whether the game is still installed.
    const string UninstallProbeKey = "af-uinstall-tracking";

    IAppTelemetry? app;

    UserModel User => this.GetModel<UserModel>();

    public void InitBaseFireSdk()
    {
        // After a failed check app is still null, so a later call tries again.
        if (app != null) return;
        Note("starting");
        DeviceServices.Telemetry.CheckDependencies(status => MonoEventExecutor.ExecuteInUpdate(() => OnDependenciesChecked(status)));
    }

    public void FireBaseReport(string eventType, string parsemKey, string parsemValue) =>
        FireBaseReport(eventType, new Dictionary<string, object?> { [parsemKey] = parsemValue });

    public void FireBaseReport(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        Note(app == null ? $"not ready for {name}" : $"{name} {JsonUtils.ToJson(parameters)}");
        app?.LogEvent(name, parameters);
    }

    public void FirebaseCrashLog(string message)
    {
        if (app == null) return;
        Note($"crash log {message}");
        app.AddCrashLog(message);
    }

    /// <summary>Hands the backend the token and the message that waited for the login, once it has a session.</summary>
    public void ReportPending()
    {
        if (User.IsUserLogin()) SendPending();
    }

    /// <summary>Hands the backend the token and the message that waited for the login, also without a session.</summary>
    public void SendPending()
    {
        var (token, data) = (User.FirebaseMessiagingToken, User.FirebaseNotifyData);
        // Both are emptied before anything is sent, so that another call, even one made during the
        // sending, does not deliver them twice.
        User.FirebaseMessiagingToken = User.FirebaseNotifyData = "";
        if (token != "") this.SendEvent(new WebReportFireBaseTokenEvent(token));
        if (data != "") Platform.Instance.OnReportEvent(ReportEvent.FirebaseNotify, ReportKey.json, data);
    }

    static void Note(string text) => LogUtils.Log($"{nameof(FireBaseSDK)}: {text}");

    void OnDependenciesChecked(DependencyStatus status)
    {
        // Several checks can be under way if InitBaseFireSdk is called again before the first
        // answer. Only the first success goes on, which keeps the push handlers from being
        // attached twice.
        if (app != null) return;
        if (status != DependencyStatus.Available)
        {
            LogUtils.LogError($"{nameof(FireBaseSDK)}: its dependencies are {status}");
            return;
        }

        app = DeviceServices.Telemetry;
        Note("ready");
        app.IsCollectionEnabled = true;
        // Must follow the assignment of app, without which FirebaseSetUserId returns at once.
        FirebaseSetUserId(Platform.Instance.DeviceId);
        IPushMessaging push = DeviceServices.Push;
        push.TokenReceived += (_, token) => MonoEventExecutor.ExecuteInUpdate(() => OnTokenReceived(token));
        push.MessageReceived += (_, message) => MonoEventExecutor.ExecuteInUpdate(() => OnMessageReceived(message));
        // Comes after the handlers are attached, so that a token delivered straight away is not
        // lost.
        push.EnableTokenRegistration();
    }

    void FirebaseSetUserId(string UserId)
    {
        if (app == null || UserId == "") return;
        Note($"user {UserId}");
        app.CrashUserId = UserId;
    }

    void OnTokenReceived(string token)
    {
        // A newer token replaces one still waiting, so only the latest is sent.
        User.FirebaseMessiagingToken = token;
        ReportPending();
    }

    void OnMessageReceived(PushMessage message)
    {
        if (!string.IsNullOrEmpty(message.From)) Note($"{message.Data.Count} pairs from {message.From}");
        if (message.Data.Count == 0) return;
        OrderedDictionary<string, string> pairs = [];
        foreach (var (key, value) in message.Data)
        {
            // Null keys and values are skipped and the first of equal keys wins: a=1 followed by
            // a=2 is kept as a=1.
            if (key != null && value != null && pairs.TryAdd(key, value)) Note($"{key} = {value}");
        }

        // Leaves before the store below, so a probe neither reaches the backend nor overwrites a
        // message that is waiting for the login.
        if (message.Data.Any(pair => pair.Key == UninstallProbeKey)) return;
        // There is room for one message: a second that arrives before the login replaces the
        // first.
        User.FirebaseNotifyData = JsonUtils.ToJson(pairs);
        Note($"logged in {User.IsUserLogin()}");
        ReportPending();
    }
}
