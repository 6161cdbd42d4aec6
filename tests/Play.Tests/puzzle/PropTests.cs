namespace Tests;

public sealed class PropTests
{
    const string Panel = "prop_get_panel", Hints = "HINT_PROP_COUNT", Undos = "UNDO_PROP_COUNT";

    [Fact]
    public void A_double_click_on_buy_pays_once_and_too_few_coins_buy_nothing()
    {
        using var game = Play.Returning(level: 8, coins: 150).Set(Hints, 0).Set(Undos, 0).EnterBoard();
        game.Tap("Hint").WaitForPanel(Panel).DoubleTap("CoinBtn").Wait(1);
        Assert.Equal((50, 1, false), (game.Coins, game.GetInt(Hints), game.IsOpen(Panel)));
        Assert.Equal(100, Assert.Single(game.Tracked("PropUse")).GetProperty("propUsageNum").GetInt32());

        game.Tap("Undo").Tap("CoinBtn").WaitForPanel("failed_tip");
        Assert.Equal((50, 0, true), (game.Coins, game.GetInt(Undos), game.IsOpen(Panel)));
    }

    [Fact]
    public void An_advertisement_pays_only_when_watched_to_its_end()
    {
        using var game = Play.Returning(level: 8).Set(Undos, 0).EnterBoard();
        game.Tap("Undo").Tap("AdBtn").AbandonAd();
        Assert.Equal((0, true), (game.GetInt(Undos), game.IsOpen(Panel)));

        game.Wait(2).Tap("AdBtn").WatchAd().Wait(1);
        Assert.Equal((3, false), (game.GetInt(Undos), game.IsOpen(Panel)));
    }

    [Fact]
    public void A_prop_that_cannot_act_says_why_and_is_kept()
    {
        using var game = Play.Returning(level: 8).WithBoard("bb cc bb cc").Set(Undos, 3).Set("ADD_EMPTY_PROP_COUNT", 2).EnterBoard();
        AssertSays(game.Tap("Undo"), "There is nothing to undo");
        AssertSays(game.Tap("AddEmpty").Tap("AddEmpty"), "Only one extra tube per level");
        Assert.Equal((3, 1), (game.GetInt(Undos), game.GetInt("ADD_EMPTY_PROP_COUNT")));

        using var stuck = Play.Returning(level: 8).WithBoard("abab baba").Set(Hints, 3).EnterBoard();
        AssertSays(stuck.Tap("Hint"), "No useful pour is left");
        Assert.Equal(3, stuck.GetInt(Hints));

        static void AssertSays(Play game, string text) => game.WaitUntil(() => game.Nodes.Any(node => node.Text == text), text, seconds: 1);
    }

    // Level 12 has six tubes in one row, and the added tube makes two rows; level 25 has two rows of its own. A window may be
    // wider or taller than a phone.
    [Theory]
    [InlineData(12, 6, 540, 960)]
    [InlineData(12, 6, 540, 1170)]
    [InlineData(12, 6, 600, 960)]
    [InlineData(12, 6, 768, 1024)]
    [InlineData(25, 7, 768, 1024)]
    public void The_tubes_of_a_decal_level_stand_clear_of_the_picture_the_buttons_and_each_other_also_after_a_tube_is_added(
        int level, int count, int width, int height)
    {
        using var game = Play.Returning(level, options: ["--screen", $"{width}x{height}"])
            .Set("ADD_EMPTY_PROP_COUNT", 1).EnterBoard();
        game.WaitForTappable($"Tube{count - 1}");
        AssertClear(count);

        game.Tap("AddEmpty").WaitForTappable($"Tube{count}");
        AssertClear(count + 1);

        void AssertClear(int tubes)
        {
            var glasses = game.Spots("Front").Where(glass => glass.Path.Contains("/Tubes/")).ToArray();
            var nodes = game.Nodes;
            Seen[] others = [Assert.Single(game.Spots("Picture/Frame")), .. nodes.Where(node => node.Path.Contains("/Props/"))];
            Assert.Equal(tubes, glasses.Length);
            Assert.All(glasses, glass =>
            {
                Assert.True(
                    glass is { X: >= 0, Y: >= 0 } && glass.X + glass.Width <= width && glass.Y + glass.Height <= height,
                    $"{glass} is off screen");
                var covered = others.Concat(glasses.Where(other => other != glass)).FirstOrDefault(glass.Overlaps);
                Assert.True(covered == null, $"{glass} overlaps {covered}");
            });
            Assert.Equal(tubes, nodes.Count(node => node.Path.Contains("/Tubes/Tube") && node.Tappable));
        }
    }

    [Fact]
    public void In_a_dead_end_a_prop_s_message_stands_clear_of_the_tip()
    {
        using var game = Play.Returning(level: 8).WithBoard("abab baba").EnterBoard();
        game.WaitForPanel("dead_end_panel").Wait(1).Tap("Undo");
        game.WaitUntil(() => game.Find("Plate/Message") != null, "the message", seconds: 1);

        var (message, tip) = (game.Find("Plate/Message")!, game.Find("Plate/BottomTip")!);
        Assert.True(message.Y >= tip.Y + tip.Height || message.Y + message.Height <= tip.Y, $"{message} covers {tip}");
    }

    [Fact]
    public void A_hint_among_hidden_layers_makes_the_first_possible_pour_and_the_level_can_be_won_from_there()
    {
        using var game = Play.Returning(level: 8).WithBoard("AAbb BBaa - -").EnterBoard();
        game.Tap("Hint").Wait(3);
        Assert.Equal(("?a ??aa bb -", 2), (game.StoredBoard(), game.GetInt(Hints)));
        Assert.Equal(9, game.WinLevel().Level);
    }
}
