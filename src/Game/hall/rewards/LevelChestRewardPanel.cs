/*
 * Presents a chest's first currency and its props, and lets the player collect them or ask for an
 * advertisement. Collecting credits nothing and only announces the coins to listeners. The
 * advertisement command gets Multiply as its callback, which credits and reports the extra coins
 * and announces the whole amount. Both paths end by closing the panel, which kills an opening
 * sound that is still pending.
 */
namespace Tavix.Common;

public sealed class LevelChestRewardPanelData : UIPanelData
{
    public required LevelChestCfg reward;
}

/// <summary>Shows a level chest that has already been credited, and offers to multiply its coins for an advertisement.</summary>
public sealed class LevelChestRewardPanel : UIPanel
{
    const float ChestOpensSeconds = 1.15f;

    [Bind] Button mAdBtn = null!, mCollectBtn = null!;
    [Bind] CurrencyWidget mCoinItem = null!;
    [Bind] PropWidget[] mPropItems = [];

    LevelChestRewardInfo mReward = null!;

    protected override void OnInit(IUIData? uiData)
    {
        if (uiData is not LevelChestRewardPanelData data) return;
        mReward = data.reward.Reward;
        mAdBtn.onClick += OnClickAdBtn;
        mCollectBtn.onClick += OnClickCollectBtn;
        mAdBtn.Node.GetInChildren<Text>()!.Value = $"x{mReward.Multiple}";

        // There is one currency widget, so only the first entry is shown; an empty list hides the
        // widget.
        if (mReward.CurrencyReward is [var coins, ..]) mCoinItem.Init((CurrencyType)coins.CurrencyType, coins.CurrencyCount);
        else mCoinItem.Node.Active = false;
        // Zip stops at the shorter side: props beyond the widgets are not shown, and spare widgets
        // are left untouched.
        foreach (var (item, prop) in mPropItems.Zip(mReward.PropReward))
        {
            item.Node.Active = true;
            item.Init((PropId)prop.PropType, prop.PropCount);
        }

        GiftSounds.Play(this, ChestOpensSeconds);
    }

    protected override void OnClose() => Tweens.Kill(this);

    void OnClickCollectBtn()
    {
        if (mReward.CurrencyReward is [var coins, ..]) CountUp(coins.CurrencyCount);
        CloseSelf();
    }

    void OnClickAdBtn() => this.SendCommand(new ShowRewardAdCommand { RewardCall = Multiply, AdLocation = ENUM_AD_LOCATION.LevelChestMultiCoinAd });

    void Multiply()
    {
        foreach (var reward in mReward.CurrencyReward)
        {
            // The base amount is in the balance already, so only the rest is added. For 50 coins
            // at x3 that is 100, while the event announces 150.
            var extra = reward.CurrencyCount * (mReward.Multiple - 1);
            CurrencyManager.Instance.AddCurrencyAmount((CurrencyType)reward.CurrencyType, extra, false);
            this.SendCommand(new ReportVivarPropChangeCommand
            {
                id = PropId.coin,
                source = PropSource.levelChestWatchAdAddCoin,
                usageType = PropUsageType.levelChestReward,
                changeNum = extra,
                newNum = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin),
            });
            CountUp(reward.CurrencyCount + extra);
        }

        CloseSelf();
    }

    void CountUp(int coins) => this.SendEvent(new CurrencyValueChangedEvent { currencyType = CurrencyType.Coin, addAmount = coins });
}
