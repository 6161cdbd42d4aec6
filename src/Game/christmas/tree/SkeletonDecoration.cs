/*
 * Drives one skeleton on track 0 through three states: held at the start of its reveal, revealing,
 * and finished. Init must find the skeleton before any of the others is called. PlayAnimation runs
 * the reveal, waits for it and then settles into the same end state that SetAnimationOnEnd gives
 * an owned decoration.
 */
using System.Collections;

namespace Christmas;

/// <summary>A decoration that is revealed by the animation named after its id, and may then go on in a loop.</summary>
public sealed class SkeletonDecoration : BaseDecoration
{
    [Bind] Node[] effectPositionNodes = [];
    [Bind] float[] effectDelayTime = [];

    SkeletonAnimation mSkeletonAnimation = null!;

    public override void Init() => mSkeletonAnimation = Node.GetInChildren<SkeletonAnimation>()!;

    /// <summary>
    /// At time scale 0 the reveal stays on its first frame.
    /// </summary>
    public void SetAnimationOnStart() => StartReveal(speed: 0);

    public void SetAnimationOnEnd()
    {
        if (Row.LoopAnimation != "")
        {
            mSkeletonAnimation.SetAnimation(0, Row.LoopAnimation, loop: true);
            return;
        }

        // Without a loop, the reveal is moved to its end to show the final pose.
        var reveal = StartReveal(speed: 1);
        reveal.TrackTime = reveal.Animation.Duration;
    }

    public override IEnumerator PlayAnimation(float speed, bool playSound)
    {
        // Delays shrink with speed as the animation does: 0.3 seconds at speed 1.5 becomes 0.2.
        // Zip ignores entries without a partner.
        foreach (var (place, delay) in effectPositionNodes.Zip(effectDelayTime))
            Tweens.DelayedCall(delay / speed, () => PlayEffectAt(place)).SetId(this);
        if (playSound) ChristmasAssets.PlaySound(Row.Sound);

        var isOver = false;
        StartReveal(speed).Complete += _ => isOver = true;
        yield return Wait.Until(() => isOver);
        SetAnimationOnEnd();
    }

    TrackEntry StartReveal(float speed)
    {
        mSkeletonAnimation.TimeScale = speed;
        return mSkeletonAnimation.SetAnimation(0, $"{Id}", loop: false);
    }
}
