/*
 * Replaces the shrinking of ScaleAniBtn with a squash and holds each click back before the base
 * delivers it. Awake turns the base's scaling off, so that two tweens do not work on one scale,
 * while the base still tracks the press and the long touch.
 */
using System.Collections;

namespace Tavix.Framework;

/// <summary>A button that squashes like a bubble and clicks a moment later.</summary>
public sealed class BubbleAniBtn : ScaleAniBtn
{
    const float ClickDelaySeconds = 0.06f;

    static readonly Vector2 Squash = new(1.1f, 0.9f);

    /// <summary>What squashes; the button's own node when unset.</summary>
    public Node? mBubbleTrans;

    public Vector2 originalScale = Vector2.One;

    Routine? mDelayedClick;

    Node Bubble => mBubbleTrans ?? Node;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable) Bubble.TweenScale(originalScale * Squash, StepSeconds);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Bubble.TweenScale(originalScale, StepSeconds);
    }

    protected override void Awake() => scaleAnim = false;

    protected override void DeliverClick()
    {
        // A second click within the delay replaces the first, so one is delivered.
        mDelayedClick?.Stop();
        mDelayedClick = StartRoutine(ClickLater());
    }

    IEnumerator ClickLater()
    {
        yield return Wait.Seconds(ClickDelaySeconds);
        // Asked again, because the button may have been disabled during the wait.
        if (IsInteractable) base.DeliverClick();
    }
}
