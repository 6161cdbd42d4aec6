/*
 * Gathers the figures of a level's start and end and sends them out. Each command collects and
 * counts in HandleModelData, where it also tracks the analytics event, and sends the backend's
 * event in HandleEvent. Both share the counters of PourTideReportModel: the enter command raises
 * the play count and stores the entry type, which the end command reads back. The base class
 * derives the values that both analytics events carry, such as the level's id and type.
 */
namespace PourTide;

/// <summary>A report about the level in play, which goes to the reporting hub, the backend and the analytics service.</summary>
public abstract class LevelReportCommand : AbstractCommand
{
    const int PlainLevel = 1, MaskLevel = 2, HardLevel = 3, ChallengeLevel = 5;

    protected PourTideModel Model => this.GetModel<PourTideModel>();
    protected PourTideReportModel Counters => this.GetModel<PourTideReportModel>();
    protected bool IsFirstPlay => Counters.thisLevelPlayCount.Value == 1;
    /// <summary>
    /// The limit itself still gives 0: with a limit of 3, the fourth failure is the first to give
    /// 1.
    /// </summary>
    protected int DynamicDifficulty => Model.GetCurLevelFailCnt() > TableMgr.Tables.TbGlobal.LevelDifficultyChangeTimes ? 1 : 0;

    protected string LevelId
    {
        get
        {
            var (year, month, day) = this.GetModel<ChallengeCalendarModel>().SelectedDay;
            // A challenge on 14 March 2025 gives 250314. The id follows the selected day even when
            // the entry played is the first challenge, number 10001.
            return Model.GetIsChallengeLevel() ? $"{year - 2000}{month:D2}{day:D2}" : $"{Model.GetLevelNum()}";
        }
    }

    /// <summary>
    /// The first match wins, so a masked challenge counts as masked and a hard challenge as a
    /// challenge.
    /// </summary>
    protected int LevelType => Model.GetLevelMode() == LevelMode.Mask ? MaskLevel
        : Model.GetIsChallengeLevel() ? ChallengeLevel
        : Model.GetLevelGrade() == LevelGrade.Hard ? HardLevel
        : PlainLevel;

    protected void ReportToHub(ReportEvent happening) => Platform.Instance.OnReportEvent(happening, ReportKey.value, $"{Model.GetLevelNum()}");
}

public sealed class ReportVivarLevelEnterCommand : LevelReportCommand
{
    public ENUM_ENTER_GAME_LEVEL_TYPE enterType;

    protected override void HandleModelData()
    {
        if (enterType is ENUM_ENTER_GAME_LEVEL_TYPE.NextLevel or ENUM_ENTER_GAME_LEVEL_TYPE.Reload) Counters.levelCount.Value++;
        // Must come before the event is built, as IsFirstPlay is true only while this count is 1.
        Counters.thisLevelPlayCount.Value++;
        Counters.enterGameLevelType = enterType;

        // The level is not built yet, so the model would still tell the mode and grade of the one before.
        Model.SetModeAndGrade(this.SendQuery(new GetLevelEntryQuery { Index = Model.GetActiveLevelIndex() }));
        // LevelType reads the mode and grade from the model, so they must be set by now.
        new LevelEnterTAEvent
        {
            customsPassId = LevelId,
            levelType = LevelType,
            entryType = (int)enterType,
            Dynamicdifficulty = DynamicDifficulty,
            isFirst = IsFirstPlay,
        }.Track();
    }

    protected override void HandleEvent()
    {
        ReportToHub(ReportEvent.StartLevel);
        this.SendEvent(new WebLevelEnterReportEvent
        {
            level_total = Model.GetLevelNum(),
            levelid = $"{Model.GetLevelNum()}",
            level_gametype = (int)Model.GetLevelMode(),
            mode = enterType,
        });
    }
}

/// <summary>Reports the level's duration, steps and props, and zeroes them.</summary>
public sealed class ReportVivarLevelEndCommand : LevelReportCommand
{
    const int LongestReportedSeconds = 600;

    public VivarLevelEndType resultType;

    WebVivarLevelEndReportEvent mReport = null!;

    /// <summary>
    /// A level that took 725 seconds is reported as 600.
    /// </summary>
    int Duration => (int)Math.Min(Model.LevelDuration, LongestReportedSeconds);

    /// <summary>
    /// Both reports must be built before ResetReportData clears the figures they read. The
    /// backend's report is kept in mReport because it is sent only in the event step, after the
    /// reset.
    /// </summary>
    protected override void HandleModelData()
    {
        this.SendCommand<CancelLevelDurationTimerCommand>();
        ReportToHub(ReportEvent.EndLevel);
        mReport = BackendReport();
        AnalyticsEvent().Track();
        Model.ResetReportData();
    }

    protected override void HandleEvent() => this.SendEvent(mReport);

    internal static List<object> ForEachProp(Func<PropId, int> count) =>
        [.. PourTideModel.ReportedProps.Select(id => new { propId = (int)id, propNum = count(id) })];

    WebVivarLevelEndReportEvent BackendReport() => new()
    {
        level = Model.GetLevelNum(),
        level_type = (int)Model.GetLevelMode(),
        duration = Duration,
        result = (int)resultType,
        step = Model.Step,
        use_undo_normal = Model.PropRepUseDic[PropId.vivarUndo],
        use_hint_normal = Model.PropRepUseDic[PropId.vivarHint],
        use_add_empty_normal = Model.PropRepUseDic[PropId.vivarAddEmpty],
        use_swap_normal = Model.PropRepUseDic[PropId.vivarSwap],
        use_undo_ad = Model.PropAdUseDic[PropId.vivarUndo],
        use_hint_ad = Model.PropAdUseDic[PropId.vivarHint],
        use_add_empty_ad = Model.PropAdUseDic[PropId.vivarAddEmpty],
        use_swap_ad = Model.PropAdUseDic[PropId.vivarSwap],
        undo_count = Model.GetUndoPropCount(),
        hint_count = Model.GetHintPropCount(),
        add_empty_count = Model.GetAddEmptyPropCount(),
        dead_count = Counters.deadEndCount.Value,
    };

    /// <summary>
    /// The tubes are those of the level's configuration plus the extra one, if added. Unlike the
    /// backend's report, prop_use adds both kinds of use together: 2 normal and 1 ad make 3. Coins
    /// held come from the currency manager, not from the prop counts.
    /// </summary>
    LevelExitTAEvent AnalyticsEvent() => new()
    {
        customsPassId = LevelId,
        levelType = LevelType,
        bottles = this.SendQuery(new GetLevelCfgQuery { Index = Model.GetActiveLevelIndex() }).bottles.Count + (Model.GetIsAddEmptyBottle() ? 1 : 0),
        entryType = (int)Counters.enterGameLevelType,
        isFirst = IsFirstPlay,
        duration = Duration,
        moves = Model.Step,
        deadend = Counters.deadEndCount.Value,
        quitType = (int)resultType,
        prop_use = ForEachProp(id => Model.PropRepUseDic[id] + Model.PropAdUseDic[id]),
        prop_hold = ForEachProp(id => id == PropId.coin ? CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin) : Model.GetPropCountById(id)),
        Dynamicdifficulty = DynamicDifficulty,
        finishbottles = Model.GetFinishedBottlesCount(),
    };
}
