/*
 * Runs callbacks on game time from one static list. Register adds a timer, Advance ticks the list
 * and then removes finished timers, and Cancel only marks a timer, which stays listed until that
 * removal.
 */
namespace Engine;

/// <summary>A one-shot, looped or per-frame timer on game time that belongs to no node.</summary>
public sealed class GameTimer
{
    static readonly List<GameTimer> mRunning = [];

    readonly double mDuration;
    readonly Action? mOnComplete;
    readonly Action<float>? mOnUpdate;
    readonly bool mIsLooped;
    double mElapsed;

    GameTimer(float duration, Action? onComplete, Action<float>? onUpdate, bool isLooped) =>
        (mDuration, mOnComplete, mOnUpdate, mIsLooped) = (duration, onComplete, onUpdate, isLooped);

    public bool IsDone { get; private set; }
    public float Elapsed => (float)mElapsed;

    /// <param name="onUpdate">Gets the elapsed seconds every frame.</param>
    public static GameTimer Register(float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false)
    {
        var timer = new GameTimer(duration, onComplete, onUpdate, isLooped);
        mRunning.Add(timer);
        return timer;
    }

    public void Cancel() => IsDone = true;

    internal static void Advance()
    {
        // The count is fixed first, so a timer registered by a callback gets its first tick in the
        // next Advance.
        for (int i = 0, count = mRunning.Count; i < count; i++) mRunning[i].Tick();
        mRunning.RemoveAll(static timer => timer.IsDone);
    }

    internal static void Clear() => mRunning.Clear();

    void Tick()
    {
        if (IsDone) return;
        mElapsed += Time.DeltaTime;
        Log.Guard(mOnUpdate, Elapsed);
        // The update callback may have cancelled the timer, which must then not complete.
        if (IsDone || mElapsed < mDuration - Wait.Tolerance) return;
        // A loop restarts from zero and drops the overshoot: with duration 1, reaching 1.02 does
        // not shorten the next round.
        if (mIsLooped) mElapsed = 0;
        else IsDone = true;
        Log.Guard(mOnComplete);
    }
}
