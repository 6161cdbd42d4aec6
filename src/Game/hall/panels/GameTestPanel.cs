/*
 * Ties each button in the panel to an action through the Handlers table, so a developer can change
 * speed, level, props, coins, plans and country group while the game runs. OnInit does the wiring,
 * Start folds the inner Panel away, and the Test button folds it out again. Handlers either write
 * to the models directly or send a command or event for other code to act on. Meanwhile Update
 * counts frames for the FPS label and keeps the free prop buttons in step with the board. Game
 * speed comes from two shared values, speedMultiplier and the slider, which meet in
 * ChangeTimeScale.
 */
using Device;

namespace Tavix.Common;

/// <summary>The developers' hidden panel. Input that it cannot read changes nothing.</summary>
public sealed class GameTestPanel : UIPanel
{
    const int UsualMultiplier = 2, PropGift = 99, CoinGift = 10000;
    const float m_updateTime = 0.05f, RestingAlpha = 0.4f;

    static readonly string[] FreePropButtons = ["FreeUndo", "FreeHint", "FreeTube"];

    [Bind] Node Panel = null!, inputBgObj = null!, solverObj = null!, pourTideDataObj = null!;
    [Bind] Text BTNShow = null!, text_plan2 = null!, FPS = null!, solverText = null!, pourTideDataText = null!, speedText = null!;
    [Bind] InputField inputField = null!, dateText = null!, countryGroupText = null!;
    [Bind] Slider rateSlider = null!;

    Button[] mFreeProps = [];
    int speedMultiplier = UsualMultiplier;
    /// <summary>
    /// Frames counted since the FPS label was last written; reset together with
    /// m_lastUpdateShowTime, as the two are divided by each other.
    /// </summary>
    int m_frames;
    double m_lastUpdateShowTime;

    PourTideModel Puzzle => this.GetModel<PourTideModel>();
    UserModel User => this.GetModel<UserModel>();

    /// <summary>By the name of the button's node.</summary>
    Dictionary<string, Action> Handlers => new()
    {
        ["Test"] = OnTest,
        ["Slower"] = OnClickReduce,
        ["Faster"] = OnClickIncrease,
        ["ResetSpeed"] = OnClickReset,
        ["AutoSolve"] = OnClickAutoSolver,
        ["Solution"] = OnClickPrintSolver,
        ["SkipLevel"] = OnClickSkipLevel,
        ["JumpTo"] = OnClickJumpToActive,
        ["Jump"] = OnClickJump,
        ["FillMonth"] = OnClickChallenge,
        ["FreeUndo"] = OnClickUndo,
        ["FreeHint"] = OnClickHint,
        ["FreeTube"] = OnClickAddEmpty,
        ["AddProps"] = OnClickAddProp,
        ["AddCoins"] = OnClickAddCoin,
        ["FrameRate"] = OnUpdateUserId,
        ["Plan"] = OnChangePlan,
        ["Plan2"] = OnChangePlan2,
        ["AdInspector"] = OnOpenAdInspector,
        ["AdTestSuite"] = () => AdSdk.Instance.OnOpenAdMediationTestSuite(),
        ["Consent"] = OnGoogleCmpResetConsent,
        ["SetGroup"] = OnClickChangeGroup,
        ["LevelData"] = OnClickActiveVivarModel,
        ["CloseTest"] = () => CloseSelf(),
    };

    protected override void OnInit(IUIData? uiData)
    {
        var handlers = Handlers;
        var buttons = Node.GetAllInChildren<Button>();
        // The indexer throws for a name that is not in the table, so a button added to the prefab
        // needs an entry in Handlers, and renaming a node means renaming its key.
        foreach (var button in buttons) button.onClick += handlers[button.Node.Name];
        mFreeProps = [.. buttons.Where(button => FreePropButtons.Contains(button.Node.Name))];
        // The handler ignores the slider's new value because ChangeTimeScale reads it from the
        // slider itself.
        rateSlider.onValueChanged += _ => ChangeTimeScale(speedMultiplier);
    }

    /// <summary>
    /// OnPrintSolver is subscribed only while the panel is enabled, and OnDisable must unregister
    /// the same method.
    /// </summary>
    protected override void OnEnable() => this.RegisterEvent<PrintSolverEvent>(OnPrintSolver);

