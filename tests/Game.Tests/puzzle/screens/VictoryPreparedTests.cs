using SkiaSharp;

namespace Tests.Puzzle;

public sealed class VictoryPreparedTests : GameTest
{
    // The panel's template hides its bars and the multiplying button, and leaves the prizes' pictures empty: its opening
    // turns them on and fills them in from the tables. Prepared while the win phrase shows, it must find them all decoded.
    [Fact]
    public void A_victory_panel_prepared_ahead_decodes_no_picture_in_the_frame_that_opens_it()
    {
        Prefs.SetInt("ACTIVE_LEVEL_INDEX", 2);
        using var screen = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Pass(0.5f);
        UIKit.PreparePanel(PrefabRes.POUR_TIDE_VICTORY_PANEL, UILevel.Panel, ABRes.POUR_TIDE);
        Frames();
        Renderer.Draw(screen, Screen.Width, Screen.Height);
        var decoded = Renderer.PicturesDecodedInFrames;

        var panel = UIKit.OpenPanel(PrefabRes.POUR_TIDE_VICTORY_PANEL, UILevel.Panel, PanelOpenAction.Nothing, ABRes.POUR_TIDE, new PourTideVictoryPanelData())!;
        Renderer.Draw(screen, Screen.Width, Screen.Height);

        string[] shown = ["Middle/Bars/PhotoBar", "Middle/Bars/LookBar", "Buttons/Multiply"];
        Assert.All(shown, path => Assert.True(panel.Node.Find(path)!.IsActiveInHierarchy, path));
        Assert.Equal(decoded, Renderer.PicturesDecodedInFrames);
    }
}
