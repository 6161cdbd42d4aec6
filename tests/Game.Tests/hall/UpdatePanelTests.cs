/*
 * Opens the update prompt in its optional and its forced form and compares the space above the
 * picture and below the lowest button, so that a forced prompt shows no gap where "Later" would
 * be.
 */
namespace Tests;

public sealed class UpdatePanelTests : GameTest
{
    [Fact]
    public void A_forced_update_keeps_no_room_where_its_way_out_would_stand()
    {
        var (prompt, forced) = (Margins(UpdatePriority.PromptUpdate, "Later"), Margins(UpdatePriority.ForcedUpdate, "Update"));

        // The 1 is a number of decimals, so differences that vanish in rounding are accepted.
        Assert.Equal(prompt.Top, forced.Top, 1);
        Assert.Equal(prompt.Bottom, forced.Bottom, 1);
    }

    // From the frame's top to the picture, and from the lowest button to the frame's bottom.
    static (float Top, float Bottom) Margins(UpdatePriority priority, string lowest)
    {
        var panel = UIKit.OpenPanel(
            PrefabRes.UPDATE_PANEL, UILevel.AlwayTop, PanelOpenAction.Nothing, ABRes.COMMON_AB, new UpdateInfo { Priority = priority })!;
        Pass(0.1f);
        Rect Of(string name) => panel.Node.GetAllInChildren<Component>().First(part => part.Node.Name == name).Node.WorldRect;
        var (frame, picture, button) = (Of("Popup"), Of("Picture"), Of(lowest));
        // World Y grows upwards: the top margin is taken between upper edges, the bottom one
        // between lower edges.
        var margins = (frame.YMax - picture.YMax, button.Y - frame.Y);
        UIKit.ClosePanel(panel);
        return margins;
    }
}
