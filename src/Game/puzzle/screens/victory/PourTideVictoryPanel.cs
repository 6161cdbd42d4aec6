using Treatment;

namespace PourTide;

public sealed class PourTideVictoryPanelData : UIPanelData
{
    /// <summary>Runs when the panel closes.</summary>
    public Action? callBack;

    /// <summary>The Santa hats of this level.</summary>
    public List<ActivityCurrency> currencies = [];

    /// <summary>Set by the panel: a background was bought, and <see cref="rewardGotSprite"/> should fly to the hall's button.</summary>
    public bool playUnlockThemeEffect;

    public Sprite? rewardGotSprite;
}

/// <summary>
/// Follows every win. The win is already settled and paid, so the panel only shows it; its own are the advertisement that
/// multiplies the coins, the unlock popup, and the choice between the next level and the hall.
/// </summary>
public sealed partial class PourTideVictoryPanel : UIPanel
{
    const float CountUpSeconds = 1;
    const float BannerLift = 40;
    const int MostHatBatchesKept = 4;

    [Bind] Text coinText = null!, nextText = null!, adText = null!, claimText = null!;
    [Bind] Button adBtn = null!, nextBtn = null!;
    [Bind] Node btnNode = null!, effectTrans = null!, rewardNode = null!, progressRect = null!;
    [Bind] CoinWidget coinWidget = null!;

    PourTideVictoryPanelData mUIData = null!;
    int winCoinAmount;

    /// <summary>The panel is on its way out; it ends only once.</summary>
    bool isClicked;

    /// <summary>A prize is about to be presented, and the buttons wait for it.</summary>
    bool isShowReward;

