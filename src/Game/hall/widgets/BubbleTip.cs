using System.Collections;

namespace Tavix.Common;

/// <summary>A speech bubble that springs up and shrinks away at the next touch.</summary>
public sealed class BubbleTip : Component
{
    const float PopSeconds = 0.5f, ShrinkSeconds = 0.2f;

    /// <summary>For how long touches leave it alone.</summary>
    public float graceSeconds;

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
        yield return Wait.Seconds(graceSeconds);
        yield return Wait.Until(() => Input.PrimaryDown || Input.PrimaryHeld);
        Tweens.Kill(Node);
        Node.TweenScale(0, ShrinkSeconds).SetEase(Ease.InBack);
    }
}
