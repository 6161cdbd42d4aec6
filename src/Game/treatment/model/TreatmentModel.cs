namespace Treatment;

public static class TreatmentStorageKeys
{
    // Saved games hold the level under this spelling.
    public const string ACTIVE_LEVEL_ID = "REATMENT_ACTIVE_LEVEL_ID";
    public const string ACTIVE_BIG_STEP_INDEX = "TREATMENT_ACTIVE_BIG_STEP_INDEX";
    public const string ACTIVE_SMALL_STEP_INDEX = "TREATMENT_ACTIVE_SMALL_STEP_INDEX";
    public const string STORY_INDEX = "STORY_INDEX";
    public const string STORY_TOTAL_STEP = "STORY_TOTAL_STEP";
    public const string LAST_CHAPTER_INDEX = "TREATMENT_LAST_CHAPTER_INDEX";
    public const string PENDING_REWARD_CHAPTER = "TREATMENT_PENDING_REWARD_CHAPTER";
}

public sealed class TreatmentUtility : IUtility;

/// <summary>Where the player stands among the chapters, levels and steps. Every change is stored at once.</summary>
public sealed class TreatmentModel : AbstractModel
{
    const int FirstLevelId = 1;

    PrefsIntProperty mActiveLevelId = null!, mActiveBigStepIndex = null!, mActiveSmallStepIndex = null!;
    PrefsIntProperty mStoryIndex = null!, mTotalSmallStepIndex = null!, mLastChapterIndex = null!, mPendingRewardChapter = null!;
    int mActiveChapterIndex, mActiveLevelIndex;

    /// <summary>The player had finished everything, and has yet to see the start of a chapter added since.</summary>
    public bool PlayStoryAnimationForOldUser { get; set; }

    /// <summary>The finished chapter whose reward has not been paid, or 0.</summary>
    public int PendingRewardChapter
    {
        get => mPendingRewardChapter.Value;
        set => mPendingRewardChapter.Value = value;
    }

    static TbTreatmentCfg Levels => TreatmentTables.Levels;

    public int GetLevelId() => mActiveLevelId.Value;

    public void SetLevelId(int value)
    {
        var row = Levels.Get(value);
        (mActiveLevelId.Value, mActiveChapterIndex, mActiveLevelIndex) = (value, row.Story, row.Level);
    }

    public TreatmentCfg GetActiveLevelConfig() => Levels.Get(GetLevelId());

    public int GetActiveChapterIndex() => mActiveChapterIndex;

    public int GetActiveLevelIndex() => mActiveLevelIndex;

    public int GetActiveBigStepIndex() => mActiveBigStepIndex.Value;

    public void SetActiveBigStepIndex(int value) => mActiveBigStepIndex.Value = value;

    public int GetActiveSmallStepIndex() => mActiveSmallStepIndex.Value;

    public void SetActiveSmallStepIndex(int value) => mActiveSmallStepIndex.Value = value;

    /// <summary>How many small steps of the active level are done.</summary>
    public int GetTotalSmallStepIndex() => mTotalSmallStepIndex.Value;

    public void SetTotalSmallStepIndex(int index) => mTotalSmallStepIndex.Value = index;

    public void IncreaseSmallStepIndex() => mTotalSmallStepIndex.Value++;

    public int GetStoryIndex() => mStoryIndex.Value;

    public void IncreaseStoryIndex() => mStoryIndex.Value++;

    /// <summary>The number that analytics knows the step in progress by.</summary>
    public int GetReportedStepId() => GetActiveLevelConfig().ReportedId(GetTotalSmallStepIndex() + 1);

    public bool IsTreatmentEnd() => mActiveChapterIndex == Levels.GetEndChapterIndex();

    public void UpdateLastChapterIndex() => (mLastChapterIndex.Value, PlayStoryAnimationForOldUser) = (Levels.GetLastChapterIndex(), false);

    /// <summary>
    /// Until the next chapter's start story shows, the player counts as one who knows no chapter after this one, so that
    /// a quit during the end of this chapter leaves that story to be told on entering the mode again.
    /// </summary>
    public void OweNextStartStory(int finishedChapter) => mLastChapterIndex.Value = finishedChapter;

    public void TestInit(int levelId, int bigStepIndex, int smallStepIndex)
    {
        SetLevelId(levelId);
        SetSteps(bigStepIndex, smallStepIndex);
        CheckDataLegal();
    }

    protected override void OnInit()
    {
        mActiveLevelId = new(TreatmentStorageKeys.ACTIVE_LEVEL_ID, FirstLevelId);
        if (mActiveLevelId.Value == 0) mActiveLevelId.Value = FirstLevelId;
        mActiveBigStepIndex = new(TreatmentStorageKeys.ACTIVE_BIG_STEP_INDEX);
        mActiveSmallStepIndex = new(TreatmentStorageKeys.ACTIVE_SMALL_STEP_INDEX);
        mStoryIndex = new(TreatmentStorageKeys.STORY_INDEX);
        mTotalSmallStepIndex = new(TreatmentStorageKeys.STORY_TOTAL_STEP);
        mLastChapterIndex = new(TreatmentStorageKeys.LAST_CHAPTER_INDEX);
        mPendingRewardChapter = new(TreatmentStorageKeys.PENDING_REWARD_CHAPTER);
        CheckDataLegal();
        CheckPlayStoryAnimationForOldUser();
    }

    void SetSteps(int big, int small) => (mActiveBigStepIndex.Value, mActiveSmallStepIndex.Value) = (big, small);

    /// <summary>A newer table may have dropped or shortened the level the player was on.</summary>
    public void CheckDataLegal()
    {
        if (Levels.GetOrDefault(GetLevelId()) is not { } row)
        {
            var lastId = Levels.DataList[^1].Id;
            SetLevelId(GetLevelId() > lastId ? lastId : Levels.DataList[0].Id);
            SetSteps(0, 0);
            return;
        }

        SetLevelId(row.Id);
        if (!row.IsCleanLevel) return;
        var big = Math.Clamp(GetActiveBigStepIndex(), 0, row.MiniStepNum.Count - 1);
        SetSteps(big, Math.Clamp(GetActiveSmallStepIndex(), 0, row.MiniStepNum[big] - 1));
    }

    void CheckPlayStoryAnimationForOldUser()
    {
        // The end marker looks like the first level of a chapter, but has no story to show.
        if (!Levels.IsEndLevelId(GetLevelId()) || IsTreatmentEnd())
        {
            UpdateLastChapterIndex();
            return;
        }

        PlayStoryAnimationForOldUser = mLastChapterIndex.Value < Levels.GetLastChapterIndex();
        if (mLastChapterIndex.Value == 0) mLastChapterIndex.Value = 1;
    }
}
