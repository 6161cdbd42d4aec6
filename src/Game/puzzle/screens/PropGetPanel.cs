/*
 * Sells one kind of prop from a popup. Opening it fixes the prop, and the icon, texts, price,
 * amount and advertisement location are all worked out from that. Paying with coins and watching
 * an advertisement both end in the same grant, which raises the model's count and reports the
 * change, and then the panel closes. A failed purchase grants nothing and leaves the panel open.
 */
namespace PourTide;

public sealed class PropGetPanelData : UIPanelData
{
    public PropId PropId;
}

/// <summary>Offers a prop that the player has run out of, for coins or for watching an advertisement.</summary>
public sealed class PropGetPanel : UIPanel
{
    [Bind] Image mIcon = null!;
    [Bind] Text mAmountText = null!, mPriceText = null!;
    [Bind] LocalizationText mTitle = null!, mDescription = null!;
    [Bind] CoinWidget mCoinWidget = null!;
    [Bind] Button mCoinBtn = null!, mAdBtn = null!, mCloseBtn = null!;

    // Either tip, for coins or for an advertisement, stands under the popup, off the prop's picture and its amount.
    const float TipHeight = -850;

    PropId mProp;

    PourTideModel Model => this.GetModel<PourTideModel>();
    /// <summary>
    /// Both ways of paying give this same amount.
    /// </summary>
    int Amount => Model.GetPropByAd(mProp);
    PropCfg Row => TableMgr.Tables.TbPropCfg.Get((int)mProp);
    int Price => Row.CoinNum;

    ENUM_AD_LOCATION AdLocation => mProp switch
    {
        PropId.vivarUndo => ENUM_AD_LOCATION.RewardPourTideAdUndoProp,
        PropId.vivarAddEmpty => ENUM_AD_LOCATION.RewardPourTideAdAddEmptyProp,
        PropId.vivarHint => ENUM_AD_LOCATION.RewardPourTideAdHintProp,
        PropId.vivarSwap => ENUM_AD_LOCATION.RewardPourTideAdSwapProp,
        _ => ENUM_AD_LOCATION.unknown,
    };

    protected override void OnInit(IUIData? uiData)
    {
        // Set before anything else, since the row, price and amount read below are looked up
        // through it. Without panel data the offer is for undo.
        mProp = (uiData as PropGetPanelData)?.PropId ?? PropId.vivarUndo;
        mCoinWidget.CoinWidgetShow();
        mIcon.Sprite = ResourcesLoad.Require<Sprite>(Row.Icon, Row.IconAb);
        mAmountText.Value = $"X{Amount}";
        mPriceText.Value = $"{Price}";
        mTitle.ChangeKey($"{mProp}_get");
        mDescription.ChangeKey($"{mProp}_about");
        mCoinBtn.onClick += Buy;
        mAdBtn.onClick += () => this.SendCommand(new ShowRewardAdCommand
        {
            AdLocation = AdLocation,
            RewardCall = OnAdWatched,
            FailedTipHeight = TipHeight,
        });
        mCloseBtn.onClick += () => CloseSelf();
    }

    void Buy()
    {
        // The coins are taken before anything is granted. On failure only a tip opens, so the
        // player can still choose the advertisement.
        if (!CurrencyManager.Instance.SpendCurrency(CurrencyType.Coin, Price, false))
        {
            UIKit.OpenPanel(PrefabRes.POUR_TIDE_FAILED_TIP, UILevel.AlwayTop, PanelOpenAction.Normal, ABRes.POUR_TIDE,
                new PourTideFailedBuyTipData { isBuyFailed = true, height = TipHeight }, closeAudio: false);
            return;
        }

        // The spending is reported as a negative change, with the balance read after it: a price
        // of 100 paid from 250 reports -100 and 150.
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = PropId.coin,
            source = PropSource.consumeCoinBuyProp,
            usageType = PropUsageType.purchaseProp,
            changeNum = -Price,
            newNum = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin),
        });
        Grant(PropSource.consumeCoin);
        this.SendCommand(new RecordCurrencyConsumeChannelCommand { propId = PropId.coin, count = Price });
        CloseSelf();
    }

    void OnAdWatched()
    {
        this.SendCommand(new RecordIncPropByAdCommand { propId = mProp });
        Grant(PropSource.stimulate);
        CloseSelf();
    }

    void Grant(PropSource source)
    {
        // Raised before the report, whose new count is read back from the model.
        Model.IncreasePropCountById(mProp, Amount);
        this.SendCommand(new ReportVivarPropChangeCommand { id = mProp, source = source, changeNum = Amount, newNum = Model.GetPropCountById(mProp) });
    }
}
