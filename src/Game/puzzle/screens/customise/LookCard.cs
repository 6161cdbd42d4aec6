/*
 * Draws and drives one card of the customise lists, for a tube skin or a background. Init binds a
 * table row, and Refresh derives what is shown from the model. Choosing, buying and watching an ad
 * all write through the abstract Unlock and Use and then send TRefresh, on which the registered
 * cards of that kind run Refresh again. The two subclasses tie these hooks to the model's tubes or
 * backgrounds. Init has to come before Start and the first TRefresh, because Refresh reads mRow.
 */
namespace PourTide;

/// <summary>The card of a tube skin or a background: locked, on offer, owned or in use.</summary>
/// <typeparam name="TRefresh">The event on which all cards of the kind look at the model again.</typeparam>
public abstract class LookCard<TRefresh> : Component, IGameMember where TRefresh : new()
{
    const float BoughtSeconds = 0.2f;
    const float PressSeconds = 0.1f, PressedScale = 0.85f, ReboundScale = 1.1f;

    [Bind] Image mThemeImg = null!;
    [Bind] Node mSelectBorder = null!, mSelected = null!, mLockMask = null!, mLocked = null!;
    [Bind] Node mBuyNode = null!, mAdNode = null!, mGoToEvent = null!;
    [Bind] Text mLevelCaption = null!, mLevelText = null!, mCostText = null!;
    [Bind] ScaleAniBtn mCardBtn = null!, mBuyBtn = null!, mAdBtn = null!, mEventBtn = null!;

    UnlockableCfg mRow = null!;
    /// <summary>
    /// Set by Refresh, and early by Obtain, so that a second hit on the buy button is turned away
    /// before the delayed refresh.
    /// </summary>
    bool mIsUnlock;
    Tween? mPress;

    protected PourTideModel Model => this.GetModel<PourTideModel>();
    protected abstract List<int> UnlockedIds { get; }
    protected abstract int IdInUse { get; }

    protected abstract void Unlock(int id);

    protected abstract void Use(int id);

    protected void Init(UnlockableCfg row, string picture)
    {
        mRow = row;
        Node.Name += row.Id;
        mThemeImg.Sprite = ResourcesLoad.Instance.GetAsset<Sprite>(picture, row.AbName);
        // UnlockLevel counts from zero, like the active level index it is compared with in
        // Refresh, so a stored 9 reads as level 10.
        mLevelCaption.Node.Active = mLevelText.Node.Active = row.UnlockWay != UnlockWays.ByEvent;
        (mLevelText.Value, mCostText.Value) = ($"{row.UnlockLevel + 1}", $"{row.Cost}");
        Refresh();
    }

    protected override void Awake()
    {
        mCardBtn.onClick += OnClickCardBtn;
        mBuyBtn.onClick += OnClickBuyBtn;
        mAdBtn.onClick += OnClickAdBtn;
        mEventBtn.onClick += OnClickGoEventBtn;
        foreach (var offer in (ScaleAniBtn[])[mBuyBtn, mAdBtn, mEventBtn])
        {
            offer.onStartTouch += OnPointDownBuyOrAdBtn;
            offer.onEndTouch += OnPointUpBuyOrAdBtn;
        }

        this.RegisterEvent<TRefresh>(OnRefreshCellEvent);
    }

