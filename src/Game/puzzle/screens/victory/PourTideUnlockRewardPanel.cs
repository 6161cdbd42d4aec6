/*
 * Offers a reached tube or background through one button chosen by its unlock way: use, buy or
 * advertisement, with a later button after 1.7 seconds. Buying and the advertisement both end in
 * Unlock, which updates the model and sets UseGoldOrAdToUnlockReward on the data object. The
 * opener keeps that object and reads the flag from it, while its callback runs from OnClose.
 */
namespace PourTide;

public sealed class PourTideUnlockRewardPanelData : UIPanelData
{
    /// <summary>A tube or a background; without one, the picture is shown alone.</summary>
    public UnlockableCfg? mRewardCfg;

    public Sprite? pic;

    /// <summary>Runs when the popup closes.</summary>
    public Action? callback;

    /// <summary>Set once the prize has been paid for, which for an advertisement is after the popup has closed.</summary>
    public bool UseGoldOrAdToUnlockReward { get; set; }
}

/// <summary>Presents a tube or background that the player has reached, to be used, bought or earned with an advertisement.</summary>
public sealed class PourTideUnlockRewardPanel : UIPanel
{
    const float SoundDelay = 0.2f, LaterDelay = 1.7f;

    [Bind] Image mRewardImg = null!, mFramedImg = null!;
    [Bind] Node mFramed = null!;
    [Bind] Text mTittleText = null!, mIntroduceText = null!, mCostText = null!;
    [Bind] Button mUseNowBtn = null!, mBuyBtn = null!, mAdBtn = null!, mLaterBtn = null!;

    PourTideUnlockRewardPanelData mData = null!;

    PourTideModel Model => this.GetModel<PourTideModel>();

    protected override void OnInit(IUIData? uiData)
    {
        // Empty data stands in for none, so the other methods need no null check; the player can
        // then only choose later.
        mData = uiData as PourTideUnlockRewardPanelData ?? new PourTideUnlockRewardPanelData();
        // A background goes into the framed image, anything else into the plain one.
        mFramed.Active = mData.mRewardCfg is BgCfg;
        (mFramed.Active ? mFramedImg : mRewardImg).Sprite = mData.pic;
        if (mData.mRewardCfg is { } prize) Offer(prize);

        mUseNowBtn.onClick += OnClickUseBtn;
        mAdBtn.onClick += OnClickAdBtn;
        mLaterBtn.onClick += OnClickLaterBtn;
        Tweens.DelayedCall(SoundDelay, () => AudioKit.PlaySound(AudioRes.BALL_GET_CONTAINER_OR_GIRL, ABRes.COMMON_AB)).SetId(this);
        Tweens.DelayedCall(LaterDelay, () => mLaterBtn.Node.Active = true).SetId(this);
    }

    protected override void OnClose()
    {
        Tweens.Kill(this);
        // Runs for every way of closing, and for an advertisement possibly before the prize is
        // unlocked.
        mData.callback?.Invoke();
    }

    void Offer(UnlockableCfg prize)
    {
        // Starts the text keys: a tube sold for coins gets the title bottle_unlock and the text
        // bottle_unlocked, a background theme_unlock and theme_unlocked.
        var kind = prize is ContainerCfg ? "bottle" : "theme";
        var (title, button) = prize.UnlockWay switch
        {
            UnlockWays.ByLevel => ("common_you_got", mUseNowBtn),
            UnlockWays.ByCoins => ($"{kind}_unlock", mBuyBtn),
            UnlockWays.ByAd => ($"{kind}_unlock", mAdBtn),
            UnlockWays.ByEvent => ("Merry Christmas", mUseNowBtn),
            _ => ("", null),
        };
        // An unlock way not listed above leaves the texts alone and shows no offer button.
        if (button == null) return;
        mTittleText.Value = Localization.GetString(title);
        mIntroduceText.Value = Localization.GetString($"{kind}_unlocked");
        mCostText.Value = $"{prize.Cost}";
        mBuyBtn.onClick += () => OnClickBuyBtn(prize);
        button.Node.Active = true;
    }

    /// <summary>
    /// Only selects the prize; nothing is paid or unlocked here, and the paid flag stays false.
    /// </summary>
    void OnClickUseBtn()
    {
        if (mData.mRewardCfg is ContainerCfg tube) Model.SetNowUsingBottleId(tube.Id);
        if (mData.mRewardCfg is BgCfg background) Model.SetNowUsingBgId(background.Id);
        CloseSelf();
    }

    void OnClickBuyBtn(UnlockableCfg prize)
    {
        var payment = new PayForLookCommand(prize);
        this.SendCommand(payment);
        // The popup stays open after a failed payment, so the player can still choose later.
        if (!payment.Success)
        {
            PourTideFailedBuyTip.Open(isBuyFailed: true, prize is ContainerCfg ? UILevel.AlwayTop : UILevel.Panel);
            return;
        }

        Unlock();
        CloseSelf();
    }

    void OnClickAdBtn()
    {
        this.SendCommand(new ShowRewardAdCommand { AdLocation = ENUM_AD_LOCATION.RewardBottleAndBgAd, RewardCall = Unlock });
        CloseSelf();
    }

    void OnClickLaterBtn() => CloseSelf();

    /// <summary>
    /// May run after the panel has closed, when an advertisement pays out, so it must keep to the
    /// model, events and mData and leave the views alone. A tube is also put into use at once,
    /// whereas a background is only unlocked.
    /// </summary>
    void Unlock()
    {
        if (mData.mRewardCfg is ContainerCfg tube)
        {
            Model.UnlockBottle(tube.Id);
            Model.SetNowUsingBottleId(tube.Id);
            this.SendEvent<RefreshTubesCellEvent>();
        }
        else if (mData.mRewardCfg is BgCfg background)
        {
            Model.UnlockBg(background.Id);
            this.SendEvent<RefreshBgCellEvent>();
        }

        mData.UseGoldOrAdToUnlockReward = true;
    }
}
