namespace Treatment;

/// <summary>A step whose segments advance by the distance that the player's fingers travel.</summary>
public abstract class ScrubStep(int defaultAnimationCount) : BaseStep
{
    const float SegmentTolerance = 0.01f, CompleteShare = 0.999f, AutoFinishShare = 0.9f;

    /// <summary>How many segments are scrubbed.</summary>
    public int animationCount = defaultAnimationCount;

    /// <summary>Whether a segment before, or after, the scrubbed ones plays by itself.</summary>
    public bool playStartAnimation, playFinishAnimation;

    /// <summary>Whether the start segment plays without waiting for the first movement.</summary>
    public bool autoPlayStartAnimation;

    public AudioClip? audioClip;
    public bool loopSound;

    /// <summary>Seconds of animation for an inch of travel.</summary>
    public float speed = 0.4f;

    float[] mAnimationDuration = [];
    float mDragDuration, mCurrentDuration;
    bool mIsGestureStarted, mAutoFinish, mIsStartAnimationPlayed, mIsStartAnimationPlaying;

    protected bool IsStartAnimationDue => playStartAnimation && !mIsStartAnimationPlayed;
    protected abstract float SpeedFactor { get; }
    protected virtual float StartPad => 0;

    int FirstScrubbedSegment => FirstSegment + (playStartAnimation ? 1 : 0);
    float Progress => mDragDuration > 0 ? mCurrentDuration / mDragDuration : 1;

    public override int GetAnimationCount() => animationCount + (playStartAnimation ? 1 : 0) + (playFinishAnimation ? 1 : 0);

    protected override void Begin()
    {
        Hook();
        Level.SetTrackEntryTime(Level.GetAnimationStartTime(FirstSegment) + StartPad);
        var scrubbed = Enumerable.Range(FirstScrubbedSegment, animationCount);
        mAnimationDuration = [.. scrubbed.Select(i => Level.GetAnimationEndTime(i) - Level.GetAnimationStartTime(i))];
        mDragDuration = mAnimationDuration.Sum();
        ShowProgress(0);
        if (playStartAnimation && autoPlayStartAnimation) PlayStartAnimation(ShowFirstHint);
        else ShowFirstHint();
    }

    /// <summary>Shows the input surface and listens to it.</summary>
    protected abstract void Hook();

    protected abstract void Unhook();

    protected virtual void ShowFirstHint() => ShowHint();

    /// <summary>The player's gesture has set the start segment or the finish segment going.</summary>
    protected virtual void OnPlayedSegment() { }

    /// <summary>Lets the gesture be heard and felt.</summary>
    protected virtual void StartFeedback()
    {
        // A second pinch can begin without the first having ended.
        if (loopSound) AudioPlayer?.Stop();
        AudioPlayer = AudioKit.PlaySound(audioClip, loopSound);
        if (vibration > 0) VibrateKit.VibrateAndroid(vibration);
    }

    protected void OnGestureStart()
    {
        if (mAutoFinish) return;
        mIsGestureStarted = true;
        StartFeedback();
    }

    protected void OnGestureMove(float pixels)
    {
        if (IsComplete || !mIsGestureStarted || pixels < 0 || mAutoFinish) return;
        NoteInput();
        if (IsStartAnimationDue)
        {
            OnPlayedSegment();
            PlayStartAnimation(null);
        }

        if (!mIsStartAnimationPlaying) Advance(pixels / Screen.Dpi * speed * SpeedFactor);
    }

    protected void OnGestureEnd()
    {
        if (loopSound) AudioPlayer?.Fade(SoundFadeSeconds);
        mAutoFinish |= !IsComplete && mIsGestureStarted && Progress >= AutoFinishShare;
    }

    protected override void Update()
    {
        if (mAutoFinish && !IsComplete) Advance(Time.DeltaTime);
        else base.Update();
    }

    void PlayStartAnimation(Action? callback)
    {
        mIsStartAnimationPlayed = mIsStartAnimationPlaying = true;
        Level.PlayStepStartAnimation(() =>
        {
            mIsStartAnimationPlaying = false;
            callback?.Invoke();
        });
    }

    void Advance(float seconds)
    {
        mCurrentDuration = Math.Min(mCurrentDuration + seconds, mDragDuration);
        var (within, segment) = (mCurrentDuration, 0);
        while (segment < animationCount - 1 && within > mAnimationDuration[segment] + SegmentTolerance) within -= mAnimationDuration[segment++];
        Level.SetTrackEntryTime(Level.GetAnimationStartTime(FirstScrubbedSegment + segment) + within);
        ShowProgress(Progress);
        if (Progress < CompleteShare) return;

        AudioPlayer?.Fade(SoundFadeSeconds);
        Unhook();
        if (playFinishAnimation) OnPlayedSegment();
        Finish(playFinishAnimation, () => AudioPlayer?.Fade(SoundFadeSeconds));
    }
}
