using System.Collections;

namespace Treatment;

/// <summary>Conducts the mode: its hall, the level being played, and what follows a finished level or chapter.</summary>
public sealed class TreatmentController : MonoSingleton<TreatmentController>, IGameMember
{
    const int FirstDayReportSeconds = 1800;

    static readonly Dictionary<int, AFReportEvent> FirstDayMilestones = new()
    {
        [4] = AFReportEvent.Asmr4,
        [5] = AFReportEvent.Asmr5,
        [6] = AFReportEvent.Asmr6,
        [7] = AFReportEvent.Asmr7,
    };

    static readonly Dictionary<int, AFReportEvent> LifetimeMilestones = new()
    {
        [5] = AFReportEvent.Asmr5_Lifetime,
        [6] = AFReportEvent.Asmr6_Lifetime,
        [7] = AFReportEvent.Asmr7_Lifetime,
        [8] = AFReportEvent.Asmr8_Lifetime,
    };

    // For developers: start at a given step, once or after every level.
    public bool isTest, isLoopTest;
    public int testLevelId = 1, testBigStepId, testSmallStepId;

    TreatmentModel mTreatmentModel = null!;
    CleanLevel? mCleanLevel;
    bool mTestInit;

    // From a level's start until its end begins, so that it can end only once.
    bool mIsLevelOpen;

    public TreatmentHall? treatmentHall { get; private set; }
    public Camera GameCamera { get; private set; } = null!;
    public bool IsPlayingTreatment { get; private set; }

    /// <summary>The chapter of the level being played.</summary>
    public int curStoryId { get; private set; }

    /// <summary>How many small steps of the level being played are done.</summary>
    public int curTotalStep { get; private set; }

    /// <summary>A small step's index counted through the whole level.</summary>
    public static int GetStepIndex(TreatmentCfg cfg, int bigStepIndex, int smallStepIndex) => cfg.MiniStepNum.Take(bigStepIndex).Sum() + smallStepIndex;

    public void ShowTreatmentHall()
    {
        if (isTest && (isLoopTest || !mTestInit))
        {
            mTestInit = true;
            mTreatmentModel.TestInit(testLevelId, testBigStepId, testSmallStepId);
        }

        if (treatmentHall == null) SetHall();
        treatmentHall!.Show();

        // The game was closed between a chapter's last level and its reward.
        if (!IsPlayingTreatment && TreatmentTables.Chapters.GetOrDefault(mTreatmentModel.PendingRewardChapter) is { } unpaid)
            TreatmentAssets.OpenChapterEndPanel(PrefabRes.DISGUST_REWARD_PANEL, new DisgustRewardPanelData(unpaid.Id), UILevel.PopUI);
    }

    public void HideTreatmentHall() => treatmentHall?.Hide();

    /// <summary>
    /// Builds the hall out of sight if need be, and keeps its decoded pictures or starts decoding them on the picture
    /// worker, so that the frame that shows it need not wait for them.
    /// </summary>
    public void PrepareHall()
    {
        // A developer's starting step is set only as the hall is first shown.
        if (isTest) return;
        if (treatmentHall == null)
        {
            SetHall();
            treatmentHall!.Hide();
        }

        Renderer.Prepare(treatmentHall.Node);

        // The door to the mode then opens on the next chapter's story.
        if (mTreatmentModel.PlayStoryAnimationForOldUser) PrepareChapter(mTreatmentModel.GetActiveLevelConfig().Chapter);
    }

    public void ChangeHall()
    {
        treatmentHall?.Node.Destroy();
        SetHall();
    }

    public void EnterTreatmentGame()
    {
        this.SendCommand<StartCorePlayTimerCommand>();
        if (!mTreatmentModel.PlayStoryAnimationForOldUser)
        {
            TreatmentAssets.OpenSelectLevelPanel();
            return;
        }

        BeginChapter();
    }

    public void ExitTreatmentGame()
    {
        new AsmrQuitEvent { AsmrID = mTreatmentModel.GetReportedStepId() }.Track();
        IsPlayingTreatment = mIsLevelOpen = false;
        this.SendCommand<ResetNoOperateTimerCommand>();
        this.SendEvent<ShowHallEvent>();
    }

    public void ExitCleanLevel()
    {
        mCleanLevel?.Exit();
        mCleanLevel = null;
        ShowTreatmentHall();
        ExitTreatmentGame();
    }

