using System.Diagnostics;
using System.Text.Json;
using Tavix.Common;

namespace Drive;

/// <summary>
/// A hundred levels played by taps, each won, its victory panel collected and the next one started: the longest frame
/// from the loading's end, and from each winning pour until the next board takes taps, and the memory in use after the first ten levels and after all.
/// The slowest frames are listed with what led to them and what was open. Every frame is drawn, as in a window, from the
/// launch on, so that each picture is first shown where a player would see it; frames are timed once the loading is over.
/// </summary>
sealed class LevelsScene : BenchScene
{
    const int Levels = 100, SettledLevels = 10, FirstLevel = 4, SlowestShown = 5;
    const string BoardKey = "BOARD_DATA";
    const float PourSeconds = 1.5f, PanelSeconds = 3, PatienceSeconds = 60;

    // What takes a panel that follows a win away, in the order tried, and what starts the next level from the hall.
    static readonly string[] Dismissals = ["AdClose", "Later", "Buttons/Next", "Collect", "Start"];

    static PourTideModel Model => GameArchitecture.Interface.GetModel<PourTideModel>();

    // The slowest frames, each with the level and what led to it, so that a slow one can be found again.
    readonly List<(double Milliseconds, string What)> mSlowest = [];
    int mLevel;
    string mCause = "";
    int mFramesSinceCause;

    public override string Name => "levels";

    protected override void Prepare()
    {
        Return(FirstLevel);
        Driver.StartGame();
        Driver.Draw();
        for (var waited = 0f; Sight.Panels().Contains(PrefabRes.GAME_LOGIN); waited += Driver.Step)
        {
            if (waited >= PatienceSeconds) throw new DriveException($"The scene {Name} stayed loading.");
            Driver.Frame();
            Driver.Draw();
        }

        mCause = "closing the loading";
        TimeUntil("Start");
        for (var frame = 0; frame < 1 / Driver.Step; frame++) TimedFrame();
        TimedTap("Start");
        TimeUntil("Tube0");
    }

    protected override void Measure()
    {
        var settled = 0L;
        for (mLevel = 1; mLevel <= Levels; mLevel++)
        {
            PlayToTheWin();
            CollectUntilTheNextBoard();
            if (mLevel == SettledLevels) settled = MemoryInUse();
        }

        Bench.Print($"{Name}.longest_frame_ms", mSlowest.Count == 0 ? 0 : mSlowest[0].Milliseconds);
        foreach (var (milliseconds, what) in mSlowest) Console.WriteLine($"{Name}.slow_frame {milliseconds:0.##} ms {what}");
        Bench.Print($"{Name}.mb_after_{SettledLevels}", settled);
        Bench.Print($"{Name}.mb_after_{Levels}", MemoryInUse());
    }

    // Solved anew after each pour, because a hidden layer shows only when the layers above it are poured away.
    void PlayToTheWin()
    {
        for (var waited = 0f; Solution().Count == 0; waited += PourSeconds)
        {
            if (waited >= PatienceSeconds) throw new DriveException("The level offers no way to win.");
            DrawnWait(PourSeconds);
        }

        for (var pour = Solution(); pour is [var (from, to), ..]; pour = Solution())
        {
            WaitFor($"Tube{from}");
            WaitFor($"Tube{to}");

            // The pour that should win is timed with what follows it; one that only reveals a hidden layer leads on.
            if (pour.Count == 1)
            {
                TimedTap($"Tube{from}");
                TimedTap($"Tube{to}");
                if (TimeUntil("Next", PourSeconds * 2)) return;
                continue;
            }

            DrawnTap($"Tube{from}");
            DrawnTap($"Tube{to}");
            DrawnWait(PourSeconds);
        }

        // The hint's way may hold pours past the win.
        TimeUntil("Next");
    }

    // The hint's search, and where it gives up, a complete one over the saved board, whose hidden layers keep their colours.
    static List<(int From, int To)> Solution()
    {
        if (Model.GetSolverOpList() is { Count: > 0 } hint) return hint;
        if (Prefs.Get(BoardKey) is not string json || json is "" or "null") return [];
        string[] tubes = [.. JsonSerializer.Deserialize<JsonElement>(json).GetProperty("mBottles").EnumerateArray().Select(tube =>
            string.Concat(tube.GetProperty("mColors").Deserialize<int[]>()!.Where(color => color != 0).Select(color => (char)('@' + color))))];
        return Tests.CompleteSolver.Solve(tubes) ?? [];
    }

