namespace Device;

public enum DependencyStatus { Available, Unavailable }

/// <summary>The analytics and crash-report halves of the service that also delivers push messages.</summary>
public interface IAppTelemetry
{
    bool IsCollectionEnabled { get; set; }
    string CrashUserId { get; set; }

    /// <summary>The answer comes later, and may come on any thread.</summary>
    void CheckDependencies(Action<DependencyStatus> onChecked);

    void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>Adds a line to the log that the next crash report carries.</summary>
    void AddCrashLog(string line);
}

/// <summary>Writes events to "reports/telemetry.jsonl" and each distinct exception to "reports/crashes.jsonl".</summary>
sealed class FileTelemetry : Component, IAppTelemetry
{
    const int LogLinesKept = 64;
    const int MostCrashesInARun = 50;

    readonly ReportFile mEvents = new("telemetry"), mCrashes = new("crashes");
    readonly Queue<string> mCrashLog = new();
    readonly HashSet<string> mReported = [];

    public bool IsCollectionEnabled { get; set; }
    public string CrashUserId { get; set; } = "";

    public void CheckDependencies(Action<DependencyStatus> onChecked)
    {
        var status = DependencyStatus.Unavailable;
        ReportFile.Attempt(() => status = DependencyStatus.Available);
        Runtime.Post(() => onChecked(status));
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        if (IsCollectionEnabled) mEvents.Write("event", new { name, parameters });
    }

    public void AddCrashLog(string line)
    {
        mCrashLog.Enqueue(line);
        if (mCrashLog.Count > LogLinesKept) mCrashLog.Dequeue();
    }

    protected override void Awake() => Log.Written += OnLog;

    protected override void OnDestroy() => Log.Written -= OnLog;

    void OnLog(LogSeverity severity, string text)
    {
        if (severity == LogSeverity.Exception && mReported.Count < MostCrashesInARun && mReported.Add(text))
            mCrashes.Write("exception", new { user = CrashUserId, exception = text, log = mCrashLog });
    }
}