    public void EndSmallStep()
    {
        if (!mIsLevelOpen) return;
        var cfg = mTreatmentModel.GetActiveLevelConfig();
        var (big, small) = (mTreatmentModel.GetActiveBigStepIndex(), mTreatmentModel.GetActiveSmallStepIndex());

        // A last step is played again when the game was closed during the finish, but has been counted already.
        if (mTreatmentModel.GetTotalSmallStepIndex() <= GetStepIndex(cfg, big, small)) mTreatmentModel.IncreaseSmallStepIndex();
        curTotalStep = mTreatmentModel.GetTotalSmallStepIndex();
        var report = new AsmrLevelEndEvent { AsmrID = cfg.ReportedId(curTotalStep) };

        if (small + 1 < cfg.MiniStepNum[big])
        {
            StartSmallStep(cfg, big, small + 1);
        }
        else if (big + 1 < cfg.MiniStepNum.Count)
        {
            StartSmallStep(cfg, big + 1, 0);
        }
        else
        {
            EndLevel(new OnLevelEndEvent());
            this.SendEvent(UpdateStepProgressEvent.At(cfg, big, small + 1) with { bigStepIndex = big + 1 });
        }

        report.Track();
    }

    protected override void Awake()
    {
        (GameCamera, mTreatmentModel) = (UIKit.Root.GameCamera, this.GetModel<TreatmentModel>());
        this.RegisterEvent<StartLevelEvent>(StartLevel);
        this.RegisterEvent<OnLevelEndEvent>(EndLevel);
    }

    protected override void OnDestroy()
    {
        this.UnRegisterEvent<StartLevelEvent>(StartLevel);
        this.UnRegisterEvent<OnLevelEndEvent>(EndLevel);
    }

    /// <summary>Opens a panel with a callback for its close, and waits for that. A panel that fails to open holds nothing up.</summary>
    static Wait UntilClosed(Func<Action, UIPanel?> open)
    {
        var isClosed = false;
        var panel = open(() => isClosed = true);
        return Wait.Until(() => isClosed || panel == null);
    }

    void SetHall()
    {
        var chapter = mTreatmentModel.IsTreatmentEnd() ? TreatmentTables.Levels.GetLastChapterIndex() : mTreatmentModel.GetActiveChapterIndex();
        if (mTreatmentModel.PlayStoryAnimationForOldUser) chapter--;
        treatmentHall = TreatmentAssets.Template(TreatmentTables.Chapters.Get(chapter).HallPath).Instantiate<TreatmentHall>(Node);
        treatmentHall.Init();
    }

    /// <summary>
    /// Starts decoding, on the picture worker, the pictures of a chapter's story and scene, which the frame that opens
    /// the story would otherwise decode all at once. The scene is built out of sight and taken down again.
    /// </summary>
    void PrepareChapter(TreatmentChapterCfg chapter)
    {
        UIKit.PreparePanel(chapter.StartAnimation, UILevel.AnimationOn, ABRes.PLOT_AB);
        var hidden = new Node("Prepared", Node, active: false);
        Renderer.Prepare(TreatmentAssets.Template(chapter.HallPath).Instantiate(hidden));
        hidden.Destroy();
    }

    // The story opens the select-level panel as it closes.
    void BeginChapter()
    {
        mTreatmentModel.UpdateLastChapterIndex();
        ChangeHall();
        TreatmentAssets.OpenStory(mTreatmentModel.GetActiveLevelConfig().Chapter.StartAnimation, UILevel.AnimationOn);
    }

    void StartLevel(StartLevelEvent e)
    {
        IsPlayingTreatment = mIsLevelOpen = true;
        this.SendCommand<CancelNoOperateTimerCommand>();
        var cfg = TreatmentTables.Levels.Get(e.levelId);
        curStoryId = cfg.Story;
        if (cfg.IsCleanLevel) StartCleanLevel(cfg);
        else if (cfg.IsSelectionLevel) TreatmentAssets.Open<TreatmentSelectionPanel>(PrefabRes.TREATMENT_SELECTION_PANEL).Init();
    }

    void StartCleanLevel(TreatmentCfg cfg)
    {
        if (LoadCleanLevel(cfg) is not { } level)
        {
            // The hall is still shown; its level button offers the download again when the chapter's copy was set aside.
            mIsLevelOpen = false;
            TreatmentAssets.OpenSelectLevelPanel();
            return;
        }

        AudioKit.StopMusic();
        HideTreatmentHall();
        mCleanLevel = level;
        mCleanLevel.Init(GetStepIndex(cfg, mTreatmentModel.GetActiveBigStepIndex(), mTreatmentModel.GetActiveSmallStepIndex()));
    }

