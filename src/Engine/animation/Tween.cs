namespace Engine.Animation;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A change over time. It runs from its creation, on game time unless told otherwise, and reads its start value when
/// it begins. It dies quietly when its target, or an id that is a scene object, is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    Action? mOnUpdate;
    Action? mOnComplete;
    float mDelay;
    int mLoops = 1;
    LoopType mLoopType;
    int mPass;
    double mElapsed;
    bool mHasBegun;
    bool mIsUnscaled;

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal object? Id { get; private set; }
    internal object? Target { get; private set; }
    internal bool IsNested { get; set; }
    internal double TotalDuration => mDelay + (mLoops == Forever ? double.PositiveInfinity : Duration * mLoops);

    private protected Ease Ease { get; private set; } = Ease.OutQuad;
    private protected float Overshoot { get; private set; } = Easing.UsualOvershoot;
    private protected abstract float Duration { get; }

    bool IsOrphaned => Target is SceneObject { IsDestroyed: true } || Id is SceneObject { IsDestroyed: true };

    public Tween SetEase(Ease ease, float overshoot = Easing.UsualOvershoot) => With((Ease, Overshoot) = (ease, overshoot));

    public Tween SetDelay(float seconds) => With(mDelay = seconds);

    /// <param name="count">How often it plays in all, or <see cref="Forever"/>.</param>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) => With((mLoops, mLoopType) = (count, type));

    public Tween SetId(object id) => With(Id = id);

    public Tween SetTarget(object? target) => With(Target = target);

    /// <summary>Makes it ignore the time scale.</summary>
    public Tween SetUnscaled() => With(mIsUnscaled = true);

    public Tween OnUpdate(Action callback) => With(mOnUpdate = callback);

    public Tween OnComplete(Action? callback) => With(mOnComplete = callback);

    public void Kill(bool complete = false)
    {
        if (complete && IsActive && mLoops != Forever) Seek(TotalDuration);
        IsActive = false;
    }

    /// <summary>Jumps to the end now, running the callbacks that are still due.</summary>
    public void Complete() => Kill(complete: true);

    internal void Advance() => Seek(mElapsed + (mIsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime));

    internal void Seek(double time)
    {
        mElapsed = time;
        if (IsOrphaned) IsActive = false;
        if (!IsActive || time < mDelay - Wait.Tolerance) return;
        if (!mHasBegun)
        {
            mHasBegun = true;
            Begin();
        }

        var isOver = time >= TotalDuration - Wait.Tolerance;
        var played = Math.Max(0, time - mDelay);
        var pass = isOver ? mLoops - 1 : Duration > 0 ? (int)(played / Duration) : 0;
        for (; mPass < pass && IsActive; mPass++) EndPass();
        if (!IsActive) return;

        var within = isOver ? Duration : (float)(played - pass * (double)Duration);
        Apply(mLoopType == LoopType.Yoyo && pass % 2 == 1 ? Duration - within : within);
        Log.Guard(mOnUpdate);
        if (!isOver || !IsActive) return;
        IsActive = false;
        Log.Guard(mOnComplete);
    }

    /// <summary>Makes it play once more from its first start value, for a sequence that loops.</summary>
    internal virtual void Rewind() => (IsActive, mPass) = (true, 0);

    private protected virtual void Begin() { }

    private protected virtual void EndPass() { }

    private protected abstract void Apply(float time);

    Tween With<T>(T _) => this;
}

/// <summary>Hands its eased share to a function that is made when the tween begins.</summary>
sealed class ShareTween(float duration, Func<Action<float>> begin) : Tween
{
    Action<float>? mApply;

    private protected override float Duration => duration;

    private protected override void Begin() => mApply = begin();

    private protected override void Apply(float time) => Log.Guard(mApply, duration > 0 ? Ease.At(time / duration, Overshoot) : 1);
}
