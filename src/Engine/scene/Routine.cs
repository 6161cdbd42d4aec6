/*
 * Runs enumerators step by step across frames. Starting a routine runs it at once to its first
 * unmet wait, and it joins the shared list only if it is still running then. Each resume pass lets
 * the listed routines go on if their wait allows, then drops the stopped ones.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// A method resumed across frames. It may yield null (one frame), a <see cref="Wait"/>, another enumerator (run
/// in place) or a started routine (waited for).
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> mStack = new();
    Wait? mWait;
    double mDue;
    long mYieldFrame;

    internal Routine(IEnumerator steps) => mStack.Push(steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (mWait == Wait.EndOfFrame)) return;
        // A routine started in frame 10 that yields null before that frame's pass goes on in frame
        // 11, not twice in frame 10.
        if (!endOfFrame && mYieldFrame == Time.FrameCount) return;
        Run();
    }

    internal void Run()
    {
        try
        {
            if (mWait == null || mWait.IsOver(mDue)) RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    void RunToNextWait()
    {
        while (IsRunning && mStack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                mStack.Pop();
                continue;
            }

            if (steps.Current is IEnumerator nested)
            {
                mStack.Push(nested);
                continue;
            }

            mWait = steps.Current switch
            {
                null => null,
                Wait wait => wait,
                Routine other => Wait.For(other),
                var unknown => throw new InvalidOperationException($"A routine cannot wait for a {unknown.GetType().Name}."),
            };
            // A condition already met costs no frame, so waiting for a finished routine goes
            // straight on.
            if (mWait is { Condition: { } isMet } && isMet()) continue;
            // Fixed at the yield: one second from 5.0 is due at 5.9999.
            mDue = mWait?.DueTime ?? 0;
            mYieldFrame = Time.FrameCount;
            return;
        }

        Stop();
    }
}

static class Routines
{
    static readonly List<Routine> mRunning = [];

    public static void Start(Routine routine)
    {
        routine.Run();
        if (routine.IsRunning) mRunning.Add(routine);
    }

    public static void Resume(bool endOfFrame)
    {
        // The count is taken first, so a routine started during the pass, which has already run
        // once, is not resumed in it.
        for (int i = 0, count = mRunning.Count; i < count; i++) mRunning[i].ResumeIfDue(endOfFrame);
        mRunning.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void Clear() => mRunning.Clear();
}
