namespace PourTide;

/// <summary>
/// The puzzle's state between frames and between runs; every change is stored at once. This file holds the level in play,
/// and the files beside it the board, the level catalogue, the props, the collections and the activity currency.
/// </summary>
public sealed partial class PourTideModel : AbstractModel
{
    const string WinPointKey = "LEVEL_WIN_POINT", DecalListKey = "DECAL_FINISHED_LIST", LevelIndexKey = "ACTIVE_LEVEL_INDEX";
    const int NoPick = -1;

    /// <summary>The last index whose level number can be shown.</summary>
    const int MostLevelIndex = int.MaxValue - 1;

    /// <summary>The win point while no level is in progress.</summary>
    const int NoLevelWinPoint = 999;

    public readonly PrefsBooleanProperty mIsDecalLevel = new("IS_DECAL_LEVEL");

    readonly PrefsIntProperty mActiveLevelIndex = new(LevelIndexKey);
    readonly PrefsIntProperty mFailCount = new("FAIL_COUNT");
    readonly PrefsIntProperty mChallengeFailCount = new("CHALLENGE_FAIL_COUNT");
    readonly PrefsIntProperty mRandomIndex = new("RANDOM_INDEX", NoPick);
    readonly PrefsBooleanProperty mIsAddEmptyBottle = new("IS_ADD_EMPTY_BOTTLE");
    readonly PrefsBooleanProperty mIsChallengeAddEmptyBottle = new("IS_CHALLENGE_ADD_EMPTY_BOTTLE");
    readonly PrefsBooleanProperty mIsChallenge = new("IS_CHALLENGE_LEVEL");
    readonly PrefsIntProperty mLevelMode = new("VIVAR_LEVEL_MODE");
    readonly PrefsIntProperty mLevelGrade = new("VIVAR_LEVEL_GRADE");

    StorageUtillity mUtil = null!;
    int mLevelWinPoint;
    List<char> decalFinishList = [];

    /// <summary>The next start of play builds a fresh board even when the saved one could be resumed.</summary>
    public bool IsReload { get; set; }

    /// <summary>Whether a win or a restart may be followed by an interstitial.</summary>
    public bool CanShowVictoryAndReloadAd { get; set; } = true;

    public GameTimer? NoOperateAdTimer { get; set; }
    public GameTimer? LevelDurationTimer { get; set; }

    PrefsIntProperty FailCount => OfLevelType(mFailCount, mChallengeFailCount);

    public bool GetIsChallengeLevel() => mIsChallenge.Value;

    /// <summary>Each level type keeps a game of its own. This one's becomes the current one.</summary>
    public void SetLevelType(bool isChallenge)
    {
        mIsChallenge.Value = isChallenge;
        mBoardData = GetBoardData();
        mOperateStack = OfLevelType(mNormalOperateStack, mChallengeOperateStack);
    }

    /// <summary>Counted from 0, like every unlock level.</summary>
    public int GetActiveLevelIndex() => mActiveLevelIndex.Value;

    public void SetActiveLevelIndex(int value) => mActiveLevelIndex.Value = value;

    public void IncreaseActiveLevelIndex(int count) =>
        mActiveLevelIndex.Value += Math.Min(count, MostLevelIndex - GetActiveLevelIndex());

    /// <summary>Counted from 1, as screens and reports show it.</summary>
    public int GetLevelNum() => GetActiveLevelIndex() + 1;

    /// <summary>How often the level of the current type has been restarted.</summary>
    public int GetCurLevelFailCnt() => FailCount.Value;

    public void IncreaseFailCnt() => FailCount.Value++;

    public void ClearFailCnt() => FailCount.Value = 0;

    /// <summary>The easier variant that replaces the normal level; 0 or less for none.</summary>
    public int GetLevelRandomIIndex() => mRandomIndex.Value;

    public void SetLevelRandomIIndex(int index) => mRandomIndex.Value = index;

    public void ClearRandomIndex() => SetLevelRandomIIndex(NoPick);

    public LevelMode GetLevelMode() => (LevelMode)mLevelMode.Value;

    public void SetLevelMode(LevelMode levelMode) => mLevelMode.Value = (int)levelMode;

    public LevelGrade GetLevelGrade() => (LevelGrade)mLevelGrade.Value;

    public void SetLevelGrade(LevelGrade levelGrade) => mLevelGrade.Value = (int)levelGrade;

    public void SetModeAndGrade(PourTideLevelData entry)
    {
        SetLevelMode(entry.mode.OrDefault());
        SetLevelGrade(entry.grade.OrDefault());
    }

