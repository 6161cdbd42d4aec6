using System.Collections;

namespace Tavix.Common;

/// <summary>A speech bubble that springs up and shrinks away at the next touch, or once it has been read.</summary>
public sealed class BubbleTip : Component
{
    const float PopSeconds = 0.5f, ShrinkSeconds = 0.2f;

    /// <summary>For how long touches leave it alone.</summary>
    public float graceSeconds;

    /// <summary>For how long it stays without a touch; 0 for as long as it takes.</summary>
    public float staySeconds;

    Routine? mShrinking;

    public void Pop()
    {
        Dismiss();
        Node.Active = true;
        Node.SetScale(0);
        Node.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        mShrinking = StartRoutine(ShrinkAtTouch());
    }

    /// <remarks>Also ends the wait of an earlier pop, which would otherwise shrink this one before its grace is over.</remarks>
    public void Dismiss()
    {
        mShrinking?.Stop();
        Tweens.Kill(Node);
        Node.Active = false;
    }

    IEnumerator ShrinkAtTouch()
    {
        var goesAt = staySeconds > 0 ? Time.Now + staySeconds : double.PositiveInfinity;
        yield return Wait.Seconds(graceSeconds);
        yield return Wait.Until(() => Input.PrimaryDown || Input.PrimaryHeld || Time.Now >= goesAt);
        Tweens.Kill(Node);
        Node.TweenScale(0, ShrinkSeconds).SetEase(Ease.InBack);
    }
}
