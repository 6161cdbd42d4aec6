/*
 * Plays the tree panel itself: buying decorations with hats, collecting step rewards and prizes,
 * and replacing the panel's tables with downloaded ones. Tests set the hats and the decorations
 * already owned, open the tree, and tap the first offer. WaitForHats then steps to the frame in
 * which taps are let through again. Many taps go to positions noted beforehand, because the cases
 * concern what a tap hits while the panel is moving. The outcome is read from stored values,
 * captions, tracked events and the log.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using static Tests.TreeWords;

namespace Tests;

public sealed class TreeTests
{
    const int MiddleX = 270;
    /// <summary>
    /// TreeReward is matched against propOutputType in tracked gains, while the other four are
    /// compared with propId.
    /// </summary>
    const int TreeReward = 11, Undo = 1101, AddTube = 1102, Hint = 1103, Swap = 1104;

    [Fact]
    public void Double_clicks_buy_the_whole_tree_and_every_reward_comes_once()
    {
        using var game = InSeason(hats: 41, clock: ChristmasDay);
        // With the props at zero, the counts at the end are exactly what the tree and the gift
        // paid.
        foreach (var key in Play.PropKeys) game.Set(key, 0);
        game.OpenTree();

        game.DoubleTap("EveGift").Tap("Use").Wait(0.5f);
        for (var bought = 1; bought <= 14; bought++)
        {
            var offer = game.FirstOffer();
            // The offer's position is looked up once and tapped twice. The second tap must not
            // buy, so the number of decorations stays in step with the loop.
            game.Tap(offer).Tap(offer);
            Assert.Equal(bought, game.Decorations().Length);
        }

        // The finished tree gives two prizes, each put away with Use. The restart makes the checks
        // below read what was saved and not what was in memory.
        game.Tap("Use").Wait(0.5f).Tap("Use").WaitForPanel("christmas_panel").Tap("Exit").WaitForHall().Restart().OpenTree();

        // The fourteen decorations cost 40 hats together, which leaves 1 of the 41.
        Assert.Equal(1, game.Hats());
        Assert.Equal([3, 2, 3, 3], Play.PropKeys.Select(game.GetInt));
        Assert.Equal([Undo, Hint, Swap, AddTube], game.Tracked("PropAdd")
            .Where(gain => gain.GetProperty("propOutputType").GetInt32() == TreeReward).Select(gain => gain.GetProperty("propId").GetInt32()));
        // Background 15 comes from the gift opened first and 14 from the finished tree, hence this
        // order. A reward given twice would show up as a repeated id.
        Assert.Equal([15, 14], game.IntList("UN_LOCK_BG_LIST").Where(id => id >= 14));
        Assert.Single(game.IntList("UN_LOCK_BOTTLE_LIST"), 9);
        Assert.Equal("Merry Christmas", game.Find("Greeting/Heading")?.Text);
        Assert.Null(game.Find("EveGift"));
        Assert.Null(game.Find("Buy"));
    }

    [Fact]
    public void A_tap_on_the_shrinking_slot_buys_nothing()
    {
        using var game = InSeason(hats: 20, owned: 2).OpenTree();
        var offer = game.FirstOffer();

        // Both taps come in the moment input returns, one where the offer was and one at the
        // middle of the same row. Neither may buy: the third decoration costs 2, so 20 hats become
        // 18.
        WaitForHats(game.Tap(offer)).Tap(offer).Tap(offer with { X = MiddleX }).Wait(3);

        Assert.Equal([1, 2, 3], game.Decorations());
        Assert.Equal(18, game.Hats());
    }

    [Fact]
    public void Leaving_before_the_snow_has_fallen_strands_nothing()
    {
        using var game = InSeason(hats: 3).OpenTree();
        // The exit's position is taken before the purchase, so the later tap needs no lookup while
        // the snow is falling.
        var exit = game.Find("Exit")!.Middle;

        WaitForHats(game.Tap(game.FirstOffer())).Wait(0.3f).Tap(exit).OpenTree();
        game.Tap(game.FirstOffer());

        Assert.Equal([1, 2], game.Decorations());
    }

    [Fact]
    public void The_exit_stays_shut_until_the_last_of_two_purchases_is_over()
    {
        using var game = InSeason(hats: 20, owned: 2).OpenTree();
        var (exit, offer) = (game.Find("Exit")!.Middle, game.FirstOffer());

        // The first completes a step, and so outlasts the second.
        WaitForHats(game.Tap(offer)).Wait(0.35f).Tap(offer with { X = MiddleX });
        // The second purchase's hats have landed here, but the first purchase is still playing out
        // its step. The exit must ignore the tap, with 2 + 2 decorations owned.
        WaitForHats(game).Tap(exit);
        Assert.Equal(4, game.Decorations().Length);
        Assert.True(game.IsOpen("christmas_panel"));

        game.Wait(2).Tap("Exit").WaitForHall();
    }

    [Fact]
    public void Too_few_hats_lead_back_to_the_hall_and_the_gift_waits_for_its_day()
    {
        using var game = InSeason().OpenTree();
        game.Tap("EveGift").WaitForPanel("common_tip");
        game.Tap(game.FirstOffer()).WaitForPanel("not_enough").Tap("Continue").WaitForHall();

        Assert.Empty(game.Decorations());
        Assert.DoesNotContain(15, game.IntList("UN_LOCK_BG_LIST"));
    }

    [Fact]
    public void The_prize_comes_up_once_the_tree_panel_has_gone()
    {
        using var game = InSeason(hats: 4, owned: 13).OpenTree();

        game.Tap(game.FirstOffer()).Wait(2);
        // Stepping single frames makes the check below fall on the first frame that has a Use
        // button. The wait is limited to 600 frames, or ten seconds.
        for (var frame = 0; game.Find("Use") == null && frame < 600; frame++) game.Wait(1 / 60f);

        Assert.Null(game.Find("Exit"));
    }

    [Fact]
    public void A_double_tap_on_the_first_prize_leaves_the_second_to_be_seen()
    {
        using var game = InSeason(hats: 4, owned: 13).OpenTree();
        game.Tap(game.FirstOffer()).WaitForPanel("unlock_reward").Wait(2);

        var use = game.Find("Use")!.Middle;
        // The second tap lands on the same spot 0.1 seconds later, while the first prize gives way
        // to the second. A second after that, the second prize must still be open.
        game.Tap(use).Wait(0.1f).Tap(use).Wait(1);

        Assert.True(game.IsOpen("unlock_reward"));
    }

    [Fact]
    public void The_help_shows_its_continue_button_only_once_it_takes_taps()
    {
        const float ReadSeconds = 2.2f;
        // The button must be absent at 2.05 seconds. By 2.55 seconds it must be there and close
        // the help when tapped.
        using var game = InSeason().OpenTree().Tap("Help").Wait(ReadSeconds - 0.15f);
        Assert.Null(game.Find("Continue"));

        game.Wait(0.5f).Tap("Continue").Wait(0.5f);

        Assert.False(game.IsOpen("christmas_guide"));
    }

    [Theory]
    [InlineData(8, "1")]
    [InlineData(14, "5")]
    public void A_downloaded_decoration_table_is_used_only_when_it_fits_the_tree(int rows, string snowPrice)
    {
        var decorations = Play.Table("tbchristmastreecfg")[..rows].Select(row => JsonObject.Create(row)!).ToArray();
        decorations[0]["cost"] = 5;
        using var game = InSeason(hats: 5).WithTable("tbchristmastreecfg", decorations).OpenTree();
        // The leftmost price belongs to the next decoration on offer.
        Assert.Equal(snowPrice, game.Nodes.Where(node => node.Path.EndsWith("/Price")).MinBy(node => node.X)?.Text);

        game.Tap(game.FirstOffer()).Wait(3);

        Assert.Equal([1], game.Decorations());
        // One of fourteen decorations is 7.1 percent, shown as 7%. It is the same in both cases
        // because the table in use has fourteen rows either way.
        Assert.Equal("7%", game.Find("Reward/Plate/Caption")?.Text);
        Assert.Equal(snowPrice == "1", game.Log.Any(line => line.Contains("tbchristmastreecfg gives way to the packaged one")));
    }

    [Fact]
    public void Steps_may_pay_coins_and_hats()
    {
        const int Coin = 1001, Hat = 1050;
        object[] steps =
        [
            new { id = 0, step = 3, reward = new[] { Coin, 50 } },
            new { id = 1, step = 4, reward = new[] { Hat, 5 } },
            new { id = 2, step = 14, reward = new[] { Hint, 2 } },
        ];
        // With two decorations owned, the next purchase completes step 3 and the one after it step
        // 4, so each purchase pays one reward.
        using var game = InSeason(hats: 20, owned: 2).WithTable("tbchristmastreestepcfg", steps).OpenTree();
        var coins = game.Coins;
        Assert.Equal("x50", game.Find("Next/Count")?.Text);

        WaitForHats(game.Tap(game.FirstOffer())).Wait(3);
        Assert.Equal((coins + 50, 18, "x5"), (game.Coins, game.Hats(), game.Find("Next/Count")?.Text));

        WaitForHats(game.Tap(game.FirstOffer())).Wait(3);
        // The fourth decoration costs 2 and its step pays 5, so 18 hats become 21. The counter on
        // the panel must agree with the stored number.
        Assert.Equal((18 - 2 + 5, "21", "x2"), (game.Hats(), game.Find("Hats/Count")?.Text, game.Find("Next/Count")?.Text));
        var gains = game.Tracked("PropAdd").Where(gain => gain.GetProperty("propOutputType").GetInt32() == TreeReward);
        Assert.Equal([(Coin, 50), (Hat, 5)], gains.Select(gain => (Number(gain, "propId"), Number(gain, "propNum"))));
    }

    [Fact]
    public void Downloads_that_would_take_from_the_player_leave_the_packaged_tree_to_open_and_buy()
    {
        JsonObject[] Rows(string table) => [.. Play.Table(table).Select(row => JsonObject.Create(row)!)];
        var (steps, decorations) = (Rows("tbchristmastreestepcfg"), Rows("tbchristmastreecfg"));
        // One table would take 500 coins as a reward, and the other gives the third decoration,
        // the next to be bought, a negative price.
        steps[0]["reward"] = new JsonArray(1001, -500);
        decorations[2]["cost"] = -3;
        using var game = InSeason(hats: 2, owned: 2).Set("UNDO_PROP_COUNT", 0)
            .WithTable("tbchristmastreestepcfg", steps).WithTable("tbchristmastreecfg", decorations).OpenTree();
        var coins = game.Coins;

        WaitForHats(game.Tap(game.FirstOffer())).Wait(3);

        Assert.Equal([1, 2, 3], game.Decorations());
        // The packaged values apply: the price of 2 uses up both hats, the coins stay as they
        // were, and the step pays 3 undos.
        Assert.Equal((0, coins, 3), (game.Hats(), game.Coins, game.GetInt("UNDO_PROP_COUNT")));
        Assert.Contains(game.Log, line => line.Contains("tbchristmastreestepcfg gives way to the packaged one"));
        Assert.Contains(game.Log, line => line.Contains("tbchristmastreecfg gives way to the packaged one"));
    }

    static int Number(JsonElement tracked, string property) => tracked.GetProperty(property).GetInt32();

    /// <summary>To the very frame in which the hats have landed and taps are let through again.</summary>
    static Play WaitForHats(Play game)
    {
        while (game.IsOpen("click_mask")) game.Wait(1 / 60f);
        return game;
    }
}
