/*
 * Opens the hint panel and lets game time pass to see how long it stays.
 */
namespace Tests.Shell;

public sealed class ToastTests : GameTest
{
    static bool IsShown => UIKit.GetPanel(PrefabRes.COMMON_TIP) != null;

    [Fact]
    public void A_second_hint_replaces_the_first_and_gets_its_own_time()
    {
        Show("update_later");
        Pass(1.5f);
        var toast = Show("network_ok");
        Pass(1.5f);

        // Three seconds after the first hint but 1.5 after the second, the panel still stands; at
        // 2.1 it is gone, so the second hint restarted the time.
        Assert.True(IsShown);
        Assert.Equal("OK", toast!.Node.GetInChildren<Text>()!.Value);
        Pass(0.6f);
        Assert.False(IsShown);
    }

    [Fact]
    public void A_hint_without_a_text_shows_nothing()
    {
        Show("");

        Assert.False(IsShown);
    }

    static UIPanel? Show(string key) => UIKit.OpenPanel(
        PrefabRes.COMMON_TIP, UILevel.AlwayTop, PanelOpenAction.Normal, ABRes.COMMON_AB, new HintData { TextID = key, DispleyTime = 0 });
}
