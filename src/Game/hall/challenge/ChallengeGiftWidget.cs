namespace Tavix.Common;

/// <summary>A gift box on the month's bar. A tap shows what it holds.</summary>
public sealed class ChallengeGiftWidget : Component
{
    // Where along the tip its tail lies: in the middle, and as far right as it can be for a box at the bar's end.
    const float MiddleSide = 0.5f, EndSide = 0.82f;

    [Bind] Image closeIcon = null!, openIcon = null!;
    [Bind] Text num = null!;
    [Bind] BubbleTip tip = null!;
    [Bind] Node tipItems = null!, tipTail = null!;
    [Bind] Button btn = null!;
    [Bind] Animator animation = null!;

    /// <summary>How much of the bar the box takes.</summary>
    public float Width => btn.Node.Size.X;

    /// <summary>Puts the box at a distance along the bar, with its tip on the screen.</summary>
    public void PlaceAt(float x, float barLength)
    {
        Node.AnchoredPosition = Node.AnchoredPosition with { X = x };
        var side = Math.Clamp(EndSide - (barLength - x) / tip.Node.Size.X, MiddleSide, EndSide);
        tip.Node.Pivot = tip.Node.Pivot with { X = side };
        tipTail.AnchorMin = tipTail.AnchorMax = new(side, 0);
    }

    public void GiftWidgetInit(int index, int progressNum, IEnumerable<RewardProp> props, IEnumerable<RewardCurrency> currencies)
    {
        openIcon.ShowNative($"common/texture/challenge/challenge_gift_open_{index}.png");
        closeIcon.ShowNative($"common/texture/challenge/challenge_gift_close_{index}.png");
        num.Value = $"{progressNum}";
        animation.Play("prefab_challenge_gift_close");

        tip.Dismiss();
        tipItems.DestroyChildren();
        foreach (var currency in currencies)
            CommonAssets.Make<ChallengeCurrencyWidget>(PrefabRes.CHALLENGE_CURRENCY, tipItems).ChallengePropInit(currency);
        foreach (var prop in props) CommonAssets.Make<ChallengePropWidget>(PrefabRes.CHALLENGE_PROP, tipItems).ChallengePropInit(prop);
    }

    public void PlayGiftOpenAni() => animation.Play("prefab_challenge_gift_open");

    public void PlayGiftOpenedAni() => animation.Play("prefab_challenge_gift_opened");

    protected override void Awake() => btn.onClick += tip.Pop;
}

/// <summary>One reward in a gift box's tip.</summary>
public abstract class ChallengeRewardWidget : Component
{
    const float IconScale = 0.6f;

    [Bind] Image icon = null!;
    [Bind] Text count = null!;

    protected void Show(Sprite picture, int amount)
    {
        icon.Sprite = picture;
        icon.SetNativeSize();
        icon.Node.SetScale(IconScale);
        count.Value = $"x{amount}";
    }
}

public sealed class ChallengePropWidget : ChallengeRewardWidget
{
    public void ChallengePropInit(RewardProp reward) => Show(RewardIcons.Of((PropId)reward.PropType), reward.PropCount);
}

public sealed class ChallengeCurrencyWidget : ChallengeRewardWidget
{
    public void ChallengePropInit(RewardCurrency reward) => Show(RewardIcons.Of((CurrencyType)reward.CurrencyType), reward.CurrencyCount);
}