    protected override void OnDisable() => this.UnRegisterEvent<PrintSolverEvent>(OnPrintSolver);

    protected override void Start()
    {
        m_lastUpdateShowTime = Time.UnscaledNow;
        // Besides writing the label this flips the FPS node, so the counter starts in the opposite
        // state to the one set in the template.
        OnUpdateUserId();
        UpdateUserId2();
        Panel.Active = false;
    }

    protected override void Update()
    {
        // Stands before the early return below, so the buttons follow the board on every frame and
        // not just when the FPS label is due.
        ShowFreePropsUsable();
        m_frames++;
        // Unscaled time keeps the frame rate true when this panel speeds the game up or slows it
        // down. Four frames in 0.0625 seconds show as 64.
        var elapsed = Time.UnscaledNow - m_lastUpdateShowTime;
        if (elapsed < m_updateTime) return;
        FPS.Value = $"{(float)(m_frames / elapsed)}";
        (m_frames, m_lastUpdateShowTime) = (0, Time.UnscaledNow);
    }

    static bool Flip(Node node) => node.Active = !node.Active;

    // The panel stays open over every screen. Only a level in play has a board for the props to act on: the hall's saved
    // one is not shown, and the board of a level just won is gone.
    void ShowFreePropsUsable()
    {
        var isUsable = UIKit.GetPanel(PrefabRes.POUR_TIDE_MENU) != null && Puzzle.GetBoardData() != null;
        foreach (var button in mFreeProps)
        {
            button.Interactable = isUsable;
            button.Node.GetOrAdd<CanvasGroup>().Alpha = isUsable ? 1 : RestingAlpha;
        }
    }

    void OnTest() => Flip(Panel);

    /// <summary>
    /// The multiplier stops at 1; slower speeds come from the slider.
    /// </summary>
    void OnClickReduce() => ChangeTimeScale(Math.Max(1, speedMultiplier - 1));

    void OnClickIncrease() => ChangeTimeScale(speedMultiplier + 1);

    void OnClickAutoSolver() => this.SendEvent<AutoSolveEvent>();

    // Over the hall the level skipped is the one its play button starts, whatever was played last, and as nothing else shows
    // the win there the hall's level display is brought up to date.
    void OnClickSkipLevel()
    {
        var hall = UIKit.GetPanel(PrefabRes.GAME_HALL) as HallPanel;
        if (hall != null) Puzzle.SetLevelType(false);
        this.SendCommand<PourTideVictoryCommand>();
        hall?.RefreshProgress();
    }

    void OnClickJumpToActive() => Flip(inputBgObj);

    void OnClickUndo() => this.SendCommand(new OnClickUndoCommand { IsDebug = true });

    void OnClickHint() => this.SendCommand(new OnClickHintCommand { IsDebug = true });

    void OnClickAddEmpty() => this.SendCommand(new OnClickAddEmptyCommand { IsDebug = true });

    void OnClickAddCoin() => CurrencyManager.Instance.AddCurrencyAmount(CurrencyType.Coin, CoinGift);

    void OnOpenAdInspector() => DeviceServices.Ads.ShowDebugger();

    void OnGoogleCmpResetConsent() => Platform.Instance.GoogleCmpResetConsent();

    void ChangeTimeScale(int multiplier)
    {
        speedMultiplier = multiplier;
        // The slider at 0.5 with a multiplier of 3 gives a scale of 1.5.
        Time.Scale = rateSlider.Value * multiplier;
        speedText.Value = $"{multiplier} x {Math.Round(rateSlider.Value, 2):0.00} = {Math.Round(Time.Scale, 2):0.00}";
    }

    void OnClickReset()
    {
        // 0.5 times the multiplier 2 brings the scale back to 1. Moving the slider alone would
        // apply the old multiplier, so ChangeTimeScale is called with the usual one afterwards.
        rateSlider.Value = 1f / UsualMultiplier;
        ChangeTimeScale(UsualMultiplier);
    }

    void OnClickPrintSolver()
    {
        // Asks for a solution only when the box has just been shown; the text arrives through
        // PrintSolverEvent in OnPrintSolver.
        if (Flip(solverObj)) this.SendEvent<LogSolveEvent>();
    }

    void OnPrintSolver(PrintSolverEvent e) => solverText.Value = e.solver;

