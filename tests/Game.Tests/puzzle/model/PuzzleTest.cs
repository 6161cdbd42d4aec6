/*
 * Gives the puzzle tests short access to the models and the steps of play. A test usually calls
 * LoadLevels, then Begin with a board in text form, then Pour or a command, and reads the result
 * from Shown. Begin and Pour keep the win point in step with the board, because here the test does
 * the bookkeeping that goes with a move.
 */
namespace Tests;

/// <summary>Plays the puzzle's models as the play layer does, without a screen.</summary>
public abstract class PuzzleTest : GameTest
{
    protected PourTideModel Model => this.GetModel<PourTideModel>();
    protected PourTideReportModel Counters => this.GetModel<PourTideReportModel>();
    protected ChallengeCalendarModel Calendar => this.GetModel<ChallengeCalendarModel>();
    protected string Shown => Model.GetBoardData().Write();
    protected static int Coins => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin);
    protected static TbGlobal Global => TableMgr.Tables.TbGlobal;

    protected void LoadLevels()
    {
        this.SendCommand<InitPourTideLevelCfgCommand>();
        this.SendCommand<InitPourTideChallengeLevelCfgCommand>();
    }

    protected void Begin(string board, bool isChallenge = false)
    {
        // The level type comes first, because normal and challenge levels keep separate state and
        // the calls below write to the selected one.
        Model.SetLevelType(isChallenge);
        Model.ClearOperateStack();
        Model.SetBoardData(Boards.Read(board));
        // The win point is the number of tubes still to finish: "aab bba ab" has 8 layers, so 8 /
        // 4 - 0 = 2.
        Model.SetLevelWinPoint(Model.GetBoardData()!.GetLayerCount() / Bottle.Capacity - Model.GetFinishedBottlesCount());
    }

    /// <summary>False when the rules refuse the pour.</summary>
    protected bool Pour(int from, int to)
    {
        if (!Model.CanTransfer(from, to)) return false;
        // Count and colour have to be read before the transfer, which changes the tubes they are
        // taken from.
        var (count, color) = Model.GetTransferCountAndColor(from, to);
        Model.PushOperate(new ColorTransferOp { from = from, to = to, count = count });
        Model.ColorTransfer(from, to, count, color);
        if (!Model.IsBottleFinish(to)) return true;
        // A pour that completes a tube lowers the win point by one and marks that colour's picture
        // part as finished.
        Model.IncreaseLevelWinPoint(-1);
        Model.AddFinishedDecal(LevelText.LetterOf(color));
        return true;
    }

    /// <summary>
    /// The list is live: it keeps growing as events arrive, so it must be made before the action
    /// under test.
    /// </summary>
    protected List<T> Record<T>()
    {
        List<T> events = [];
        this.RegisterEvent<T>(events.Add);
        return events;
    }
}