    // As a player would: looking at each panel a while, putting off any prize offered, and taking the coins.
    void CollectUntilTheNextBoard()
    {
        for (var waited = 0f; !IsTappable("Tube0"); waited += PanelSeconds)
        {
            if (waited >= PatienceSeconds) throw new DriveException($"The scene {Name} stayed over {string.Join(", ", Sight.Panels())}.");
            for (var frame = 0; frame < PanelSeconds / Driver.Step; frame++) TimedFrame();
            if (Array.Find(Dismissals, IsTappable) is { } button) TimedTap(button);
        }
    }

    // A pour that is not timed is still drawn frame by frame, or what it paints, such as a decal level's pieces, would
    // first be drawn all at once in the next timed frame.
    void DrawnTap(string name)
    {
        var pixel = Sight.Find(name).Center;
        Driver.Press(pixel);
        Driver.Draw();
        Driver.Release();
        Driver.Draw();
    }

    void DrawnWait(float seconds)
    {
        for (var frames = MathF.Round(seconds / Driver.Step); frames > 0; frames--)
        {
            Driver.Frame();
            Driver.Draw();
        }
    }

    static bool IsTappable(string name) => Sight.Nodes().Any(node => node.Tappable && node.Path.EndsWith($"/{name}"));

    void TimedTap(string name)
    {
        var pixel = Sight.Find(name).Center;
        Input.QueueDown(0, pixel with { Y = Screen.Height - pixel.Y }, isMouse: true);
        (mCause, mFramesSinceCause) = ($"pressing {name}", 0);
        TimedFrame();
        Input.QueueUp(0, pixel with { Y = Screen.Height - pixel.Y });
        (mCause, mFramesSinceCause) = ($"releasing {name}", 0);
        TimedFrame();
        (mCause, mFramesSinceCause) = ($"after {name}", 0);
    }

    /// <summary>Runs timed frames until a tap would reach the node; false if the seconds pass first, and a failure when none are given.</summary>
    bool TimeUntil(string name, float seconds = 0)
    {
        for (var waited = 0f; !IsTappable(name); waited += Driver.Step)
        {
            if (seconds > 0 && waited >= seconds) return false;
            if (waited >= PatienceSeconds)
                throw new DriveException($"The scene {Name} waited in vain for {name} over {string.Join(", ", Sight.Panels())}.");

            TimedFrame();
        }

        return true;
    }

    void TimedFrame()
    {
        var (start, decoded, paused) = (Stopwatch.GetTimestamp(), Renderer.PicturesDecodedInFrames, GC.GetTotalPauseDuration());
        var collections = CollectionsSoFar();
        Driver.Frame();
        var updated = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Driver.Draw();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        mFramesSinceCause++;
        if (mSlowest.Count == SlowestShown && milliseconds <= mSlowest[^1].Milliseconds) return;

        var panels = string.Join(", ", Sight.Panels());
        decoded = Renderer.PicturesDecodedInFrames - decoded;
        collections = CollectionsSoFar() - collections;
        var pause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        var collected = collections == 0 ? "" : $", {collections} {(collections == 1 ? "collection" : "collections")} pausing it {pause:0.#} ms";
        mSlowest.Add((milliseconds, $"({updated:0.#} ms of it updating, {decoded} {(decoded == 1 ? "picture" : "pictures")} decoded in it{collected}) in {(mLevel == 0 ? "the hall before the first level" : $"level {mLevel}")}, frame {mFramesSinceCause} {mCause}, over {(panels == "" ? "the board" : panels)}"));
        mSlowest.Sort((a, b) => b.Milliseconds.CompareTo(a.Milliseconds));
        if (mSlowest.Count > SlowestShown) mSlowest.RemoveAt(SlowestShown);
    }

    // Every collection takes in the youngest generation, whose count so counts each once.
    static int CollectionsSoFar() => GC.CollectionCount(0);

    static long MemoryInUse()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Process.GetCurrentProcess().WorkingSet64 >> 20;
    }
}
