namespace PourTide;

/// <summary>Takes the price of a background or tube skin and reports it. It fails when coins are missing.</summary>
public sealed class PayForLookCommand(UnlockableCfg look) : AbstractCommand
{
    public bool Success { get; private set; }

    protected override void HandleModelData() => Success = CurrencyManager.Instance.SpendCurrency(CurrencyType.Coin, look.Cost);

    protected override void HandleEvent()
    {
        if (!Success) return;
        var isTube = look is ContainerCfg;
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = PropId.coin,
            source = isTube ? PropSource.consumeCoinBuyBottle : PropSource.consumeCoinBuyBackground,
            usageType = isTube ? PropUsageType.purchaseBottle : PropUsageType.purchaseBackground,
            changeNum = -look.Cost,
            newNum = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin),
        });
    }
}