    /// <summary>The tubes still to be finished.</summary>
    public int GetLevelWinPoint() => mLevelWinPoint;

    public void SetLevelWinPoint(int count)
    {
        mLevelWinPoint = count;
        SaveLevelWinPoint();
    }

    public void IncreaseLevelWinPoint(int count) => SetLevelWinPoint(mLevelWinPoint + count);

    public void SaveLevelWinPoint() => mUtil.SaveInt(WinPointKey, mLevelWinPoint);

    public bool IsVictory() => GetLevelWinPoint() == 0;

    /// <summary>Whether the level has had its one extra tube, which it keeps through restarts.</summary>
    public bool GetIsAddEmptyBottle() => OfLevelType(mIsAddEmptyBottle, mIsChallengeAddEmptyBottle).Value;

    public void SetIsAddEmptyBottle(bool value) => OfLevelType(mIsAddEmptyBottle, mIsChallengeAddEmptyBottle).Value = value;

    public bool GetIsDecalFinished(char color) => decalFinishList.Contains(color);

    // Only normal levels have pictures, so the finished parts are the normal level's, and a challenge played meanwhile leaves
    // them as they are.
    public void AddFinishedDecal(char color)
    {
        if (!GetIsChallengeLevel()) SetFinishedDecals(decalFinishList.Append(color));
    }

    public void ClearDecalFinishedList()
    {
        if (!GetIsChallengeLevel()) SetFinishedDecals([]);
    }

    /// <summary>
    /// The two level types store one win point, mode, grade and decal flag between them, so those are whatever was played last.
    /// This works them out again for the saved game of the current type. The finished picture parts belong to the normal level.
    /// </summary>
    public void RestoreLevelState(PourTideLevelData entry, bool isDecalLevel)
    {
        var board = GetBoardData();

        // The game was closed during the winning pour, before the win was settled. That one pour is the player's to make again.
        if (board?.mBottles != null && board.IsBoardsFinished() && GetOperateStackCount() > 0) TakeBack(PopOperate());

        var finished = board?.mBottles?.FindAll(bottle => bottle.IsFinished()) ?? [];
        SetLevelWinPoint(board?.mBottles == null ? NoLevelWinPoint : board.GetLayerCount() / Bottle.Capacity - finished.Count);
        SetModeAndGrade(entry);
        mIsDecalLevel.Value = isDecalLevel;

        // An undo leaves a finished part painted, so the tubes finished now only add to the stored parts. A won board that has no
        // pour to take back is played again from the start.
        if (!GetIsChallengeLevel()) SetFinishedDecals(IsVictory() ? [] : decalFinishList.Concat(DecalLettersOf(finished)));
    }

    /// <summary>The letters of the pictures whose colours stand on top of the tubes.</summary>
    public static IEnumerable<char> DecalLettersOf(IEnumerable<Bottle> tubes) => tubes.Select(bottle => LevelText.LetterOf(bottle.GetTopColor()));

    /// <summary>The finished pictures as they are kept and saved: each letter once.</summary>
    public static List<char> FinishedDecalList(IEnumerable<char> letters) => [.. letters.Distinct()];

    /// <summary>Ends the level of the current type, so that the next start builds a fresh one.</summary>
    public void ClearLevelData()
    {
        SetLevelWinPoint(NoLevelWinPoint);
        ClearOperateStack();
        ClearBoardData();
        SetIsAddEmptyBottle(false);
        ClearFailCnt();
        if (!GetIsChallengeLevel()) ClearRandomIndex();
        ClearSelectBottleIndex();
        ClearDecalFinishedList();
    }

    protected override void OnInit()
    {
        mUtil = this.GetUtility<StorageUtillity>();
        var index = mUtil.LoadInt(LevelIndexKey, 0, 0, MostLevelIndex);
        if (index != GetActiveLevelIndex()) SetActiveLevelIndex(index);
        mLevelWinPoint = mUtil.LoadInt(WinPointKey, NoLevelWinPoint);
        decalFinishList = mUtil.LoadJson(DecalListKey, decalFinishList);
        LoadGames();
        LoadProps();
        LoadCollections();
        LoadCurrencyCache();
        LoadReportData();

        MigrateLevelChest();
        MoveUpChestFarBehind();
        UnlockPassedLooks();
        DropRetiredBottles();
    }

    T OfLevelType<T>(T normal, T challenge) => GetIsChallengeLevel() ? challenge : normal;

    void SetFinishedDecals(IEnumerable<char> letters)
    {
        decalFinishList = FinishedDecalList(letters);
        mUtil.SaveJson(DecalListKey, decalFinishList);
    }
}
