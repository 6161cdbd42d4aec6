/*
 * Runs the solver component on a small board, once for its best way and once for the exhaustive
 * search that records the ways it finds.
 */
namespace Tests.Puzzle;

public sealed class SolverControllerTests : GameTest
{
    [Fact]
    public void The_exhaustive_search_ends_and_records_each_way_last_pour_first()
    {
        var solver = new Node().Add<SolverController>();
        Assert.Equal([(1, 2), (0, 1), (2, 0)], solver.GetSolverOpList(Boards.Read("bbbk kkkb -")));

        solver.DFS_Old();
        // Read from the bottom, this is the start as 0,0 and then the three pours above, hence a
        // length of 4.
        Assert.Contains(("2,0\n0,1\n1,2\n0,0\n", 4), solver.Solutions);
        Assert.Equal(("", null), (solver.GetSolverStr((Board?)null), solver.DFS()));
    }
}
