/*
 * Checks how props are bought, earned, spent and refused, and whether the board still fits the
 * screen when a tube is added. The stored counts decide what a tap on a prop does: at zero it
 * opens the panel that sells the prop, otherwise the prop acts or says why it cannot. Counts,
 * boards and insets are therefore set before EnterBoard starts play. The layout tests run over
 * many window sizes and leave the geometry to AssertTubesClear.
 */
namespace Tests;

public sealed class PropTests
{
    const string Panel = "prop_get_panel", Hints = "HINT_PROP_COUNT", Undos = "UNDO_PROP_COUNT";

    [Fact]
    public void A_double_click_on_buy_pays_once_and_too_few_coins_buy_nothing()
    {
        using var game = Play.Returning(level: 8, coins: 150).Set(Hints, 0).Set(Undos, 0).EnterBoard();
        game.Tap("Hint").WaitForPanel(Panel).DoubleTap("CoinBtn").Wait(1);
        // The price is 100: 150 coins become 50 and one hint is gained, however fast the second
        // click follows.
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
        // The abandoned advertisement left the count at 0 and the panel open; the watched one
        // gives three and closes it.
        Assert.Equal((3, false), (game.GetInt(Undos), game.IsOpen(Panel)));
    }

    [Fact]
    public void A_prop_that_cannot_act_says_why_and_is_kept()
    {
        using var game = Play.Returning(level: 8).WithBoard("bb cc bb cc").Set(Undos, 3).Set("ADD_EMPTY_PROP_COUNT", 2).EnterBoard();
        AssertSays(game.Tap("Undo"), "There is nothing to undo");
        AssertSays(game.Tap("AddEmpty").Tap("AddEmpty"), "Only one extra tube per level");
        // The first AddEmpty worked and cost one of the two; the refused second one and the
        // refused undo cost nothing.
        Assert.Equal((3, 1), (game.GetInt(Undos), game.GetInt("ADD_EMPTY_PROP_COUNT")));

        // Both tubes are full, so no pour is possible and the hint has nothing to show.
        using var stuck = Play.Returning(level: 8).WithBoard("abab baba").Set(Hints, 3).EnterBoard();
        AssertSays(stuck.Tap("Hint"), "No useful pour is left");
        Assert.Equal(3, stuck.GetInt(Hints));

        static void AssertSays(Play game, string text) => game.WaitUntil(() => game.Nodes.Any(node => node.Text == text), text, seconds: 1);
    }

    /// <summary>Phones, a tablet and windows wider than a phone.</summary>
    public static readonly (int Width, int Height)[] Shapes =
        [(540, 960), (540, 1170), (600, 960), (768, 1024), (1024, 768), (800, 600), (1280, 720), (2560, 1080), (1400, 400)];

    // Level 12 has six tubes in one row, and the added tube makes two rows; level 25 has two rows of its own.
    public static TheoryData<int, int, int, int> DecalBoards
    {
        get
        {
            var boards = new TheoryData<int, int, int, int>();
            // Nine shapes and two levels give 18 cases. The second number is how many tubes the
            // level has before one is added, and it must match the level's data, because the test
            // waits for the last tube by its number and counts them all.
            foreach (var (width, height) in Shapes)
            {
                boards.Add(12, 6, width, height);
                boards.Add(25, 7, width, height);
            }
            return boards;
        }
    }

    [Theory]
    [MemberData(nameof(DecalBoards))]
    public void The_tubes_of_a_decal_level_stand_clear_of_the_picture_the_buttons_and_each_other_also_after_a_tube_is_added(
        int level, int count, int width, int height)
    {
        // One AddEmpty is in stock, so that the tap adds a tube and does not open the panel.
        using var game = Play.Returning(level, options: ["--screen", $"{width}x{height}"])
            .Set("ADD_EMPTY_PROP_COUNT", 1).EnterBoard();
        // Tubes are numbered from 0, so the last is count - 1, and the added one gets the number
        // count.
        game.WaitForTappable($"Tube{count - 1}");
        game.AssertTubesClear(count, width, height);

        game.Tap("AddEmpty").WaitForTappable($"Tube{count}");
        game.AssertTubesClear(count + 1, width, height);
    }

    // Level 31 has two rows, above a banner on a tall phone; level 500 has three, of the most tubes that any level has; level
    // 12 has a decal's single row. A stored top inset as tall as the window is more than any board leaves room for.
    [Theory]
    [InlineData(12, 6, 1024, 768)]
    [InlineData(12, 6, 1400, 400)]
    [InlineData(31, 7, 540, 960)]
    [InlineData(500, 16, 540, 960)]
    [InlineData(31, 7, 540, 1170)]
    [InlineData(500, 16, 540, 1170)]
    [InlineData(500, 16, 1400, 400)]
    public void A_stored_inset_too_large_for_the_board_gives_way_to_the_largest_that_keeps_every_tube_clear(
        int level, int count, int width, int height)
    {
        using var game = Play.Returning(level, options: ["--screen", $"{width}x{height}"])
            .Set("ADD_EMPTY_PROP_COUNT", 1).Do($"set ScreenSafeY float {height}").EnterBoard();
        game.WaitForTappable($"Tube{count - 1}");
        game.AssertTubesClear(count, width, height);

        game.Tap("AddEmpty").WaitForTappable($"Tube{count}");
        game.AssertTubesClear(count + 1, width, height);

        Assert.Single(game.Log, line => line.Contains("ScreenSafeY") && line.Contains("malformed"));
        // The stored inset has been replaced by a smaller one, still above zero and at most a
        // tenth of the height: in a window 400 high, from 1 to 40.
        Assert.InRange(game.GetInt("ScreenSafeY"), 1, height / 10);
    }

    [Fact]
    public void In_a_dead_end_a_prop_s_message_stands_clear_of_the_tip()
    {
        using var game = Play.Returning(level: 8).WithBoard("abab baba").EnterBoard();
        game.WaitForPanel("dead_end_panel").Wait(1).Tap("Undo");
        game.WaitUntil(() => game.Find("Plate/Message") != null, "the message", seconds: 1);

        var (message, tip) = (game.Find("Plate/Message")!, game.Find("Plate/BottomTip")!);
        // The two are clear when one ends, from top to bottom, before the other begins.
        Assert.True(message.Y >= tip.Y + tip.Height || message.Y + message.Height <= tip.Y, $"{message} covers {tip}");
    }

    [Fact]
    public void A_hint_among_hidden_layers_makes_the_first_possible_pour_and_the_level_can_be_won_from_there()
    {
        using var game = Play.Returning(level: 8).WithBoard("AAbb BBaa - -").EnterBoard();
        game.Tap("Hint").Wait(3);
        // The hint poured the two b's of tube 0 into the first empty tube, which uncovered one a
        // there; tube 1 keeps its two hidden layers.
        Assert.Equal(("?a ??aa bb -", 2), (game.StoredBoard(), game.GetInt(Hints)));
        Assert.Equal(9, game.WinLevel().Level);
    }
}
