namespace Levels;

/// <summary>Measures a level by playing it as someone who never looks ahead: like onto like, and into an empty tube when nothing else goes.</summary>
static class CasualPlayer
{
    const int Attempts = 40;

    /// <summary>The pours of a win, weighted by how rarely such a player gets there.</summary>
    public static double Effort(Board start, Random dice)
    {
        var board = new CompactBoard(start);
        List<(int from, int to)> pours = [];
        var (wins, winningPours) = (0, 0);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            board.RewindTo(0);
            while (TryPour(board, pours, dice)) { }
            if (!board.IsFinished) continue;
            wins++;
            winningPours += board.Depth;
        }

        // A level that was never won counts as won half a time, at one pour for each layer.
        var length = wins > 0 ? (double)winningPours / wins : start.GetLayerCount();
        return length * (1 + Math.Log2(Attempts / Math.Max(wins, 0.5)));
    }

    // Whole-run pours cannot go round in a circle: each joins two runs or takes up an empty tube.
    static bool TryPour(CompactBoard board, List<(int from, int to)> pours, Random dice)
    {
        pours.Clear();
        board.AddPours(pours);
        if (pours.Count == 0) return false;
        if (pours.Exists(pour => !board.IsEmpty(pour.to))) pours.RemoveAll(pour => board.IsEmpty(pour.to));
        var (from, to) = pours[dice.Next(pours.Count)];
        board.Pour(from, to);
        return true;
    }
}
