using System.Collections;

namespace Engine;

/// <summary>
/// A behaviour on a node. Templates set its public members and those marked <see cref="BindAttribute"/> before
/// <see cref="Awake"/>.
/// </summary>
public abstract class Component : SceneObject
{
    List<Routine>? mRoutines;
    bool mIsAwake;
    bool mIsStarted;
    bool mIsDying;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (mIsAwake) Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Runs the routine to its first wait. It ends when this component is destroyed or its node deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Node.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        mRoutines ??= [];
        mRoutines.RemoveAll(other => !other.IsRunning);
        mRoutines.Add(routine);
        Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines() => mRoutines?.ForEach(routine => routine.Stop());

    /// <summary>Once, on creation, or when the node first becomes active.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    /// <summary>Each frame after the tweens: the place to advance an animation.</summary>
    protected virtual void Animate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has been awake.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>This node or one above it got another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    internal void Refresh()
    {
        if (!mIsAwake && Node.IsActiveInHierarchy && !mIsDying)
        {
            mIsAwake = true;
            Log.Guard(static self => self.Awake(), this);
        }

        var isOn = mIsAwake && Enabled && Node.IsActiveInHierarchy && !mIsDying;
        if (isOn == IsActiveAndEnabled) return;
        IsActiveAndEnabled = isOn;
        if (isOn)
        {
            Scene.Enlist(this);
            Log.Guard(static self => self.OnEnable(), this);
        }
        else
        {
            Log.Guard(static self => self.OnDisable(), this);
        }
    }

    internal void EnsureStarted()
    {
        if (mIsStarted || !IsActiveAndEnabled) return;
        mIsStarted = true;
        Log.Guard(static self => self.Start(), this);
    }

    internal void RunUpdate() => RunHook(static self => self.Update());

    internal void RunAnimate() => RunHook(static self => self.Animate());

    internal void RunLateUpdate() => RunHook(static self => self.LateUpdate());

    internal void NotifyPause(bool isPaused) => RunHook(self => self.OnApplicationPause(isPaused));

    internal void NotifyQuit() => RunHook(static self => self.OnApplicationQuit());

    internal void NotifyParentChanged()
    {
        if (mIsAwake) Log.Guard(static self => self.OnParentChanged(), this);
    }

    internal void DestroyNow()
    {
        if (mIsDying) return;
        mIsDying = true;
        Refresh();
        if (mIsAwake) Log.Guard(static self => self.OnDestroy(), this);
        StopAllRoutines();
        IsDestroyed = true;
    }

    void RunHook(Action<Component> hook)
    {
        EnsureStarted();
        if (IsActiveAndEnabled) Log.Guard(hook, this);
    }
}
