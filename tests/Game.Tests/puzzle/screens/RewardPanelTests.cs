/*
 * Clicks through the victory panel and the prize panel and checks what the player gets from each.
 * Open puts a panel on the panel layer, and Click calls a button's handler directly, so no layout
 * or overlap decides which button is hit.
 */
using Sdk.Ad;

namespace Tests.Puzzle;

public sealed class RewardPanelTests : GameTest
{
    [Fact]
    public void Two_clicks_that_both_get_an_advertisement_multiply_the_coins_once()
    {
        Prefs.SetInt("ACTIVE_LEVEL_INDEX", 6);
        AdSdk.Instance.Init(onComPlete: null);
        Pass(0.5f);
        var panel = Open(PrefabRes.POUR_TIDE_VICTORY_PANEL, new PourTideVictoryPanelData());
        Pass(1);
        var coins = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin);

        // Past hit testing, because the loading panel would take the second click.
        Click(panel, "Multiply");
        Click(panel, "Multiply");
        // The advertisement has to run for about three seconds before the back key closes it, or
        // it would pay nothing.
        Pass(3.2f);
        Input.QueueBack();
        Pass(0.3f);

        // One multiplication adds 80 coins; a second payment would show in the coins and in the
        // count of advertisements.
        Assert.Equal((coins + 80, 1), (CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin), this.GetModel<UserModel>().LevelAdTimes.Value));
    }

    [Theory]
    [InlineData(true, "Ok", "apply close")]
    [InlineData(false, "Later", "close")]
    public void A_free_prize_is_applied_only_when_taken_and_only_a_tube_can_be_put_off(bool isPhoto, string button, string expected)
    {
        List<string> calls = [];
        var panel = Open(PourTideGetRewardPanel.Prefab,
            new PourTideGetRewardPanelData { isGirl = isPhoto, applyCb = () => calls.Add("apply"), closeCb = () => calls.Add("close") });
        Pass(1.8f);
        // A photo shows its frame and hides Later, so it can only be taken. A tube has Later,
        // which closes the panel without applying the prize.
        Assert.Equal((isPhoto, !isPhoto), (panel.Node.Find("Prize/Framed")!.Active, panel.Node.Find("Later")!.Active));

        Click(panel, button);
        Pass(0.5f);
        Assert.Equal((expected, null), (string.Join(' ', calls), UIKit.GetPanel(PourTideGetRewardPanel.Prefab)));
    }

    static UIPanel Open(string prefab, UIPanelData data) => UIKit.OpenPanel(prefab, UILevel.Panel, PanelOpenAction.Nothing, ABRes.POUR_TIDE, data)!;

    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed button fails here
    /// and not in a later comparison.
    /// </summary>
    static void Click(UIPanel panel, string name) =>
        panel.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == name).OnPointerClick(new PointerEvent(0, default));
}
