/*
 * Opens the dead-end tip on a stuck board and then begins a movable one, early or late, to see
 * which show events are sent.
 */
namespace Tests.Puzzle;

public sealed class DeadEndTipTests : PuzzleTest
{
    const string Stuck = "abab baba", Movable = "abab baba -";

    [Fact]
    public void The_tip_tells_of_itself_once_its_lines_are_in_and_one_that_goes_sooner_never_does()
    {
        var told = Record<DeadEndPanelEvent>();
        Begin(Stuck);
        OpenTip();
        Pass(0.5f);
        // The event that says true comes between 0.5 and 0.6 seconds after the opening.
        Assert.Empty(told);

        Pass(0.1f);
        Begin(Movable);
        Pass(0.1f);
        Assert.Equal([true, false], told.Select(e => e.show));

        Begin(Stuck);
        OpenTip();
        Pass(0.3f);
        Begin(Movable);
        Pass(1);
        // The second tip went after 0.3 seconds, so it adds its false without a true before it,
        // even a second later.
        Assert.Equal([true, false, false], told.Select(e => e.show));
        Assert.Null(UIKit.GetPanel(PrefabRes.POUR_TIDE_DEAD_END_PANEL));

        static void OpenTip() => UIKit.OpenPanel(PrefabRes.POUR_TIDE_DEAD_END_PANEL, UILevel.Bg, PanelOpenAction.Nothing, ABRes.POUR_TIDE);
    }
}
