namespace Tavix.Common;

public sealed class AnimEffectUtility : IUtility
{
    /// <summary>As a start alpha: each graphic fades from the colour it has.</summary>
    public const float CurrentAlpha = -1;

    /// <summary>Fades graphics to white of the given alpha. Without graphics the callback never runs.</summary>
    public void DoFade(IEnumerable<Graphic> graphics, float startAlpha, float endAlpha, float duration, Action? callback = null)
    {
        foreach (var graphic in graphics)
        {
            if (startAlpha != CurrentAlpha) graphic.Color = Color.White.WithAlpha(startAlpha);
            graphic.TweenColor(Color.White.WithAlpha(endAlpha), duration).OnComplete(callback);
            callback = null;
        }
    }
}
