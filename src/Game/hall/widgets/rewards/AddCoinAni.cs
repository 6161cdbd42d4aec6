namespace Tavix.Common;

/// <summary>A handful of coins that fly one after the other into a target. It is used once and destroys itself.</summary>
public sealed class AddCoinAni : Component
{
    const float AppearSeconds = 0.05f, StaggerSeconds = 0.05f, FlySeconds = 0.7f, PunchSeconds = 0.05f;
    static readonly Vector2 Punch = new(0.1f);

    [Bind] Image[] coinList = [];

    /// <param name="callBack">Runs when the first coin arrives.</param>
    public void PlayAddCoinAni(Node targetTrans, Action? callBack) => PlayCoinAppearAni(() => PlayMoveAni(targetTrans, callBack));

    void PlayCoinAppearAni(Action callBack)
    {
        foreach (var coin in coinList)
        {
            coin.Alpha = 0;
            coin.TweenFade(1, AppearSeconds).SetId(this).OnComplete(coin == coinList[0] ? callBack : null);
        }
    }

    void PlayMoveAni(Node target, Action? callBack)
    {
        foreach (var (index, coin) in coinList.Index())
        {
            coin.Node.TweenMove(target.Position, FlySeconds).SetDelay(index * StaggerSeconds).SetEase(Ease.InBack, overshoot: 1).SetId(this)
                .OnComplete(() => Arrive(coin, target, index == 0 ? callBack : null));
        }
    }

    void Arrive(Image coin, Node target, Action? callBack)
    {
        // A punch that began on top of another, or died with this object, would leave the target swollen.
        Tweens.Kill(target, complete: true);
        target.TweenPunchScale(Punch, PunchSeconds, vibrato: 0, elasticity: 0);
        callBack?.Invoke();
        AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB);
        coin.Node.Active = false;
        if (coin == coinList[^1]) Node.Destroy();
    }
}
