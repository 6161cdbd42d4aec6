using System.Diagnostics;
using System.Text.Json;
using Tutor;

namespace Drive;

/// <summary>
/// A heavy screen for the benchmark. Every subclass is found by itself and measured in a process of its own, so adding a
/// scene takes only the class.
/// </summary>
abstract class BenchScene
{
    const int WarmUpFrames = 240, MeasuredFrames = 600;
    const float PollSeconds = 0.25f, PatienceSeconds = 60;

    static readonly string[] Tutorials =
    [
        .. typeof(TutorLogic).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(TutorLogic))).Select(type => type.Name),
        .. Enumerable.Range(1, 4).Select(step => $"{nameof(ChristmasTutorLogic)}_step{step}"),
    ];

    Commands mCommands = null!;

    /// <summary>What its result lines begin with.</summary>
    public abstract string Name { get; }

    public virtual string Clock => "2027-03-10T10:00";

    protected Driver Driver { get; private set; } = null!;

    public void Run(Driver driver, string? shot)
    {
        (Driver, mCommands) = (driver, new Commands(driver));
        Prepare();
        if (shot == null) Measure();
        else Shoot(shot);
    }

    /// <summary>Brings the game to the screen.</summary>
    protected abstract void Prepare();

    /// <summary>Keeps the screen busy; called before each frame and counted in its time.</summary>
    protected virtual void BeforeFrame(int frame) { }

    protected virtual void Measure()
    {
        var times = new double[MeasuredFrames];
        var allocated = 0L;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            if (frame == WarmUpFrames) allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            BeforeFrame(frame);
            Driver.Frame();
            Driver.Draw();
            if (frame >= WarmUpFrames) times[frame - WarmUpFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Bench.Print($"{Name}.median_ms", Bench.Percentile(times, 50));
        Bench.Print($"{Name}.p99_ms", Bench.Percentile(times, 99));
        Bench.Print($"{Name}.bytes_per_frame", allocated / MeasuredFrames);
    }

    /// <summary>Saves the screen as it is after the warm-up, drawn every frame as when measured.</summary>
    protected virtual void Shoot(string file)
    {
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            BeforeFrame(frame);
            Driver.Frame();
            Driver.Draw();
        }

        Do($"shot {file}");
    }

    /// <summary>Runs Drive's playing commands.</summary>
    protected void Do(params string[] commands) => Array.ForEach(commands, command => mCommands.Run(command));

    /// <summary>Stores the state of a player who is past the first story and the tutorials, before the game starts.</summary>
    protected void Return(int level) => Do("set LaunchGameNum int 1", "set FirstLaunchVersion text 2.0.0", $"set ACTIVE_LEVEL_INDEX int {level - 1}",
        $"set {TutorModel.StorageKey} text {JsonSerializer.Serialize(Tutorials)}");

    /// <summary>Waits until a tap would reach the node whose path ends in the name.</summary>
    protected void WaitFor(string name)
    {
        for (var waited = 0f; !Sight.Nodes().Any(node => node.Tappable && node.Path.EndsWith($"/{name}")); waited += PollSeconds)
        {
            if (waited >= PatienceSeconds) throw new DriveException($"The scene {Name} waited in vain for {name}.");
            Do($"wait {PollSeconds}");
        }
    }
}
