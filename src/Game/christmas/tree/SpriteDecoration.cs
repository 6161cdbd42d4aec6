/*
 * Reveals a group of pictures by scaling each from nothing past its full size and back, with
 * starts staggered. Init records the pictures and their scales, and PlayAnimation reads both lists
 * in parallel, so Init has to come first.
 */
using System.Collections;

namespace Christmas;

/// <summary>A decoration made of pictures that pop in one after another.</summary>
public sealed class SpriteDecoration : BaseDecoration
{
    const float GrowSeconds = 0.4f, SettleSeconds = 0.1f, IntervalSeconds = 0.2f;
    const float Overshoot = 1.2f;

    Node[] mSprites = [];
    Vector2[] mScales = [];

    public override void Init()
    {
        // Pictures whose nodes are inactive at this point are left out of the reveal.
        mSprites = [.. Node.GetAllInChildren<SpriteRenderer>().Select(sprite => sprite.Node).Where(node => node.Active)];
        // Kept because the reveal sets the scales to zero and needs the full sizes to return to.
        mScales = [.. mSprites.Select(sprite => sprite.Scale)];
    }

    /// <param name="speed">Stretches the durations.</param>
    /// <param name="playSound">Whether the row's sound plays.</param>
    public override IEnumerator PlayAnimation(float speed, bool playSound)
    {
        if (playSound) ChristmasAssets.PlaySound(Row.Sound);
        // All are hidden first, or later pictures would be visible before their turn.
        foreach (var sprite in mSprites) sprite.SetScale(0);
        foreach (var (sprite, scale) in mSprites.Zip(mScales))
        {
            Tweens.Sequence()
                .Append(sprite.TweenScale(scale * Overshoot, GrowSeconds * speed).SetEase(Ease.InQuad))
                .Append(sprite.TweenScale(scale, SettleSeconds * speed).SetEase(Ease.InQuad))
                .OnComplete(() => PlayEffectAt(sprite))
                .SetTarget(sprite);
            yield return Wait.Seconds(IntervalSeconds * speed);
        }

        // Covers the last picture's growth. Three pictures at speed 1 take 3 × 0.2 + 0.5 = 1.1
        // seconds.
        yield return Wait.Seconds((GrowSeconds + SettleSeconds) * speed);
    }
}
