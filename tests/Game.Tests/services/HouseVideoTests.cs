/*
 * Opens the custom ad panel on a local file and follows its Loading node, which must stay active
 * until a frame of the video has played, and must also go away for a file that holds no video.
 */
using Device;

namespace Tests;

public sealed class HouseVideoTests : GameTest
{
    [Fact]
    public void A_house_video_shows_that_it_is_loading_until_its_first_picture_but_not_for_a_file_that_holds_none()
    {
        File.WriteAllBytes(Data["promo.mp4"], TestMedia.Video);
        var loading = Open(Data["promo.mp4"]).Node.Find("Screen/Loading")!;
        Frames();
        Assert.True(loading.IsActiveInHierarchy);
        PassUntil(() => Video.FramesPlayed > 0);
        Frames();
        Assert.False(loading.IsActiveInHierarchy);

        UIKit.ClosePanel(PrefabRes.CUSTOM_AD_PANEL);
        Data.Write("broken.mp4", "no video");
        loading = Open(Data["broken.mp4"]).Node.Find("Screen/Loading")!;
        // Text never yields a frame, so waiting on FramesPlayed would not end here; the node
        // itself is awaited.
        PassUntil(() => !loading.IsActiveInHierarchy);
    }

    static VideoPlayer Video => UIKit.GetPanel(PrefabRes.CUSTOM_AD_PANEL)!.Node.GetInChildren<VideoPlayer>()!;

    static UIPanel Open(string file) => UIKit.OpenPanel(PrefabRes.CUSTOM_AD_PANEL, UILevel.AlwayTop, PanelOpenAction.Scale, ABRes.COMMON_AB,
        new CustomAdData(file, "our.other.game", successCb: null, duration: 2))!;
}
