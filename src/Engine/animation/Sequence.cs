/*
 * Plays child tweens by seeking each to the sequence's own time less the step's start. Tweens are
 * added through Insert, which keeps the steps sorted and stretches the duration; after that the
 * base class's Seek drives Apply, and EndPass between loops. Nested steps are skipped by
 * Tweens.Advance, so the sequence moves them itself.
 */
namespace Engine.Animation;

/// <summary>Tweens, pauses and calls on one time line. It can be looped by restarting, not as a yoyo.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> mSteps = [];
    float mDuration;
    float mLastStart;

    internal Sequence() { }

    private protected override float Duration => mDuration;

    public Sequence Append(Tween tween) => Insert(mLastStart = mDuration, tween);

    /// <summary>Starts together with what was last appended.</summary>
    public Sequence Join(Tween tween) => Insert(mLastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        mLastStart = mDuration;
        mDuration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action? callback) => InsertCallback(mLastStart = mDuration, callback);

    public Sequence InsertCallback(float time, Action? callback) => Insert(time, Tweens.Over(0, _ => callback?.Invoke()));

    public Sequence Insert(float time, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration)) throw new ArgumentException("A sequence cannot hold an endless tween.");
        tween.IsNested = true;
        // Goes behind steps that start at the same time, so equal starts run in the order they
        // were added. Apply stops at the first later step and relies on this sorting.
        mSteps.Insert(mSteps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        mDuration = Math.Max(mDuration, time + (float)tween.TotalDuration);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        mSteps.ForEach(static step => step.Tween.Rewind());
    }

    private protected override void EndPass()
    {
        // A long frame can jump past the end of a pass, so steps still due run first, before
        // rewinding readies them for the next pass.
        Apply(mDuration);
        mSteps.ForEach(static step => step.Tween.Rewind());
    }

    private protected override void Apply(float time)
    {
        for (var i = 0; i < mSteps.Count && IsActive && mSteps[i].Start <= time + Wait.Tolerance; i++)
        {
            var (start, tween) = mSteps[i];
            tween.Seek(time - start);
            if (tween.Target is SceneObject { IsDestroyed: true }) Kill();
        }
    }
}
