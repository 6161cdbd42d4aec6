/*
 * Connects the panel's pinch surface to the scrubbing in ScrubStep, which calls Hook at the start
 * and Unhook when the scrubbed segments are complete. It differs from a drag in its hint circle
 * and in staying quiet while a start segment is due.
 */
namespace Treatment;

/// <summary>Two fingers moving together scrub the segments.</summary>
public sealed class SqueezeStep() : ScrubStep(defaultAnimationCount: 3)
{
    public float startPad;

    public static float TestSpeed { get; set; } = 1;

    protected override float SpeedFactor => TestSpeed;
    protected override float StartPad => startPad;

    protected override void Hook()
    {
        var surface = TouchPanel.pinchHandler;
        surface.Show();
        surface.OnPinchStart += OnGestureStart;
        surface.OnPinch += OnGestureMove;
        surface.OnPinchEnd += OnGestureEnd;
    }

    protected override void Unhook()
    {
        var surface = TouchPanel.pinchHandler;
        surface.OnPinchStart -= OnGestureStart;
        surface.OnPinch -= OnGestureMove;
        surface.OnPinchEnd -= OnGestureEnd;
    }

    protected override void ShowFirstHint()
    {
        TouchPanel.ShowSqueezeHintCircle(PointOnInterface);
        // Goes through ShowHint, not ShowHand, so that BaseStep records the hint as shown.
        ShowHint();
    }

    protected override void ShowHand() => TouchPanel.ShowSqueezeHintHand(PointOnInterface);

    protected override void StartFeedback()
    {
        // The pinch that sets off the start segment makes no sound or vibration; the next one
        // does, since the segment then counts as played.
        if (!IsStartAnimationDue) base.StartFeedback();
    }
}
