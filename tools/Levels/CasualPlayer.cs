namespace Levels;

/// <param name="Effort">The pours of a win, weighted by how rarely the player gets there.</param>
/// <param name="WinShare">The share of attempts that were won.</param>
readonly record struct Difficulty(double Effort, double WinShare);

/// <summary>Measures a level by playing it as someone who never looks ahead: like onto like, and into an empty tube when nothing else goes.</summary>
static class CasualPlayer
{
    const int Attempts = 40;

    public static Difficulty Measure(Board start, Random dice)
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
        return new Difficulty(length * (1 + Math.Log2(Attempts / Math.Max(wins, 0.5))), (double)wins / Attempts);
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
