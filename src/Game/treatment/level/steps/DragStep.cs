/*
 * Connects the panel's drag surface to the scrubbing in ScrubStep, which turns travel into
 * animation time. The base calls Hook as the step begins and Unhook once the scrubbed segments are
 * complete, before any finish segment plays.
 */
namespace Treatment;

/// <summary>One finger, dragged anywhere, scrubs the segments.</summary>
public sealed class DragStep() : ScrubStep(defaultAnimationCount: 1)
{
    /// <summary>Played in turn as the start and the finish segment begin.</summary>
    public AudioClip?[] audioClips = [];

    public TreatmentAnimationParticle? particle;

    int mSoundIndex;

    public static float TestSpeed { get; set; } = 1;

    /// <summary>
    /// Multiplies the travel: at a speed of 0.4, an inch moves the animation 0.4 seconds with
    /// factor 1 and 0.8 with factor 2.
    /// </summary>
    protected override float SpeedFactor => TestSpeed;

    protected override void Hook()
    {
        var surface = TouchPanel.dragHandler;
        surface.Show();
        surface.OnDragStart += OnGestureStart;
        surface.OnDrag += OnGestureMove;
        surface.OnDragEnd += OnGestureEnd;
        particle?.Hide();
    }

    protected override void Unhook()
    {
        var surface = TouchPanel.dragHandler;
        surface.OnDragStart -= OnGestureStart;
        surface.OnDrag -= OnGestureMove;
        surface.OnDragEnd -= OnGestureEnd;
        particle?.FadeOut();
    }

    protected override void ShowHand() => TouchPanel.ShowDragHintHand(PointOnInterface);

    protected override void StartFeedback()
    {
        base.StartFeedback();
        // Shown from the first gesture on; lifting the finger does not fade it, only Unhook does.
        particle?.Show();
    }

    /// <summary>
    /// Past the end of the list the clip is null. Without a start segment set off by the gesture,
    /// the finish segment takes the first clip. The player is not kept in AudioPlayer, so fading
    /// the gesture's sound leaves this one alone.
    /// </summary>
    protected override void OnPlayedSegment() => AudioKit.PlaySound(audioClips.ElementAtOrDefault(mSoundIndex++));
}
