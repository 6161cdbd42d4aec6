/*
 * Turns santa hats into an owned decoration, together with the prizes of a finished tree and the
 * reward of a finished step. HandleModelData spends and credits, and HandleEvent then reports the
 * spending, relying on the Success that the former has set. The controller reads Success
 * afterwards to choose between the show and the popup for too few hats.
 */
namespace Christmas;

/// <summary>Pays for a decoration and credits all that it earns at once, so that quitting during the show loses nothing.</summary>
public sealed class BuyDecorationCommand(ChristmasTreeCfg decoration) : AbstractCommand
{
    /// <summary>Read after sending: false, with nothing changed, when there are too few hats.</summary>
    public bool Success { get; private set; }

    static CurrencyManager Wallet => CurrencyManager.Instance;

    protected override void HandleModelData()
    {
        Success = Wallet.SpendCurrency(CurrencyType.SantaHat, decoration.Cost, showAni: true);
        if (!Success) return;

        var model = this.GetModel<ChristmasModel>();
        model.UnlockDeco(decoration.Id);
        // Counted after the unlock, so the tracked level includes this decoration.
        var owned = model.GetUnlockDecoList().Count;
        new ActivityProgressEvent { LimitedtimeeventID = (int)ActivityType.Christmas, Limitedtimeeventlevel = owned }.Track();
        if (model.IsTreeComplete)
        {
            this.GetModel<PourTideModel>().UnlockBg(ChristmasPrize.Background.Row.Id);
            this.GetModel<PourTideModel>().UnlockBottle(ChristmasPrize.Tube.Row.Id);
        }

        // With init false, a step that this purchase has just filled is still the one reported. If
        // steps end at 3 and 8, the third decoration gives step 0 with 3 of 3, which pays; init
        // true would already give step 1 with 0 of 5.
        if (model.GetStepInfo(init: false) is { IsDone: true } step) Pay(StepReward.Of(step.bigStep));
    }

    protected override void HandleEvent()
    {
        if (!Success) return;
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = PropId.santaHat,
            source = PropSource.consumeCoinBuyBackground,
            usageType = PropUsageType.purchaseSantaHatDecorate,
            changeNum = -decoration.Cost,
            newNum = Wallet.GetCurrencyAmount(CurrencyType.SantaHat),
        });
    }

    void Pay(StepReward reward)
    {
        var puzzle = this.GetModel<PourTideModel>();
        var (isCurrency, currency) = (AppGameConfig.IsCurrency(reward.Prop), AppGameConfig.GetCurrencyType(reward.Prop));
        if (isCurrency) Wallet.AddCurrencyAmount(currency, reward.Amount);
        else puzzle.IncreasePropCountById(reward.Prop, reward.Amount);

        // Sent after crediting, so newNum is the balance with the reward in it, read from the same
        // store that received it.
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = reward.Prop,
            source = PropSource.christmasTree,
            changeNum = reward.Amount,
            newNum = isCurrency ? Wallet.GetCurrencyAmount(currency) : puzzle.GetPropCountById(reward.Prop),
        });
    }
}