    /// <summary>None, with a log line, when its scene is missing or no clean level; a downloaded copy is set aside.</summary>
    CleanLevel? LoadCleanLevel(TreatmentCfg cfg)
    {
        var bundle = AssetBundleUtility.FileNameOf(cfg.Chapter.AbName);
        Node? built = null;
        try
        {
            built = ResourcesLoad.Require<Template>(cfg.ResourcePath, bundle).Instantiate(Node);
            return built.Require<CleanLevel>();
        }
        catch (Exception error) when (error is ContentException or InvalidOperationException)
        {
            built?.Destroy();
            LogUtils.LogError(
                $"Treatment level {cfg.Id} cannot load from {bundle}, so the hall is shown again: {Log.Quote(error.Message)}");
            ChapterBundle.SetAside(cfg.Chapter, $"cannot load level {cfg.Id}");
            return null;
        }
    }

    void StartSmallStep(TreatmentCfg cfg, int big, int small)
    {
        mTreatmentModel.SetActiveBigStepIndex(big);
        mTreatmentModel.SetActiveSmallStepIndex(small);
        this.SendEvent(UpdateStepProgressEvent.At(cfg, big, small));
        mCleanLevel!.StartStep(GetStepIndex(cfg, big, small));
    }

    void EndLevel(OnLevelEndEvent e)
    {
        if (!mIsLevelOpen) return;
        mIsLevelOpen = false;
        StartRoutine(FinishLevel(mTreatmentModel.GetActiveLevelConfig()));
    }

    IEnumerator FinishLevel(TreatmentCfg cfg)
    {
        if (cfg.IsCleanLevel) yield return mCleanLevel!.EndCleanLevel();
        mCleanLevel = null;

        var next = TreatmentTables.Levels.Get(isTest && isLoopTest ? testLevelId : cfg.Id + 1);
        ShowTreatmentHall();
        if (cfg.IsCleanLevel)
        {
            var isShown = false;
            treatmentHall!.PlayCleanLevelFinishAnimation(cfg, next, () => isShown = true);
            yield return Wait.Until(() => isShown);
        }

        mTreatmentModel.SetLevelId(next.Id);
        mTreatmentModel.SetActiveBigStepIndex(0);
        mTreatmentModel.SetActiveSmallStepIndex(0);
        mTreatmentModel.SetTotalSmallStepIndex(0);
        ReportMilestones(cfg.Id);

        if (next.Story == cfg.Story) TreatmentAssets.OpenSelectLevelPanel();
        else yield return FinishChapter(cfg.Chapter);
    }

    IEnumerator FinishChapter(TreatmentChapterCfg chapter)
    {
        // Stored in the same frame as the next level, so that no quit can part the two.
        mTreatmentModel.PendingRewardChapter = chapter.Id;
        var isLast = mTreatmentModel.IsTreatmentEnd();
        if (!isLast) mTreatmentModel.OweNextStartStory(chapter.Id);

        yield return UntilClosed(done => TreatmentAssets.OpenStory(chapter.EndAnimation, UILevel.Panel, new TreatmentStoryPanelOneEndData(done)));
        yield return Show(PrefabRes.DISGUST_SUCCESS_PANEL, done => new DisgustSuccessPanelData(chapter.Id, done));
        yield return Show(PrefabRes.DISGUST_REWARD_PANEL, done => new DisgustRewardPanelData(chapter.Id, done));
        var lastPanel = Show(PrefabRes.DISGUST_STORY_PANEL, done => new DisgustStoryPanelData(chapter.Id, isLast, done));

        // A frame later, so as not to lengthen the one that first shows the panel.
        yield return null;
        if (!isLast) PrepareChapter(mTreatmentModel.GetActiveLevelConfig().Chapter);
        yield return lastPanel;

        if (isLast) ExitTreatmentGame();
        else BeginChapter();

        static Wait Show(string panel, Func<Action, UIPanelData> data) => UntilClosed(done => TreatmentAssets.OpenChapterEndPanel(panel, data(done)));
    }

    void ReportMilestones(int levelId)
    {
        var isEarly = this.SendQuery(new CheckFirstDayQuery()) && this.GetModel<HallModel>().firstDayData.FirstDayDuration <= FirstDayReportSeconds;
        if (isEarly && FirstDayMilestones.TryGetValue(levelId, out var early)) Platform.Instance.OnAFReportEvent(early);
        if (LifetimeMilestones.TryGetValue(levelId, out var lifetime)) Platform.Instance.OnAFReportEvent(lifetime);
    }
}
