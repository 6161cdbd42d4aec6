namespace Engine.Animation;

/// <summary>One playing or queued animation of a skeleton's track.</summary>
public sealed class TrackEntry
{
    float mTime;

    internal TrackEntry(SkeletonClip animation, bool loop, float mixDuration) => (Animation, Loop, MixDuration) = (animation, loop, mixDuration);

    /// <summary>At the end of each pass, after that pass's events. Never for an entry that was replaced first.</summary>
    public event Action<TrackEntry>? Complete;

    public SkeletonClip Animation { get; }
    public bool Loop { get; }
    public float TimeScale { get; set; } = 1;

    /// <summary>How long it takes to blend in from the pose before it.</summary>
    public float MixDuration { get; set; }

    /// <summary>Setting it poses the skeleton. Events jumped over going forwards fire with the next frame; going back fires none.</summary>
    public float TrackTime
    {
        get => mTime;
        set => Reported = Math.Min(Reported, mTime = value);
    }

    internal TrackEntry? Next { get; set; }

    /// <summary>The track time up to which events and completions have been raised.</summary>
    internal float Reported { get; set; } = float.NegativeInfinity;

    internal float AnimationTime => Loop && Animation.Duration > 0 ? mTime % Animation.Duration : Math.Min(mTime, Animation.Duration);

    internal void RaiseComplete() => Complete?.Invoke(this);
}
