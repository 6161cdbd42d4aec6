namespace PourTide;

/// <summary>
/// The bars above and below the board. It stays open from level to level until the player leaves play. This file has its
/// life and its buttons; the others have a level's start and end, the props, and what flies from a finished tube.
/// </summary>
public sealed partial class PourTideMenu : UIPanel
{
    const float BannerDesignWidth = 1080;

    [Bind] CanvasGroup canvasGroup = null!;
    [Bind] Text mLevelNumText = null!, mLevelNumHardText = null!;
    [Bind] Button mPauseBtn = null!, mReloadBtn = null!, mCustomizeBtn = null!, mSkipBtnObj = null!;
    [Bind] Node mSwapNode = null!, bottomBorder = null!, pictureBorder = null!, btns = null!;

    /// <summary>Where the button row stands above a banner advertisement, and where without one.</summary>
    [Bind] Node[] btnPositions = [];

    readonly List<IUnRegister> mRegistrations = [];

    /// <summary>From the win until the next level starts.</summary>
    bool isCompleted;

    /// <summary>Everything that fades with the HUD.</summary>
    public Node Content => canvasGroup.Node;

    /// <summary>Already during the winning pour, when leaving for the hall would lose the win.</summary>
    bool IsWon => isCompleted || this.SendQuery(new IsVivarLevelFinishQuery());

    PourTideModel Model => this.GetModel<PourTideModel>();
    ChallengeCalendarModel Calendar => this.GetModel<ChallengeCalendarModel>();

    /// <summary>The tubes must stay above this point.</summary>
    /// <param name="aboveBanner">Where it is when the buttons stand above a banner.</param>
    public Vector2 GetBottomBorderScreenPoint(bool aboveBanner = false)
    {
        var raised = aboveBanner ? btnPositions[0].Position - btnPositions[1].Position : Vector2.Zero;
        return UIKit.Root.UICamera.WorldToScreen(bottomBorder.Position + raised);
    }

    /// <summary>On a decal level the tubes must also stay below this point, where the picture ends.</summary>
    public Vector2 GetPictureBorderScreenPoint() => UIKit.Root.UICamera.WorldToScreen(pictureBorder.Position);

    public void SetButtonPosition(bool showBanner)
    {
        btns.Position = btnPositions[showBanner ? 0 : 1].Position;
        if (showBanner) this.SendCommand<TryShowBannerAdCommand>();
        else AdSdk.Instance.BannerAdDestroy();
    }

    /// <summary>While it shows, a tap beside the tubes calls the swap off and must not press a button as well.</summary>
    public void SetSwapNodeActive(bool active) => (mSwapNode.Active, canvasGroup.BlocksRaycasts) = (active, !active);

    protected override void OnInit(IUIData? uiData)
    {
        mPauseBtn.onClick += OnClickPause;
        mReloadBtn.onClick += OnClickReload;
        mCustomizeBtn.onClick += OnClickCustomizable;
        mSkipBtnObj.onClick += OnClickJumpLevel;
        mRegistrations.AddRange(
            this.RegisterEvent<DeadEndPanelEvent>(OnShowDeadEndPanel),
            this.RegisterEvent<RefreshPourTideLayerEvent>(_ => OnRefreshMenu()),
            this.RegisterEvent<FadeToStartGameEvent>(OnFadeToStartGameEvent),
            this.RegisterEvent<ShowGameEndTipEvent>(OnShowGameEndTipEvent),
            this.RegisterEvent<ShowVictoryEvent>(OnShowVictoryEvent),
            this.RegisterEvent<BottleFullEvent>(OnBottleFinished),
            this.RegisterEvent<ShowChristmasHallEvent>(_ => CloseSelf()),
            this.RegisterEvent<ShowHallEvent>(_ => CloseSelf()));
        BindProps();

        var bannerScale = Math.Max(1, Node.Size.X / BannerDesignWidth);
        mGameStartTipObj.SetScale(bannerScale);
        mGameEndTipObj.SetScale(bannerScale);
        OnRefreshMenu();
    }

    protected override void OnClose()
    {
        mRegistrations.ForEach(registration => registration.UnRegister());
        UnbindProps();
        StopAllRoutines();
        SkipFade();
        UIKit.GetPanel(PrefabRes.POUR_TIDE_DEAD_END_PANEL)?.CloseSelf();
    }

    void OnRefreshMenu()
    {
        mLevelNumText.Value = mLevelNumHardText.Value = Model.GetIsChallengeLevel()
            ? $"{this.GetUtility<TimeUtility>().GetMonthWord(Calendar.curSelectMonth.Value)} Day {Calendar.curSelectDay.Value}"
            : $"{Localization.GetString("common_level")} {Model.GetLevelNum()}";
        mSkipBtnObj.Node.Active = false;
        currencyNode.Active = Model.GetIsGetSantaHat();
        RefreshDecal();
        RefreshPropCountView();
        SetSwapNodeActive(false);
    }

    void OnClickPause()
    {
        this.SendEvent<ClearGuideEvent>();
        if (!IsWon) UIKit.OpenPanel(PrefabRes.GAME_SETTING_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.COMMON_AB);
    }

    void OnClickCustomizable()
    {
        if (IsWon) return;
        this.SendEvent<ClearGuideEvent>();
        UIKit.OpenPanel(PrefabRes.POUR_TIDE_CUSTOMIZABLE_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.POUR_TIDE);
    }

    void OnClickJumpLevel() => this.SendCommand(new ShowRewardAdCommand
    {
        AdLocation = ENUM_AD_LOCATION.SkipLevelRewardAd,
        RewardCall = () =>
        {
            this.SendCommand<PourTideVictoryCommand>();
            mNeedShowInterAd = false;
        },
    });

    void OnClickReload()
    {
        // The model has moved on to the next level, which a restart would start under the victory panel.
        if (isCompleted) return;
        Model.IncreaseFailCnt();
        this.SendEvent<ClearGuideEvent>();
        ForgetAttempt();
        if (this.SendQuery(new VivarShowInterstitialWhenReloadQuery()))
        {
            this.SendCommand(new TryShowInterstitialAdCommand { adLocation = ENUM_AD_LOCATION.InterstitialVivarReload });
            this.SendCommand<ResetVictoryAndReloadAdTimerCommand>();
        }

        var deadEnds = this.GetModel<PourTideReportModel>().deadEndCount;
        this.SendCommand(new ReportVivarLevelEndCommand { resultType = deadEnds.Value > 0 ? VivarLevelEndType.DieExit : VivarLevelEndType.NoDieExit });
        this.SendEvent<HideBlurBgEvent>();
        this.SendEvent<FadeToStartGameEvent>();
        this.SendCommand(new ReportVivarLevelEnterCommand { enterType = ENUM_ENTER_GAME_LEVEL_TYPE.Reload });
        deadEnds.Value = 0;
    }

    void ForgetAttempt()
    {
        Model.IsReload = true;
        Model.ClearSelectBottleIndex();
        Model.ClearDecalFinishedList();
        Model.ClearCanNotRewardedCurrencyCache(Model.GetIsChallengeLevel());
        Model.gotSantaHatCnt = 0;
        Model.SetIsGetSantaHat(false);
    }
}
