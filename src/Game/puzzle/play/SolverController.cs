using System.Text;

namespace PourTide;

/// <summary>Solves any board or level without touching the game in progress.</summary>
public sealed class SolverController : Component, IGameMember
{
    const int MostSolutions = 10000;

    Board? mBoard;

    /// <summary>What <see cref="DFS_Old"/> last found, each as <see cref="RecordOpStr"/> writes it.</summary>
    public List<(string Moves, int Boards)> Solutions { get; } = [];

    public string GetSolverStr(LevelCreateController level) => GetSolverStr(this.GetUtility<PourTideUtility>().LevelToBoard(level));

    public string GetSolverStr(Board? board) => (mBoard = board) == null ? "" : Solver.GetListing(mBoard);

    public List<(int from, int to)>? GetSolverOpList(Board? board) => (mBoard = board) == null ? null : Solver.GetOpList(mBoard);

    /// <summary>The finished form of the board given last, or null when none is found.</summary>
    public Board? DFS() => mBoard == null ? null : Solver.DFS(mBoard);

    /// <summary>Searches every position that can be reached from the board given last, and collects its <see cref="Solutions"/>.</summary>
    public void DFS_Old()
    {
        Solutions.Clear();
        Stack<Board> open = new(mBoard == null ? [] : [mBoard]);
        HashSet<string> expanded = [];
        while (Solutions.Count < MostSolutions && open.TryPop(out var board))
        {
            if (board.IsBoardsFinished()) RecordOpStr(board);
            else if (expanded.Add(board.ToStringColor())) board.GetNextBoards().ForEach(open.Push);
        }
    }

    /// <summary>Writes a line "from,to" for each board on the way, the last one first.</summary>
    void RecordOpStr(Board finished)
    {
        var (moves, boards) = (new StringBuilder(), 0);
        for (var board = finished; board != null; board = board.Parent, boards++) moves.Append($"{board.FromWhich},{board.ToWhich}\n");
        Solutions.Add((moves.ToString(), boards));
    }
}
