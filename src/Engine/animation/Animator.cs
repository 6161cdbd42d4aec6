namespace Engine.Animation;

/// <summary>Plays one keyframe clip at a time on the nodes below it.</summary>
public sealed class Animator : Component
{
    Node[] mNodes = [];
    float mTime;
    int mNextEvent;
    int mPlays;

    public event Action<string>? Event;

    /// <summary>Raised with the clip's name at the end of each pass.</summary>
    public event Action<string>? Completed;

    public ClipSet Clips { get; set; } = null!;

    /// <summary>The clip that plays whenever the animator is enabled.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1;
    public Clip? Current { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Starts a clip and takes its first pose at once.</summary>
    /// <param name="share">How far into the clip it starts, from 0 to 1.</param>
    public void Play(string state, float share = 0)
    {
        var clip = Clips[state];
        if (clip != Current) mNodes = clip.FindNodes(Node);
        (Current, IsPlaying, mTime) = (clip, true, share * clip.Length);
        mNextEvent = clip.Events.Count(moment => moment.Time < mTime);
        mPlays++;
        clip.Pose(mNodes, mTime);
    }

    protected override void OnEnable()
    {
        if (DefaultState != null) Play(DefaultState);
    }

    protected override void Animate()
    {
        if (Current is not { } clip || !IsPlaying) return;
        var play = mPlays;
        mTime += Time.DeltaTime * Speed;
        clip.Pose(mNodes, Math.Min(mTime, clip.Length));
        while (play == mPlays && mNextEvent < clip.Events.Length && clip.Events[mNextEvent].Time <= mTime + Wait.Tolerance)
        {
            var name = clip.Events[mNextEvent++].Name;
            Event?.Invoke(name);
        }

        if (play != mPlays || mTime < clip.Length - Wait.Tolerance) return;
        (IsPlaying, mTime, mNextEvent) = (clip.Loop, mTime - clip.Length, 0);
        Completed?.Invoke(clip.Name);
        if (play == mPlays && clip.Next != null) Play(clip.Next);
    }
}
