using System.Collections.Concurrent;

namespace Engine;

/// <summary>Starts the engine, runs its frames and shuts it down. All of it belongs to the main thread.</summary>
public static class Runtime
{
    static readonly ConcurrentQueue<Action> mInbox = new();
    static Host? mHost;
    static FileStream? mFolderLock;
    static bool mIsInBackground;

    public static Host Host => mHost ?? throw new InvalidOperationException("The engine has not been started.");
    public static int TargetFrameRate { get; set; } = 60;
    public static bool KeepScreenAwake { get; set; }
    public static bool IsQuitRequested { get; private set; }
    public static bool IsQuitting { get; private set; }
    public static bool IsPaused { get; private set; }

    /// <summary>What covers the game, as another application would; see <see cref="Cover"/>.</summary>
    public static Node? Covering { get; private set; }

    /// <summary>
    /// Starts, on workers, what <see cref="Start"/> with these folders will need: the settings are read and the store's
    /// library is loaded. Nothing is written, so a host can call it before it knows that it can run.
    /// </summary>
    public static void ReadAhead(string programFolder, string dataFolder)
    {
        Settings.ReadAhead(programFolder, dataFolder);
        Task.Run(PrefsFile.Ready);
    }

    /// <summary>Claims the data folder, reads the settings and opens the store.</summary>
    public static void Start(Host host)
    {
        BeginStart(host);
        FinishStart();
    }

    /// <summary>As <see cref="Start"/>, but the store opens on a worker until <see cref="FinishStart"/>, while the host makes its window.</summary>
    public static void BeginStart(Host host)
    {
        mFolderLock = DataFolder.Lock(host.DataFolder);
        mHost = host;
        (IsQuitRequested, IsQuitting, IsPaused, mIsInBackground, Covering) = (false, false, false, false, null);
        Settings.Load(host.ProgramFolder, host.DataFolder);
        Prefs.Open(host.DataFolder);
        Time.Reset();
        Dice.Seed(host.Seed);
    }

    /// <summary>Waits for the store; one that cannot be written stops the start here.</summary>
    public static void FinishStart() => Prefs.WaitUntilOpen();

    public static void Step(float seconds)
    {
        Time.Advance(seconds, IsPaused);
        Input.BeginFrame();
        if (IsPaused)
        {
            Scene.UpdateWithin(Covering);
        }
        else
        {
            for (var due = mInbox.Count; due > 0 && mInbox.TryDequeue(out var action); due--) Log.Guard(action);
            Scene.Update();
            Routines.Resume(endOfFrame: false);
            GameTimer.Advance();
            Tweens.Advance();
            Scene.Animate();
            Scene.LateUpdate();
            Routines.Resume(endOfFrame: true);
            Mixer.KeepTime(seconds);
        }

        Scene.DestroyDoomed();
        Prefs.Commit();
    }

    /// <summary>Runs an action at the start of the next frame. Any thread may call it.</summary>
    public static void Post(Action action) => mInbox.Enqueue(action);

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public static void SetBackground(bool isInBackground)
    {
        mIsInBackground = isInBackground;
        UpdatePause();
    }

    /// <summary>
    /// Pauses the game behind a full-screen node, or resumes it with null. Meanwhile only that node's components
    /// get input and updates, on unscaled time.
    /// </summary>
    public static void Cover(Node? covering)
    {
        Covering = covering;
        UpdatePause();
    }

    public static void RequestQuit() => IsQuitRequested = true;

    public static void Shutdown()
    {
        IsQuitting = true;
        Scene.Clear();
        Routines.Clear();
        GameTimer.Clear();
        Tweens.Clear();
        Input.Reset();
        Mixer.Clear();
        mInbox.Clear();
        Prefs.Close();
        mFolderLock?.Dispose();
    }

    static void UpdatePause()
    {
        var isPaused = mIsInBackground || Covering != null;
        if (isPaused == IsPaused) return;
        IsPaused = Mixer.IsPaused = isPaused;
        Input.CancelPointers();
        Scene.NotifyPause(isPaused);
        Prefs.Commit();
    }
}
