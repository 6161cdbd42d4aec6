using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Tests;

/// <param name="Draggable">A drag begun in the middle of what shows of it would move it.</param>
public sealed record Seen(string Path, int X, int Y, int Width, int Height, string? Text, bool Tappable, bool Draggable = false)
{
    public Vector2 Middle => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(Seen other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
}

/// <summary>The real game in a child process. It starts at the first command that is not a get or a set.</summary>
public sealed partial class Play : IDisposable
{
    /// <summary>A day outside every event.</summary>
    public const string PlainDay = "2027-03-10T10:00";

    const float PollSeconds = 0.25f;
    const int LogLinesShown = 30;
    const string MarkWords = "log mark ";
    static readonly TimeSpan LogPatience = TimeSpan.FromSeconds(20);

    readonly ConcurrentQueue<string> mLog = new();
    readonly string[] mOptions;
    string mClock;
    Process mProcess;

    // Drive stores what is set before the game starts at the game's first frame.
    bool mStarted;
    Task mLogReader = Task.CompletedTask;

    /// <param name="settings">The content of the data folder's settings file.</param>
    /// <param name="options">Further options for Drive.</param>
    public Play(string clock = PlainDay, object? settings = null, params string[] options)
    {
        if (settings != null) Data.Write("settings.json", JsonSerializer.Serialize(settings));
        (mOptions, mClock) = (["--data", Data.Path, .. options], clock);
        mProcess = Launch();
    }

    public TempFolder Data { get; } = new();

    /// <summary>Everything the game has logged so far, up to the last command.</summary>
    public IEnumerable<string> Log
    {
        get
        {
            CatchUpWithLog();
            return GameLog;
        }
    }

    /// <summary>The game's wall clock, which moves on with every frame.</summary>
    public DateTime Clock => Send("clock").GetProperty("time").GetDateTime();

    public string[] Panels => Send("panels").GetProperty("panels").Deserialize<string[]>()!;
    public Seen[] Nodes => Send("nodes").GetProperty("nodes").Deserialize<Seen[]>(JsonSerializerOptions.Web)!;

    public JsonElement Send(string command)
    {
        mStarted |= !command.StartsWith("set ") && !command.StartsWith("get ");
        mProcess.StandardInput.WriteLine(command);
        if (mProcess.StandardOutput.ReadLine() is { } answer) return JsonSerializer.Deserialize<JsonElement>(answer);
        WaitForExit();
        throw Failure($"The game ended at \"{command}\"");
    }

    public Play Do(string command)
    {
        Send(command);
        return this;
    }

    public Play Set(string key, int value) => Do($"set {key} int {value}");

    public Play Set(string key, string text) => Do($"set {key} text {text}");

    public int GetInt(string key) => Get(key) is { ValueKind: JsonValueKind.Number } value ? (int)value.GetDouble() : 0;

    public string GetText(string key) => Get(key).ToString();

    public Play Wait(float seconds) => Do($"wait {seconds}");

    /// <summary>Waits until a tap would reach the node whose path ends in the name, then taps it.</summary>
    public Play Tap(string name) => Tap(WaitForTappable(name).Middle);

    public Play Tap(Vector2 pixel) => Do($"tap {pixel.X} {pixel.Y}");

    public Play DoubleTap(string name)
    {
        var middle = WaitForTappable(name).Middle;
        return Tap(middle).Tap(middle);
    }

    public Play Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Do($"press {from.X} {from.Y}");
        foreach (var point in Enumerable.Range(1, steps).Select(i => Vector2.Lerp(from, to, (float)i / steps))) Do($"move {point.X} {point.Y}");
        return Do("release");
    }

    /// <summary>Whether a panel whose template name holds this text is open.</summary>
    public bool IsOpen(string panel) => Panels.Any(name => name.Contains(panel));

    public Seen? Find(string name) => Nodes.Where(node => node.Path.EndsWith("/" + name)).OrderBy(node => node.Tappable).LastOrDefault();

    public Play WaitForPanel(string panel) => WaitUntil(() => IsOpen(panel), $"the panel {panel}");

    /// <summary>Also waits until the node has stopped moving.</summary>
    public Seen WaitForTappable(string name)
    {
        Seen? found = null;
        WaitUntil(() => (found = Find(name)) is { Tappable: true }, name);
        Wait(1 / 60f);
        for (var tries = 0; tries < 4 && Find(name) is { } next && next.Middle != found!.Middle; tries++, Wait(0.1f)) found = next;
        return found!;
    }

    /// <param name="seconds">Of game time.</param>
    public Play WaitUntil(Func<bool> isTrue, string what, float seconds = 30)
    {
        for (var waited = 0f; !isTrue(); waited += PollSeconds)
        {
            if (waited >= seconds) throw Failure($"Waited in vain for {what}; open are {string.Join(", ", Panels)}");
            Wait(PollSeconds);
        }

        return this;
    }

    /// <summary>Kills the game as a power cut would, and launches it again on the same data.</summary>
    public Play Restart(Action? whileDown = null)
    {
        // A cut before the first frame would take with it the player that the test set up.
        if (!mStarted) Wait(0);
        Kill();
        try
        {
            whileDown?.Invoke();
        }
        finally
        {
            // Or disposing would fail too, and hide the first failure.
            (mProcess, mStarted) = (Launch(), false);
        }

        return this;
    }

    /// <summary>Kills the game and launches it again on the same data, with the wall clock at this time.</summary>
    public Play Restart(string clock)
    {
        mClock = clock;
        return Restart();
    }

    /// <summary>Kills the game and launches it again on the same data, with the wall clock where the game had taken it.</summary>
    public Play RestartOnItsClock() => Restart(Clock.ToString("s", CultureInfo.InvariantCulture));

    public void Dispose()
    {
        Kill();
        Data.Dispose();
    }

    /// <summary>The log is read on a thread of its own, and may lag behind the answers: a mark shows when it has caught up.</summary>
    void CatchUpWithLog()
    {
        if (mProcess.HasExited) return;
        var mark = $"{MarkWords}{Guid.NewGuid():N}";
        Send($"mark {mark}");
        if (!SpinWait.SpinUntil(() => mLog.Any(line => line.EndsWith(mark)), LogPatience)) throw Failure("The log stopped");
    }

    // Without the marks of catching up.
    IEnumerable<string> GameLog => mLog.Where(line => !line.Contains(MarkWords));

    JsonElement Get(string key) => Send($"get {key}").GetProperty("value");

    InvalidOperationException Failure(string what) => new($"{what}.\n{string.Join('\n', GameLog.TakeLast(LogLinesShown))}");

    Process Launch()
    {
        string[] arguments = [Built.File("Drive", "Drive.dll"), "--clock", mClock, .. mOptions];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        // On a thread of its own: tests that wait for an answer fill the pool, and the log would fall seconds behind.
        mLogReader = Task.Factory.StartNew(() => ReadLog(process.StandardError), TaskCreationOptions.LongRunning);
        return process;
    }

    void ReadLog(StreamReader log)
    {
        while (log.ReadLine() is { } line) mLog.Enqueue(line);
    }

    void WaitForExit()
    {
        mProcess.WaitForExit();
        mLogReader.Wait();
    }

    void Kill()
    {
        mProcess.Kill(entireProcessTree: true);
        WaitForExit();
        mProcess.Dispose();
    }
}
