namespace Tests;

/// <summary>
/// Finds a way to win by pours that each move a whole run, whenever there is one. It shares no code with the game, so that it
/// can vouch for the game's levels. A tube is its layers, bottom first, one character each.
/// </summary>
public static class CompleteSolver
{
    const int Capacity = 4;

    /// <summary>Null when the board cannot be won.</summary>
    public static List<(int From, int To)>? Solve(IEnumerable<string> tubes) => Search([.. tubes], []);

    public static int TopRun(string tube) => tube == "" ? 0 : tube.Length - tube.TrimEnd(tube[^1]).Length;

    static List<(int From, int To)>? Search(string[] tubes, HashSet<string> seen)
    {
        if (Array.TrueForAll(tubes, tube => TopRun(tube) is 0 or Capacity)) return [];

        // The order of the tubes makes no difference to whether a board can be won.
        if (!seen.Add(string.Join(' ', tubes.Order(StringComparer.Ordinal)))) return null;
        foreach (var (from, to) in Pours(tubes))
        {
            var (next, run) = (tubes.ToArray(), TopRun(tubes[from]));
            (next[from], next[to]) = (tubes[from][..^run], tubes[to] + tubes[from][^run..]);
            if (Search(next, seen) is { } rest) return [(from, to), .. rest];
        }

        return null;
    }

    // Joining runs comes first, which keeps solutions short.
    static List<(int From, int To)> Pours(string[] tubes)
    {
        List<(int From, int To)> joins = [], parkings = [];
        var empty = Array.IndexOf(tubes, "");
        foreach (var (from, source) in tubes.Index())
        {
            var run = TopRun(source);
            if (run is 0 or Capacity) continue;
            if (empty >= 0 && run < source.Length) parkings.Add((from, empty));
            for (var to = 0; to < tubes.Length; to++)
            {
                if (to != from && tubes[to].EndsWith(source[^1]) && tubes[to].Length + run <= Capacity) joins.Add((from, to));
            }
        }

        return [.. joins, .. parkings];
    }
}
