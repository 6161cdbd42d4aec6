/*
 * Checks the solver on boards written as text, where each word is a tube with its top at the right
 * and "-" is an empty one. Pours are pairs of source and target counted from zero, while the
 * printed listing counts from one.
 */
namespace Tests;

public sealed class SolverTests
{
    [Fact]
    public void Pours_are_offered_by_source_then_target_and_never_only_change_tubes()
    {
        // The k of tube 0 fits on tube 1 or into the empty tube 2. The pair (1, 2) is missing
        // because it would only move a one-colour tube's contents to another place.
        Assert.Equal([(0, 1), (0, 2), (1, 0)], Boards.Read("bbk k -").GetAllExeSteps());
        Assert.Null(Boards.Read("aaaa bb -").GetAllExeSteps());
    }

    [Fact]
    public void The_search_follows_the_last_pour_first()
    {
        var board = Boards.Read("bbbk kkkb -");
        // The pours from the start are (0, 2) and (1, 2), and the later one is tried first. It
        // leaves "bbbk kkk b", then (0, 1) completes k and (2, 0) completes b.
        Assert.Equal([(1, 2), (0, 1), (2, 0)], Solver.GetOpList(board));
        Assert.Equal(
            "Step: 0, Action: Move 1 to 1\nStep: 1, Action: Move 2 to 3\nStep: 2, Action: Move 1 to 2\nStep: 3, Action: Move 3 to 1\n",
            Solver.GetListing(board));
        Assert.Equal("bbbk kkkb -", board.Write());
    }

    /// <summary>
    /// A board that is won at the start still lists its own step, while one that cannot be won
    /// lists nothing. In "bbk kkkb -" b has only three layers.
    /// </summary>
    [Theory]
    [InlineData("aaaa -", "Step: 0, Action: Move 1 to 1\n")]
    [InlineData("Bbbk kkkb -", "")]
    [InlineData("bbk kkkb -", "")]
    [InlineData("abab baba", "")]
    public void Some_boards_have_no_steps(string board, string listing)
    {
        Assert.Empty(Solver.GetOpList(Boards.Read(board)));
        Assert.Equal(listing, Solver.GetListing(Boards.Read(board)));
    }

    [Fact]
    public void The_compact_search_answers_as_a_search_over_copied_boards_does()
    {
        var answers = Enumerable.Range(0, 44).AsParallel().Select(seed =>
        {
            // Seeds 0 to 43 give each count from 2 to 12 colours four times, and the seeded
            // shuffle makes a failure repeatable.
            var layers = Enumerable.Range(0, (2 + seed % 11) * Bottle.Capacity).Select(index => LevelText.LetterOfSlot(index / Bottle.Capacity)).ToArray();
            new Random(seed).Shuffle(layers);
            var board = Boards.Read(string.Join(' ', layers.Chunk(Bottle.Capacity).Select(tube => new string(tube))) + " - -");
            return (expected: SearchByCopying(board), actual: Solver.GetOpList(board));
        }).ToArray();

        Assert.All(answers, answer => Assert.Equal(answer.expected, answer.actual));
        // Without an unsolved board and a long solution among the samples, the comparison above
        // would prove little.
        Assert.Contains(answers, answer => answer.expected.Count == 0);
        Assert.Contains(answers, answer => answer.expected.Count > 25);
    }

    /// <summary>
    /// A plain depth-first search to compare with. Its pour order, its pruning and its limit of
    /// 10000 pops, skipped boards included, all affect the answer, so a change to one of them can
    /// break the equality.
    /// </summary>
    static List<(int, int)> SearchByCopying(Board start)
    {
        var open = new Stack<Board>([start]);
        Board? best = null;
        for (var pops = 1; pops <= 10000 && open.TryPop(out var board); pops++)
        {
            // While nothing is won the comparison with null is false, so no board is skipped.
            if (board.Depth >= best?.Depth) continue;
            if (board.IsBoardsFinished()) best = board;
            else board.GetNextBoards().ForEach(open.Push);
        }

        List<(int, int)> pours = [];
        for (var board = best; board?.Parent != null; board = board.Parent) pours.Insert(0, (board.FromWhich, board.ToWhich));
        return pours;
    }
}
