using System.Text;

namespace PourTide;

/// <summary>The bounded depth-first search behind the hint. It may miss a solution, and need not find the shortest.</summary>
public static class Solver
{
    const int MaxPops = 10000;
    const int InitialBound = 99999;

    /// <summary>The finished board, whose parents lead back to the given one; null when none was found.</summary>
    public static Board? DFS(Board board) => Search(board)?.Aggregate(board, (parent, pour) => parent.Derive(pour.from, pour.to));

    /// <summary>The pours of a solution in playing order; empty when none was found.</summary>
    public static List<(int from, int to)> GetOpList(Board board) => Search(board) ?? [];

    /// <summary>A numbered line for the board and for each pour, which are also logged; empty when no solution was found.</summary>
    public static string GetListing(Board board)
    {
        Stack<Board> steps = [];
        for (var step = DFS(board); step != null; step = step.Parent) steps.Push(step);

        var listing = new StringBuilder();
        foreach (var (number, step) in steps.Index())
        {
            var line = $"Step: {number}, Action: Move {step.FromWhich + 1} to {step.ToWhich + 1}";
            LogUtils.Log(line);
            listing.Append(line).Append('\n');
        }

        return listing.ToString();
    }

    static List<(int from, int to)>? Search(Board start)
    {
        // The search uncovers nothing, so a hidden layer would keep every board it reaches from counting as finished.
        if (start.mBottles.Exists(bottle => bottle.HasHiddenLayer())) return null;
        var board = new CompactBoard(start);
        if (board.IsFinished) return [];

        // Boards still to be examined, as the pour that makes each and the depth it then has.
        List<(int from, int to)> open = [];
        List<int> depths = [];
        List<(int from, int to)>? best = null;
        Expand();

        // The starting board was the first pop.
        for (var pops = 1; pops < MaxPops && open.Count > 0; pops++)
        {
            var ((from, to), depth) = (open[^1], depths[^1]);
            open.RemoveAt(open.Count - 1);
            depths.RemoveAt(depths.Count - 1);
            if (depth >= (best?.Count ?? InitialBound)) continue;

            board.RewindTo(depth - 1);
            board.Pour(from, to);
            if (board.IsFinished) best = board.GetPours();
            else Expand();
        }

        return best;

        void Expand()
        {
            board.AddPours(open);
            while (depths.Count < open.Count) depths.Add(board.Depth + 1);
        }
    }
}
