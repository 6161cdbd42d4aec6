/*
 * Ties a text field to one currency's balance. Awake subscribes to balance changes but does not
 * fill the text, so the owner has to call CoinWidgetShow for the first number. A change either
 * jumps straight to the balance or runs a tween from the number on screen, and both ways end in
 * CoinWidgetShow, which reads the real balance.
 */
namespace Tavix.Currency;

/// <summary>Shows a balance, and counts it up when more arrives.</summary>
public sealed class CoinWidget : BaseSceneBehaviour, IGameMember
{
    const float CountSeconds = 0.5f;

    public Text coinCntText = null!;

    /// <summary>Where flying coins land.</summary>
    public Image icon = null!;

    public CurrencyType currencyType = CurrencyType.Coin;

    public void CoinWidgetShow() => SetCoinCntText(CurrencyManager.Instance.GetCurrencyAmount(currencyType));

    public void SetCoinCntText(int amount) => coinCntText.Value = $"{amount}";

    protected override void Awake() => this.RegisterEvent<CurrencyValueChangedEvent>(OnValueChanged);

    protected override void OnBeforeDestroy()
    {
        // Both lines are needed: a later event or a running tween would otherwise still write to
        // the text of a destroyed widget.
        this.UnRegisterEvent<CurrencyValueChangedEvent>(OnValueChanged);
        Tweens.Kill(this);
    }

    void OnValueChanged(CurrencyValueChangedEvent e)
    {
        if (e.currencyType != currencyType) return;
        if (!e.isShowAddAni)
        {
            CoinWidgetShow();
            return;
        }

        // Like the balance, the count stops at the int limit.
        var start = int.TryParse(coinCntText.Value, out var shown) ? shown : 0;
        // With 100 shown and 50 added, the text reads 125 at half of the time. The id lets
        // OnBeforeDestroy kill the tween.
        Tweens.Over(CountSeconds, share => SetCoinCntText(CurrencyManager.Sum(start, (int)MathF.Round(e.addAmount * share))))
            .SetId(this).OnComplete(CoinWidgetShow);
    }
}
