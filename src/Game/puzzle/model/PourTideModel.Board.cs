/*
 * Keeps a normal and a challenge game side by side, each a board with its list of pours, and plays
 * the pair that mBoardData and mOperateStack point to. SetLevelType has to run after LoadGames to
 * set those references. CanTransfer and GetTransferCountAndColor judge a pour, ColorTransfer makes
 * it and PushOperate records it; undo hands PopOperate's result to TakeBack. Changes go into the
 * shared objects, so saving the normal and challenge fields stores them too.
 */
namespace PourTide;

// The saved games, the pour rules and the undo history.
public sealed partial class PourTideModel
{
    const string BoardKey = "BOARD_DATA", ChallengeBoardKey = "CHALLENGE_BOARD_DATA";
    const string OperateStackKey = "OPERATE_STACK", ChallengeOperateStackKey = "CHALLENGE_OPERATE_STACK";

    Board? mNormalBoardData, mChallengeBoardData;
    List<ColorTransferOp> mNormalOperateStack = [], mChallengeOperateStack = [];

    // The game in play. There is none until SetLevelType has chosen one.
    Board? mBoardData;
    /// <summary>
    /// The same list object as one of the two above, newest pour first. Change it in place: a new
    /// list assigned here would not reach SaveOperateStack.
    /// </summary>
    List<ColorTransferOp>? mOperateStack;

    List<Bottle> Bottles => mBoardData?.mBottles ?? throw new InvalidOperationException("No level is in play.");

    /// <summary>The saved board of the current level type.</summary>
    public Board? GetBoardData() => OfLevelType(mNormalBoardData, mChallengeBoardData);

    public void SetBoardData(Board? board)
    {
        if (GetIsChallengeLevel()) mChallengeBoardData = board;
        else mNormalBoardData = board;
        // Without this the tubes in play would still be the old board's, since Bottles reads only
        // mBoardData.
        mBoardData = board;
        SaveBoardData();
    }

    public void ClearBoardData() => SetBoardData(null);

    public void SaveBoardData()
    {
        mUtil.SaveJson(ChallengeBoardKey, mChallengeBoardData);
        mUtil.SaveJson(BoardKey, mNormalBoardData);
    }

    public bool CanTransfer(int from, int to)
    {
        if (mBoardData is not { mBottles.Count: > 0 }) return false;
        var (source, target) = (Bottles[from], Bottles[to]);
        // An empty target takes any colour; otherwise it needs room and a matching top. Red on red
        // with one blank layer passes, and a full red tube does not.
        return !source.IsBlank() && (target.IsBlank() || (target.GetBlankCount() > 0 && target.GetTopColor() == source.GetTopColor()));
    }

    /// <summary>As much of the visible top run as there is room for.</summary>
    public (int count, BottleColor color) GetTransferCountAndColor(int from, int to) =>
        (Math.Min(Bottles[from].GetTopColorCount(), Bottles[to].GetBlankCount()), GetBottleTopColor(from));

    /// <summary>Moves layers without asking whether they may move.</summary>
    public void ColorTransfer(int from, int to, int count, BottleColor color)
    {
        Bottles[from].RemoveTopColor(count);
        Bottles[to].AddColorToTop(count, color);
        SaveBoardData();
    }

    /// <summary>Moves a pour's layers back. A layer that it uncovered stays uncovered.</summary>
    public void TakeBack(ColorTransferOp pour)
    {
        // Asked before the layers leave, since the tube is no longer finished afterwards. Undoing
        // a winning pour raises the win point from 0 to 1, so IsVictory turns false.
        if (IsBottleFinish(pour.to)) IncreaseLevelWinPoint(1);
        ColorTransfer(pour.to, pour.from, pour.count, GetBottleTopColor(pour.to));
    }

    public void AddEmptyBottle()
    {
        // Added at the end, so the tube indexes in the undo history still fit.
        Bottles.Add(Bottle.Empty());
        SaveBoardData();
    }

    /// <summary>Reverses a tube. The history goes, because the layers it would move back are no longer on top.</summary>
    public void SwapColor(int index)
    {
        Bottles[index].SwapColor();
        SaveBoardData();
        ClearOperateStack();
    }

    public BottleColor GetBottleTopColor(int index) => Bottles[index].GetTopColor();

    public bool IsBottleFinish(int index) => Bottles[index].IsFinished();

    /// <summary>Whether reversing the tube would be pointless.</summary>
    public bool CheckSameColor(int index) => Bottles[index].IsSameColorWithoutBlank();

    public int GetFinishedBottlesCount() => mBoardData?.mBottles.Count(bottle => bottle.IsFinished()) ?? 0;

    public bool IsLevelFinish() => mBoardData?.IsBoardsFinished() ?? true;

    /// <summary>
    /// A won board is ruled out first, and with no board the comparison of null with false fails,
    /// so neither counts as a dead end.
    /// </summary>
    public bool IsDeadEnd() => !IsVictory() && mBoardData?.HasValidStep() == false;

    /// <inheritdoc cref="Solver.DFS"/>
    public Board? DFS() => mBoardData == null ? null : Solver.DFS(mBoardData);

    /// <inheritdoc cref="Solver.GetOpList"/>
    public List<(int from, int to)>? GetSolverOpList() => mBoardData == null ? null : Solver.GetOpList(mBoardData);

    /// <inheritdoc cref="Solver.GetListing"/>
    public string? GetSolverStr() => mBoardData == null ? null : Solver.GetListing(mBoardData);

    public int GetOperateStackCount() => mOperateStack?.Count ?? 0;

    public void PushOperate(ColorTransferOp op)
    {
        mOperateStack?.Insert(0, op);
        SaveOperateStack();
    }

    public ColorTransferOp PopOperate()
    {
        // The pattern fails on a null list as well as an empty one, so check GetOperateStackCount
        // first, as RestoreLevelState does.
        if (mOperateStack is not [var newest, ..]) throw new InvalidOperationException("There is no pour to take back.");
        mOperateStack.RemoveAt(0);
        SaveOperateStack();
        return newest;
    }

    public void ClearOperateStack()
    {
        // Picks the list by the level type, so it works even before SetLevelType has set
        // mOperateStack.
        OfLevelType(mNormalOperateStack, mChallengeOperateStack).Clear();
        SaveOperateStack();
    }

    public void SaveOperateStack()
    {
        mUtil.SaveJson(OperateStackKey, mNormalOperateStack);
        mUtil.SaveJson(ChallengeOperateStackKey, mChallengeOperateStack);
    }

    void LoadGames()
    {
        mNormalBoardData = mUtil.LoadJson<Board?>(BoardKey, null, StoredGame.Playable);
        mChallengeBoardData = mUtil.LoadJson<Board?>(ChallengeBoardKey, null, StoredGame.Playable);
        // The boards must be loaded by now, because each history is checked against its own board.
        var (normal, challenge) = (StoredGame.FittingOn(mNormalBoardData), StoredGame.FittingOn(mChallengeBoardData));
        mNormalOperateStack = mUtil.LoadJson(OperateStackKey, mNormalOperateStack, normal);
        mChallengeOperateStack = mUtil.LoadJson(ChallengeOperateStackKey, mChallengeOperateStack, challenge);
    }
}