    void OnClickJump()
    {
        if (!int.TryParse(inputField.Value, out var index) || index < 0) return;
        Puzzle.SetActiveLevelIndex(index);
        // The old level's data and dead-end count are cleared before the event below starts the
        // game, so that they do not carry over into the level jumped to.
        Puzzle.ClearLevelData();
        this.GetModel<PourTideReportModel>().deadEndCount.Value = 0;
        inputBgObj.Active = false;
        this.SendEvent<FadeToStartGameEvent>();
    }

    /// <summary>Reads yyyymmdd, and marks that month won up to that day.</summary>
    void OnClickChallenge()
    {
        if (!int.TryParse(dateText.Value, out var number)) return;
        // Splits the digits from the right: an ending of 0215 gives month 2 with days 1 to 15 won,
        // and a day of 00 leaves the whole month unwon.
        var (year, month, wonDays) = (number / 10000, number / 100 % 100, number % 100);
        // Must come before DaysInMonth, which throws for a month such as 13.
        if (ChallengeDays.DateOf(year, month, 1) == null) return;
        var calendar = this.GetModel<ChallengeCalendarModel>();
        calendar.SetCurMonthCupReward(year, month, false);
        for (var day = 1; day <= DateTime.DaysInMonth(year, month); day++)
        {
            // Days after wonDays are written as false, so wins already recorded there are erased.
            calendar.SetDayIsChallenged(year, month, day, day <= wonDays);
            calendar.SetDayIsPlayedAni(year, month, day, day <= wonDays);
        }
    }

    void OnClickAddProp()
    {
        Puzzle.IncreaseHintPropCount(PropGift);
        Puzzle.IncreaseSwapPropCount(PropGift);
        Puzzle.IncreaseUndoPropCount(PropGift);
        Puzzle.IncreaseAddEmptyPropCount(PropGift);
    }

    void OnUpdateUserId()
    {
        UpdateUserId();
        Flip(FPS.Node);
    }

    void OnChangePlan()
    {
        // An unKown plan is left as it is, though it is still saved; otherwise the plan swaps
        // between A and B.
        if (User.DevicePlan != DevicePlan.unKown) User.DevicePlan = User.DevicePlan == DevicePlan.planA ? DevicePlan.planB : DevicePlan.planA;
        User.SaveDevicePlan(1);
        UpdateUserId();
    }

    void OnChangePlan2()
    {
        if (User.DevicePlan2 != DevicePlan2.unKown) User.DevicePlan2 = User.DevicePlan2 == DevicePlan2.planA ? DevicePlan2.planB : DevicePlan2.planA;
        User.SaveDevicePlan(2);
        UpdateUserId2();
    }

    void UpdateUserId() =>
        BTNShow.Value = $"{User.DevicePlan switch { DevicePlan.planA => "A", DevicePlan.planB => "B", _ => "N" }}:{User.Userid}";

    /// <summary>
    /// Lower-case letters tell this second plan from the first one's label.
    /// </summary>
    void UpdateUserId2() =>
        text_plan2.Value = $"{User.DevicePlan2 switch { DevicePlan2.planA => "a", DevicePlan2.planB => "b", _ => "N" }}:{User.Userid}";

    void OnClickChangeGroup()
    {
        // A code missing from the table yields null, fails the pattern and leaves the group
        // unchanged.
        if (TableMgr.Tables.TbCountryCfg.GetOrDefault(countryGroupText.Value) is { } country) User.CountryGroup.Value = country.Group;
    }

    void OnClickActiveVivarModel()
    {
        // The text is gathered only on showing, so it is a snapshot; hide and show it again to
        // refresh it.
        if (!Flip(pourTideDataObj)) return;
        // With no board the list is empty and the spread below adds no lines.
        string[] board = Puzzle.GetBoardData() is { } current ? ["now board:", current.ToStringColor()] : [];
        pourTideDataText.Value = string.Join('\n',
        [
            $"version: 【{Puzzle.GetLevelCfg().version}】",
            $"level config name: 【{this.SendQuery(new GetLevelCfgNameQuery())}.json】",
            $"level mode: 【{Puzzle.GetLevelMode()}】",
            $"level grade: 【{Puzzle.GetLevelGrade()}】",
            "**************",
            .. board,
            $"当前国家{User.AreaCode.Value}    当前分组: {User.CountryGroup.Value}",
        ]);
    }
}
