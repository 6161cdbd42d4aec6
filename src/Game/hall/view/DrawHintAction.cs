/*
 * Hides its sprite on Awake and then blinks it through a single tween sequence, which ShowAction
 * can queue again later.
 */
namespace Tavix.Common;

/// <summary>A picture that blinks three times when it is made.</summary>
public sealed class DrawHintAction : Component
{
    const int Blinks = 3;
    const float FadeSeconds = 0.3f, HoldSeconds = 0.2f;

    public SpriteRenderer? Sprite;

    public void ShowAction()
    {
        if (Sprite == null) return;
        var blinking = Tweens.Sequence();
        for (var i = 0; i < Blinks; i++)
        {
            // One blink takes 0.3 + 0.2 + 0.3 = 0.8 seconds, so three take 2.4.
            blinking.Append(Sprite.TweenColor(Color.White, FadeSeconds).SetEase(Ease.OutSine))
                .AppendInterval(HoldSeconds)
                .Append(Sprite.TweenColor(new Color(0, 0, 0, 0), FadeSeconds).SetEase(Ease.OutSine));
        }
    }

    protected override void Awake()
    {
        Sprite?.Color = Color.White.WithAlpha(0);
        ShowAction();
    }
}
