using static Tests.Pixels;

namespace Tests;

public sealed class OpeningWindowTests
{
    const string Screen = "540x960";

    // Points of the screen whose colours tell one scene from the next.
    static readonly Vector2 Sky = new(270, 330), Caption = new(270, 90), FirstToolDone = new(165, 64), FoamBar = new(120, 885);

    const int RubLeft = 20, RubRight = 520, RubTop = 130, RubBottom = 880, RubRowGap = 25, PointsARow = 10;

    [WindowFact]
    public void A_new_player_gets_from_the_loading_screen_through_the_story_into_the_first_level_and_cleans_by_clicks_and_drags()
    {
        // Drive plays the same fresh start on the same screen, and tells where everything is and how it looks.
        using var guide = new Play(clock: DateTime.Now.ToString("yyyy-MM-ddTHH:mm"), options: ["--screen", Screen]);
        Assert.True(guide.Wait(1.5f).IsOpen("prefab_login"));
        var loadingSky = guide.ColourAt(Sky);
        var help = guide.WaitForTappable("Help");
        var caption = guide.ColourAt(Caption);
        Assert.True(IsGreen(guide.ColourAt(Corner(help))));
        guide.Tap(help.Middle).WaitForPanel(TreatmentWords.SelectLevelPanel).WaitUntil(() => guide.PointedAt().Length > 0, "the arrow");
        var level = guide.WaitForTappable("Item/Level");
        var start = Corner(guide.Find("Play/Label")!);
        Assert.True(IsGreen(guide.ColourAt(start)));
        var spot = guide.Tap(level.Middle).WaitForPanel("touch_level_panel").WaitForTappable("TapSpot").Middle;
        guide.Tap(spot).WaitUntil(() => guide.GetInt(TreatmentWords.StepsDoneKey) == 1, "the first step");
        guide.WaitUntil(() => IsGreen(guide.ColourAt(FirstToolDone)), "the first tool to be ticked off");

        guide.Restart(whileDown: () =>
        {
            // The guide's run leaves its saves behind; the window is to start as a first launch does.
            Empty(guide.Data.Path);
            using var window = new GameWindow(guide.Data.Path);
            VirtualDisplay.WaitUntil(() => IsNear(window.ColourAt(Sky), loadingSky), "the loading screen");
            VirtualDisplay.WaitUntil(() => IsNear(window.ColourAt(Caption), caption), "the first story");
            VirtualDisplay.WaitUntil(() =>
            {
                if (IsGreen(window.ColourAt(Corner(help)))) window.Click(help.Middle);
                return !IsNear(window.ColourAt(Caption), caption);
            }, "the story to end at the help button");
            VirtualDisplay.WaitUntil(() => IsGreen(window.ColourAt(start)), "the first treatment level's start button");
            VirtualDisplay.WaitUntil(() =>
            {
                window.Click(level.Middle);
                return !IsGreen(window.ColourAt(start));
            }, "the first treatment level");
            VirtualDisplay.WaitUntil(() =>
            {
                window.Click(spot);
                return IsGreen(window.ColourAt(FirstToolDone));
            }, "the first step to be done");
            var row = 0;
            VirtualDisplay.WaitUntil(() =>
            {
                window.Drag([.. Row(row++)]);
                return IsGreen(window.ColourAt(FoamBar));
            }, "the rubbing to foam");

            var (_, log) = window.End();
            Assert.DoesNotContain("[Exception]", log);
        });

        // Still in the first level, with the tap's step and perhaps the first rub stored.
        Assert.Equal(1, guide.TreatmentLevel());
        Assert.InRange(guide.GetInt(TreatmentWords.StepsDoneKey), 1, 2);
    }

    /// <summary>One stroke of a sponge across the screen: the rows go down the screen, to and fro, and begin again at the top.</summary>
    static IEnumerable<Vector2> Row(int row) =>
        from point in Enumerable.Range(0, PointsARow + 1)
        let x = RubLeft + (RubRight - RubLeft) * point / PointsARow
        select new Vector2(row % 2 == 0 ? x : RubRight + RubLeft - x, RubTop + row * RubRowGap % (RubBottom - RubTop));

    static void Empty(string folder)
    {
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        foreach (var inner in Directory.GetDirectories(folder)) Directory.Delete(inner, recursive: true);
    }
}
