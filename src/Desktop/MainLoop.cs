using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Events, a frame, a picture, and a rest until the next; while minimised it only waits for events.</summary>
/// <param name="icon">Given to the window after the first frame, which is what a player waits for.</param>
sealed unsafe class MainLoop(GameWindow window, Texture? icon)
{
    // When presenting waits for the display, resting only guards against a driver that does not.
    const double ShareWhenSynchronised = 0.75;

    // The benchmark looks for this in the log.
    const string FirstFrameNote = "The first frame was shown";

    readonly InputTranslator mInput = new(window);
    readonly Stopwatch mFrame = Stopwatch.StartNew();
    bool mIsMinimised;
    bool mHasShown;

    public void Run()
    {
        while (HandleEvents())
        {
            var seconds = (float)mFrame.Elapsed.TotalSeconds;
            mFrame.Restart();
            Runtime.Step(seconds);
            window.Present();
            if (!mHasShown) NoteFirstFrame();
            mInput.FollowFocus();
            FollowScreenSaverWish();
            Rest();
        }
    }

    /// <summary>How long a player waits from launch to a picture.</summary>
    void NoteFirstFrame()
    {
        mHasShown = true;
        using var process = Process.GetCurrentProcess();
        Log.Info($"{FirstFrameNote} {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after launch.");
        if (icon != null) window.SetIcon(icon);
    }

    static void FollowScreenSaverWish()
    {
        if (Runtime.KeepScreenAwake != SDL_ScreenSaverEnabled()) return;
        if (Runtime.KeepScreenAwake) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }

    /// <summary>False when the game should end.</summary>
    bool HandleEvents()
    {
        SDL_Event e;
        while (!Runtime.IsQuitRequested && (mIsMinimised ? SDL_WaitEvent(&e) : SDL_PollEvent(&e)))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT) Runtime.RequestQuit();
            else if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED) SetMinimised(true);
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED) SetMinimised(false);
            else mInput.Translate(e);
        }

        return !Runtime.IsQuitRequested;
    }

    void SetMinimised(bool isMinimised)
    {
        Runtime.SetBackground(mIsMinimised = isMinimised);
        mFrame.Restart();
    }

    void Rest()
    {
        var period = (window.IsSynchronised ? ShareWhenSynchronised : 1) / Runtime.TargetFrameRate;
        var left = TimeSpan.FromSeconds(period) - mFrame.Elapsed;
        if (left > TimeSpan.Zero) SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