    // A card on the tab that was not yet shown has heard no event so far.
    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        // Killing by id stops the delayed refresh and the rebound, which would otherwise run on
        // for a destroyed card.
        this.UnRegisterEvent<TRefresh>(OnRefreshCellEvent);
        Tweens.Kill(this);
    }

    void OnRefreshCellEvent(TRefresh _) => Refresh();

    void Refresh()
    {
        var way = mRow.UnlockWay;
        var isReachLevel = Model.GetActiveLevelIndex() >= mRow.UnlockLevel;
        // Only an event item depends on its activity being open; for the other ways the check is
        // skipped and counts as met.
        var isInSeason = way != UnlockWays.ByEvent || this.GetModel<ActivityModel>().GetActivityOpenedState((ActivityType)mRow.Activity);
        // An item won by level needs no entry in the unlocked list: with UnlockLevel 4 it is open
        // from active index 4 on.
        mIsUnlock = UnlockedIds.Contains(mRow.Id) || (way == UnlockWays.ByLevel && isReachLevel);

        // A coin item with UnlockLevel 9 shows the padlock at index 8 and its price at index 9. An
        // event item also falls back to the padlock while its activity is closed.
        var isOffered = !mIsUnlock && isReachLevel && isInSeason;
        mLockMask.Active = mLocked.Active = !mIsUnlock && !isOffered;
        mBuyNode.Active = isOffered && way == UnlockWays.ByCoins;
        mAdNode.Active = isOffered && way == UnlockWays.ByAd;
        mGoToEvent.Active = isOffered && way == UnlockWays.ByEvent;

        var isSelected = IdInUse == mRow.Id;
        mSelectBorder.Active = mSelected.Active = isSelected;
        mCardBtn.Interactable = mIsUnlock && !isSelected;
    }

    void OnClickCardBtn()
    {
        AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB);
        Use(mRow.Id);
        this.SendEvent<TRefresh>();
    }

    void OnClickBuyBtn()
    {
        // The button can still be hit while it shrinks away.
        if (mIsUnlock) return;
        // The command reports through its own Success field, read right after sending, so the
        // payment has to be settled synchronously.
        var payment = new PayForLookCommand(mRow);
        this.SendCommand(payment);
        if (!payment.Success)
        {
            PourTideFailedBuyTip.Open(isBuyFailed: true);
            return;
        }

        // The model changes at once, but TRefresh waits 0.2 s: Refresh would switch the buy node
        // off and cut its shrinking short.
        Obtain();
        mBuyNode.TweenScale(0, BoughtSeconds);
        Tweens.DelayedCall(BoughtSeconds, this.SendEvent<TRefresh>).SetId(this);
    }

    /// <summary>
    /// Nothing is granted here; the item is obtained only when the command invokes RewardCall.
    /// </summary>
    void OnClickAdBtn() => this.SendCommand(new ShowRewardAdCommand
    {
        AdLocation = ENUM_AD_LOCATION.RewardBottleAndBgAd,
        RewardCall = () =>
        {
            Obtain();
            this.SendEvent<TRefresh>();
        },
    });

    /// <summary>
    /// Unlocks before use, and puts the new item on straight away. Callers send TRefresh
    /// themselves, since a purchase delays it.
    /// </summary>
    void Obtain()
    {
        mIsUnlock = true;
        Unlock(mRow.Id);
        Use(mRow.Id);
    }

    void OnClickGoEventBtn()
    {
        // Other activities have no page to go to from here, so the click does nothing.
        if ((ActivityType)mRow.Activity is not (ActivityType.Christmas or ActivityType.ChristmasEve)) return;
        if (UIKit.GetPanel(PrefabRes.GAME_HALL) != null)
        {
            // The hall takes this page with it.
            ChristmasTreeController.Instance.EnterFromHall();
            return;
        }

        this.SendCommand<CancelLevelDurationTimerCommand>();
        this.SendEvent<ShowChristmasHallEvent>();
        UIKit.ClosePanel(PrefabRes.POUR_TIDE_CUSTOMIZABLE_PANEL);
        // Follows ClosePanel because the customise panel's OnClose asks for the banner again when
        // it lay over a level.
        AdSdk.Instance.BannerAdDestroy();
        ChristmasTreeController.Instance.Enter();
    }

    void OnPointDownBuyOrAdBtn()
    {
        mPress?.Kill();
        mPress = Node.TweenScale(PressedScale, PressSeconds);
    }

    void OnPointUpBuyOrAdBtn()
    {
        mPress?.Kill();
        // Bounces from the pressed 0.85 up to 1.1 and back to 1, 0.1 s each way. Both handlers
        // kill the previous tween first, or two would fight over the scale.
        mPress = Tweens.Sequence().Append(Node.TweenScale(ReboundScale, PressSeconds)).Append(Node.TweenScale(1, PressSeconds)).SetId(this);
    }
}

public sealed class PourTideBottleCard : LookCard<RefreshTubesCellEvent>
{
    protected override List<int> UnlockedIds => Model.GetUnlockBottleList();
    protected override int IdInUse => Model.GetNowUsingBottleId();

    public void InitBottleCard(ContainerCfg cfg) => Init(cfg, cfg.TubeSmallIconPath);

    protected override void Unlock(int id) => Model.UnlockBottle(id);

    protected override void Use(int id) => Model.SetNowUsingBottleId(id);
}

public sealed class PourTideThemeCard : LookCard<RefreshBgCellEvent>
{
    protected override List<int> UnlockedIds => Model.GetUnlockBgList();
    protected override int IdInUse => Model.GetNowUsingBgId();

    public void InitThemeCard(BgCfg cfg) => Init(cfg, cfg.SPath);

    protected override void Unlock(int id) => Model.UnlockBg(id);

    protected override void Use(int id)
    {
        Model.SetNowUsingBgId(id);
        // The background changes at once through this event, whereas a new tube skin reaches the
        // board when the customise panel closes.
        this.SendEvent(new ChangePourTideBgImgEvent { bgId = id });
    }
}
