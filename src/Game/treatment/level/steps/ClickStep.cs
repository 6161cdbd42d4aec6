/*
 * Waits for one tap on a button placed over the step's point, then moves the level on. Begin sets
 * the timeline and leads to ShowHand, which arms the button. Without a loop animation, the tap
 * plays the segments, whose named events drive sound, particles and vibration through HandleEvent,
 * and Complete ends the step. With one, the tap plays a single sound and ends the step at once.
 */
namespace Treatment;

/// <summary>A tap on a spot plays the step's segments.</summary>
public sealed class ClickStep : BaseStep
{
    const float ZoomSeconds = 0.5f;
    /// <summary>
    /// In milliseconds; EVENT_VIBRATE_END or leaving the level cancels it before its ten seconds
    /// are up.
    /// </summary>
    const long LongVibration = 10000;

    /// <summary>When set, this loops until the tap, which then skips the segments.</summary>
    public string loopAnimation = "";

    public int animationCount = 1;
    public bool playFinishAnimation;
    public AudioClip?[] audioClips = [];
    public long[] vibrations = [];
    public TreatmentAnimationParticle? particle;
    public float startPad;

    int mSoundIndex, mVibrationIndex;

    /// <summary>
    /// The finish segment counts as one more: two segments and a finish make 3, and Finish then
    /// plays the one at FirstSegment + 2.
    /// </summary>
    public override int GetAnimationCount() => animationCount + (playFinishAnimation ? 1 : 0);

    protected override void Begin()
    {
        Level.SetTrackEntryTime(Level.GetAnimationStartTime(FirstSegment) + startPad);
        // The button is armed by ShowHint, so with a camera effect no tap counts until ZoomIn
        // calls back.
        if (cameraEffect != null) cameraEffect.ZoomIn(TreatmentController.Instance.GameCamera, ZoomSeconds, ShowHint);
        else ShowHint();
        particle?.Hide();
        if (loopAnimation != "") Level.PlayLoopAnimation(loopAnimation);
    }

    protected override void ShowHand()
    {
        TouchPanel.button.Node.Active = true;
        TouchPanel.button.Node.Position = PointOnInterface;
        // Subscribes once per step: this step never calls NoteInput, so the reminder in BaseStep
        // never comes due and ShowHand does not run again.
        TouchPanel.button.onClick += OnClick;
        TouchPanel.ShowClickHintHand(PointOnInterface);
    }

    void OnClick()
    {
        // The button belongs to the panel and outlives this step, so a handler left on it would
        // answer a later step's tap.
        TouchPanel.button.onClick -= OnClick;
        TouchPanel.HideAll();
        if (loopAnimation == "")
        {
            Level.PlaySegments(animationCount, Complete, HandleEvent);
            return;
        }

        // No segment plays that could raise an event, and a silent tap would seem to have missed.
        PlayNextSound();
        // Names the first segment after the skipped ones: with FirstSegment 4 and two segments,
        // that is 6.
        Level.PlayDefaultAnimation(FirstSegment + animationCount);
        Finish();
        particle?.FadeOut();
    }

    void Complete()
    {
        particle?.FadeOut();
        Finish(playFinishAnimation);
    }

    void PlayNextSound()
    {
        // Kept in AudioPlayer so that the end event can fade it and Exit can stop it.
        AudioPlayer = AudioKit.PlaySound(audioClips.NextOrLast(ref mSoundIndex));
        particle?.Show();
    }

    void HandleEvent(string name)
    {
        switch (name)
        {
            case CleanLevel.EVENT_SOUND or CleanLevel.EVENT_SOUND_START:
                PlayNextSound();
                break;
            case CleanLevel.EVENT_SOUND_END:
                AudioPlayer?.Fade(SoundFadeSeconds);
                break;
            case CleanLevel.EVENT_VIBRATE:
                // A list of vibrations takes precedence; an empty one falls back on the single
                // value from BaseStep.
                VibrateKit.VibrateAndroid(vibrations.Length > 0 ? vibrations.NextOrLast(ref mVibrationIndex) : vibration);
                break;
            case CleanLevel.EVENT_VIBRATE_START:
                VibrateKit.VibrateAndroid(LongVibration);
                break;
            case CleanLevel.EVENT_VIBRATE_END:
                VibrateKit.CancelAndroid();
                break;
        }
    }
}
