/*
 * Follows a press from down to release or exit and scales the button along the way. The press
 * stores its start time, from which Update raises onLongTouch once per hold; that sets
 * longPressTriggered, and Click then drops the click until the next press clears the flag. Other
 * clicks are reported and passed to DeliverClick, which a subclass can override to change when
 * they are raised.
 */
namespace Tavix.Framework;

/// <summary>The game's button: it shrinks under the finger, bounces back, and reports its click when it has a name.</summary>
public class ScaleAniBtn : Button
{
    protected const float StepSeconds = 0.1f;

    public string eventName = "";
    public List<string> extraParams = [];
    public bool scaleAnim = true;
    public Vector2 clickDownScale = new(0.95f), normalScale = Vector2.One, maxScale = new(1.05f);
    public bool UnSupportLongTouch = true;
    public float durationThreshold = 1;

    bool isPointerDown;
    bool longPressTriggered;
    double timePressStarted;
    Tween? mScaling;

    public event Action? onLongTouch, onStartTouch, onEndTouch, onExitTouch;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        ScaleThrough(clickDownScale);
        (timePressStarted, isPointerDown, longPressTriggered) = (Time.Now, true, false);
        onStartTouch?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // A button disabled during the press still takes its release, or it would stay shrunk.
        if (!IsInteractable && !isPointerDown) return;
        ScaleThrough(maxScale, normalScale);
        isPointerDown = false;
        onEndTouch?.Invoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        if (isPointerDown) onExitTouch?.Invoke();
        isPointerDown = false;
    }

    protected override void Update()
    {
        // The hold must exceed the threshold: at the default of 1, exactly 1 is not yet a long
        // touch.
        if (!isPointerDown || longPressTriggered || UnSupportLongTouch || Time.Now - timePressStarted <= durationThreshold) return;
        longPressTriggered = true;
        onLongTouch?.Invoke();
    }

    // A hidden button is not told of the release, and would come back shrunk and still held.
    protected override void OnDisable()
    {
        if (isPointerDown) ScaleThrough(normalScale);
        isPointerDown = false;
    }

    protected sealed override void Click()
    {
        if (longPressTriggered) return;
        // Missing extras go out as empty strings, and entries after the third are not sent.
        if (eventName != "") Platform.Instance.OnReportEvent(ReportEvent.CommonBtnClick, ReportKey.name, eventName, Extra(0), Extra(1), Extra(2));
        DeliverClick();
    }

    protected virtual void DeliverClick() => AudioKit.WithClick(RaiseClick);

    string Extra(int index) => extraParams.ElementAtOrDefault(index) ?? "";

    void ScaleThrough(params Vector2[] scales)
    {
        if (!scaleAnim) return;
        // Otherwise a quick release would leave two sequences pulling at one scale.
        mScaling?.Kill();
        // The scales run in turn, so a release takes two steps of 0.1, or 0.2 in all.
        mScaling = scales.Aggregate(Tweens.Sequence(), (steps, scale) => steps.Append(Node.TweenScale(scale, StepSeconds))).SetUnscaled();
    }
}