    static TbGlobal Global => TableMgr.Tables.TbGlobal;
    static int Coins => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin);
    PourTideModel Model => this.GetModel<PourTideModel>();
    ChallengeCalendarModel Calendar => this.GetModel<ChallengeCalendarModel>();

    bool IsDayReplayed => Calendar.GetTargetDayIsRepeatPlay(Calendar.curSelectYear.Value, Calendar.curSelectMonth.Value, Calendar.curSelectDay.Value);

    /// <summary>The index of the next level, which is also the number of the one just won.</summary>
    int LevelIndex => Model.GetActiveLevelIndex();

    protected override void OnInit(IUIData? uiData)
    {
        mUIData = uiData as PourTideVictoryPanelData ?? new PourTideVictoryPanelData();
        winCoinAmount = CoinsOfWin();
        ShowHats();
        ShowButtons();
        AudioKit.PlaySound(AudioRes.GAME_VECTORY_1, ABRes.COMMON_AB);
        AudioKit.PlaySound(AudioRes.GAME_VECTORY_2, ABRes.COMMON_AB);
        AdSdk.Instance.BannerAdDestroy();
        this.SendCommand<TryShowBannerAdCommand>();
        ShowProgress();
    }

    // The buttons and bars are turned on here, and their pictures chosen, which preparing the template alone would miss.
    protected override void OnPrepare()
    {
        winCoinAmount = CoinsOfWin();
        ArrangeButtons();
        ArrangeBars();
    }

    protected override void OnClose()
    {
        Tweens.Kill(this);
        mUIData.callBack?.Invoke();
    }

    int CoinsOfWin()
    {
        if (Model.GetIsChallengeLevel()) return IsDayReplayed ? 0 : Global.NormalLevelCoinReward;
        var isHardLevel = this.SendQuery(new GetLevelGradeQuery { Index = LevelIndex - 1 }) == LevelGrade.Hard;
        return isHardLevel ? Global.HardLevelCoinReward : Global.NormalLevelCoinReward;
    }

    void ShowHats()
    {
        rewardNode.Active = mUIData.currencies.Count > 0;
        if (!rewardNode.Active) progressRect.OffsetMax = Vector2.Zero;
        foreach (var batch in mUIData.currencies)
        {
            ResourcesLoad.Require<Template>("Disgust/prefab/Reward_Currency.prefab", ABRes.DISGUST_AB)
                .Instantiate<CurrencyWidget>(rewardNode).Init(CurrencyType.SantaHat, batch.cnt);
        }
    }

    void ShowButtons()
    {
        ArrangeButtons();
        if (TryShowBannerAdCommand.ScreenHasRoom) btnNode.AnchoredPosition += new Vector2(0, BannerLift);
        nextBtn.onClick += OnClickNextLevel;
        adBtn.onClick += OnClickAdLevel;
    }

    /// <summary>Which buttons show, and what they say.</summary>
    void ArrangeButtons()
    {
        var hasCoins = winCoinAmount > 0;
        (coinText.Node.Parent!.Active, nextText.Node.Active) = (hasCoins, !hasCoins);
        coinText.Value = $"+{winCoinAmount}";
        FitToLetters(claimText);
        FitToLetters(coinText);
        adText.Value = $"+{winCoinAmount * Global.LevelCoinADMultiple}";
        adBtn.Node.Active = hasCoins && this.GetModel<UserModel>().LevelAdTimes.Value < Global.LevelCoinADTimes;
    }

    /// <summary>Narrows a text to its letters, so that the row it stands in centres what is seen rather than its room.</summary>
    static void FitToLetters(Text text) => text.Node.Size = text.Node.Size with { X = MathF.Ceiling(text.ContentSize.X) + 2 };

    void OnClickNextLevel()
    {
        if (isClicked || isShowReward) return;
        isClicked = true;
        Collect(winCoinAmount, PropSource.pourTideVictoryAddCoin, nextBtn.Node);
    }

    void OnClickAdLevel()
    {
        if (isClicked || isShowReward) return;
        this.SendCommand(new ShowRewardAdCommand { AdLocation = ENUM_AD_LOCATION.RewardMultiCoinAd, RewardCall = OnAdRewarded });
    }

    void OnAdRewarded()
    {
        // Two quick clicks can ask for two advertisements.
        if (isClicked) return;
        isClicked = true;
        this.GetModel<UserModel>().LevelAdTimes.Value++;
        var extra = winCoinAmount * (Global.LevelCoinADMultiple - 1);
        CurrencyManager.Instance.AddCurrencyAmount(CurrencyType.Coin, extra, false);
        Collect(winCoinAmount + extra, PropSource.pourTideVictoryWatchAdAddCoin, adBtn.Node);
    }

    /// <summary>Flies coins that are already in the balance from a button to the counter, and then ends the panel.</summary>
    void Collect(int amount, PropSource source, Node button)
    {
        // While the coins fly, the hall's scene, its panel and the chest that opens there are made ready on the worker
        // thread, if the way leads there, or else the next level's picture, if it has one.
        if (IsShouldBack())
        {
            TreatmentController.Instance.PrepareHall();
            LoadingScene.PrepareHallPanel();
        }
        else
        {
            UIKit.GetPanel<PourTideMenu>(PrefabRes.POUR_TIDE_MENU)?.PrepareDecal();
        }

        if (IsChestDue) LevelChestWidget.PrepareRewardPanel();
        this.SendCommand(new ReportVivarPropChangeCommand { id = PropId.coin, source = source, changeNum = amount, newNum = Coins });
        if (amount <= 0)
        {
            LastStep();
            return;
        }

        coinWidget.Node.Active = true;
        coinWidget.SetCoinCntText(Coins - amount);
        var addCoinAni = ResourcesLoad.Require<Template>(PrefabRes.COMMON_ADD_COIN, ABRes.COMMON_AB).Instantiate<AddCoinAni>(effectTrans);
        addCoinAni.Node.Position = button.Position;
        AudioKit.PlaySound(AudioRes.COIN, ABRes.COMMON_AB);
        addCoinAni.PlayAddCoinAni(coinWidget.icon.Node, () =>
        {
            this.SendEvent(new CurrencyValueChangedEvent { currencyType = CurrencyType.Coin, addAmount = amount, isShowAddAni = true });
            Later(CountUpSeconds, LastStep);
        });
    }

    void LastStep()
    {
        if (!IsShouldBack())
        {
            StartNextLevel();
            return;
        }

        if (HasBoughtBackground) (mUIData.playUnlockThemeEffect, mUIData.rewardGotSprite) = (true, mUnlockRewardPanelData!.pic);
        this.SendEvent<ShowHallEvent>();
        CloseSelf();
    }

    /// <summary>Whether something in the hall is waiting for the player.</summary>
    bool IsShouldBack() =>
        Model.GetIsChallengeLevel() || HasBoughtBackground || mHasGirlReward || IsChallengeNew() || IsTreeWaiting() ||
        IsChestDue;

    bool IsChestDue => LevelIndex >= Model.GetNextChestUnloclLevel();

    bool IsChallengeNew() => LevelIndex >= Global.ChallengeUnlockLevel && !TutorController.Instance.GetIsTutorShowed(nameof(EnterChallengeTutorLogic));

    bool IsTreeWaiting() => this.GetModel<ActivityModel>().GetActivityOpenedState(ActivityType.Christmas) &&
        (LevelIndex == TableMgr.Tables.TbChristmasCfg.ChristmasEventOpenLevel ||
            Model.GetCurrencyCache(CurrencyType.SantaHat).Count > MostHatBatchesKept);

    void StartNextLevel()
    {
        CloseSelf();
        this.SendEvent<HideBlurBgEvent>();
        this.SendEvent<FadeToStartGameEvent>();
        this.SendCommand(new ReportVivarLevelEnterCommand { enterType = ENUM_ENTER_GAME_LEVEL_TYPE.NextLevel });
    }

    void Later(float seconds, Action action) => Tweens.DelayedCall(seconds, action).SetId(this);
}
