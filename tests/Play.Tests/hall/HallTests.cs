/*
 * Plays the hall: moving between its pages, the lock on the challenge page, the shade at its
 * edges, and the level chests that open when it is entered. Most tests start at a chosen level or
 * store a level index and chest keys, then act by swipes and taps and read the page, the open
 * panels and the coins. CollectChests serves the tests that count popups in a row. Expected
 * rewards are read from the game's own chest table, so they follow changes to it.
 */
namespace Tests;

public class HallTests
{
    [Fact]
    public void Swipes_and_tabs_go_through_the_three_pages()
    {
        using var game = Play.At(HallWords.ChallengeLevel);
        // The pages lie as Theme, Home, Challenge, and a negative swipe moves to the right. Eight
        // points are too few to turn a page, and twelve are enough.
        Assert.Equal("Home", game.Swipe(-8).HallPage());
        Assert.Equal("Challenge", game.Swipe(-12).HallPage());
        Assert.True(game.Find("PlayDay")!.Tappable);
        // Challenge is the last page on this side, so a further swipe stays there.
        Assert.Equal("Challenge", game.Swipe(-250).HallPage());
        Assert.Equal("Home", game.Swipe(250).HallPage());
        Assert.False(game.IsOpen("prefab_challenge"));
        Assert.Equal("Theme", game.Swipe(100).HallPage());

        // Scrolling the cards a little askew is no swipe.
        Assert.Equal("Theme", game.Drag(new(270, 700), new(230, 400)).Wait(0.6f).HallPage());
        Assert.Equal("Challenge", game.OpenTab("Challenge").HallPage());

        // Over a popup, a swipe leaves the hall alone.
        Assert.Equal("Challenge", game.Tap("Cups").Wait(0.5f).Swipe(200).HallPage());
    }

    [Fact]
    public void A_swipe_that_begins_on_a_button_does_not_press_it()
    {
        using var game = Play.At(HallWords.ChallengeLevel);
        var start = game.Find("Start")!.Middle;
        Assert.Equal("Challenge", game.Drag(start, start - new Vector2(60, 0)).Wait(0.6f).HallPage());
    }

    [Fact]
    public void The_challenge_page_is_locked_until_its_level()
    {
        // One level short of the lock, both the swipe and the tab must leave the player at Home.
        using var game = Play.At(HallWords.ChallengeLevel - 1);
        Assert.Equal("Home", game.Swipe(-200).OpenTab("Challenge").HallPage());
        Assert.EndsWith($"level {HallWords.ChallengeLevel}", game.Find("ChallengeTip/Words")!.Text);
        Assert.Null(game.Tap(new Vector2(270, 300)).Wait(0.3f).Find("ChallengeTip/Words"));
    }

    [Fact]
    public void The_challenge_lock_tip_goes_by_itself_once_read()
    {
        using var game = Play.At(HallWords.ChallengeLevel - 1).OpenTab("Challenge");
        // Nothing is tapped in this test: the tip must still stand after 1.5 seconds and be gone
        // after 3.
        Assert.NotNull(game.Wait(1.5f).Find("ChallengeTip/Words"));
        Assert.Null(game.Wait(1.5f).Find("ChallengeTip/Words"));
    }

    [Theory]
    [InlineData("Challenge", "prefab_challenge")]
    [InlineData("Theme", CollectionWords.Cards)]
    public void Starting_a_level_in_mid_slide_takes_the_pages_panels_along(string tab, string panel)
    {
        using var game = Play.At(HallWords.ChallengeLevel);
        // The panel is open as soon as the tab is tapped. Start follows without a wait, while the
        // pages are still sliding, and must close both hall and panel.
        Assert.True(game.Do($"tap {tab}Tab/Tab").IsOpen(panel));
        game.Do("tap Start");
        Assert.False(game.IsOpen("prefab_hall"));
        Assert.False(game.IsOpen(panel));
    }

    // A window far wider than a phone, in the season of the tree and out of it, beside the shapes that were always covered.
    [Theory]
    [InlineData(2560, 1080, Play.PlainDay)]
    [InlineData(1400, 400, Play.PlainDay)]
    [InlineData(2560, 1080, TreeWords.Advent)]
    [InlineData(1920, 1080, Play.PlainDay)]
    [InlineData(540, 960, TreeWords.Advent)]
    public void The_shade_at_the_top_and_bottom_of_the_hall_reaches_both_sides_of_the_window(int width, int height, string clock)
    {
        using var game = Play.At(level: 40, clock: clock, options: ["--screen", $"{width}x{height}"]);
        Assert.All(["Shade/Top", "Shade/Bottom"], band =>
        {
            var shade = Assert.Single(game.Spots(band));
            // The band may stick out beyond the window; it only must not end inside it.
            Assert.True(shade.X <= 0 && shade.X + shade.Width >= width, $"{shade} leaves a side of {width} uncovered");
        });
    }

    [Fact]
    public void Two_due_chests_open_one_after_the_other_and_an_advertisement_multiplies_the_coins()
    {
        var chests = Play.Table("tblevelchestcfg").Select(row => row.GetProperty("reward")).ToArray();
        var coins = Array.ConvertAll(chests, chest => chest.GetProperty("currencyReward")[0].GetProperty("currencyCount").GetInt32());
        // The level index at which the second chest unlocks makes the first one due as well.
        using var game = Play.Returning(level: 1).Set(Play.LevelIndexKey, chests[1].GetProperty("unLockLevel").GetInt32());

        game.WaitForPanel("chest_reward").Wait(2);
        // The coins are in the purse while the popup still stands, before Collect is tapped.
        Assert.Equal(($"+{coins[0]}", coins[0]), (game.Find("Items/Coins/Count")!.Text, game.Coins));
        // The second of the two taps must not collect the next chest too, so its popup has to be
        // there still.
        game.DoubleTap("Collect").Wait(2);
        Assert.Equal(($"+{coins[1]}", coins[0] + coins[1]), (game.Find("Items/Coins/Count")!.Text, game.Coins));

        // The multiple applies to the chest on show alone and replaces its plain reward: a chest
        // of 50 with a multiple of 3 would add 150 in all, not 200.
        var total = coins[0] + coins[1] * chests[1].GetProperty("multiple").GetInt32();
        game.DoubleTap("Multiply").WatchAd().WaitUntil(() => !game.IsOpen("chest_reward"), "the popup to close").Wait(1);
        Assert.Equal($"{total}", game.Find("Top/Coins/Count")!.Text);

        game.Restart().WaitForHall();
        Assert.Equal((total, false), (game.Coins, game.IsOpen("chest_reward")));
        // Progress towards the next chest begins at zero, as the level index stands exactly at the
        // last unlock.
        Assert.StartsWith("0/", game.Tap("LevelChest/Chest").Wait(0.5f).Find("Popup/Progress/Label")!.Text);
        Assert.False(game.Tap("Next").IsOpen("prefab_hall"));
    }

    // Chest 7 is due at level index 50. Up to five chests due open one after another as always; a stored chest further
    // behind would open another popup at every Collect, as long as the player kept collecting.
    [Theory]
    [InlineData(7, 50, 1)]
    [InlineData(6, 50, 2)]
    [InlineData(3, 50, 5)]
    [InlineData(2, 50, 0)]
    [InlineData(7, int.MaxValue - 1, 0)]
    public void At_most_five_due_chests_open_in_a_row_and_one_further_behind_is_moved_up_to_the_level(
        int chest, int levelIndex, int popups)
    {
        var chests = Play.Table("tblevelchestcfg").Select(row => row.GetProperty("reward")).ToArray();
        // Chest numbers start at 1 and array indexes at 0. Chest 6 with two popups takes indexes 5
        // and 6, which are chests 6 and 7; zero popups give an empty slice and a sum of 0. Chest 3
        // makes five with chest 7, while chest 2 would make six and so opens none.
        var coins = chests[(chest - 1)..(chest - 1 + popups)]
            .Sum(row => row.GetProperty("currencyReward")[0].GetProperty("currencyCount").GetInt32());
        using var game = Play.Returning(level: 1).Set("NEXT_LEVEL_CHEST_ID", chest)
            .Set("NEXT_LEVEL_CHEST_UNLOCKLEVEL", chests[chest - 1].GetProperty("unLockLevel").GetInt32())
            .Set(Play.LevelIndexKey, levelIndex).WaitForHall();

        // The tuple is evaluated from left to right, so the chests are collected before the coins
        // are read. Swapping its parts would read them too early.
        Assert.Equal((popups, coins), (CollectChests(game), game.Coins));
        // Holds whether the chests were opened or moved up. At int.MaxValue - 1 just one greater
        // value is left, so a sum that overflowed would fail here.
        Assert.True(game.GetInt("NEXT_LEVEL_CHEST_UNLOCKLEVEL") > levelIndex);
        Assert.Equal(popups == 0, game.Log.Any(line => line.Contains($"The stored level chest {chest} at level index")));
        Assert.False(game.Tap("Start").Wait(1).IsOpen("prefab_hall"));
    }

    [Fact]
    public void After_a_long_jump_the_hall_opens_five_chests_and_can_be_left()
    {
        using var game = TestPanelTests.OpenTestPanel(Play.At(level: 7).EnterBoard()).Tap("JumpTo");
        TestPanelTests.Enter(game, "LevelIndex", "1000", "Jump").Wait(2);
        game.Tap("SkipLevel").WaitForPanel(ScreenWords.Victory);
        // So far on, the way back to the hall passes an advertisement.
        game.CollectWin().AbandonAd().WaitForHall();
        // The jump leaves far more than five chests' worth of levels behind, yet the row ends at
        // five.
        Assert.Equal(5, CollectChests(game));
        Assert.False(game.Tap("Start").Wait(1).IsOpen("prefab_hall"));
    }

    // Past the most that should open, so that an endless row fails rather than waits.
    static int CollectChests(Play game)
    {
        const int Enough = 12;
        var opened = 0;
        // Each look allows 1.5 seconds for the next popup, and the first look without one ends the
        // count. A popup is counted only once Collect has been tapped.
        for (; opened < Enough && game.Wait(1.5f).IsOpen("chest_reward"); opened++) game.Tap("Collect");
        return opened;
    }

    [Fact]
    public void A_stored_chest_table_that_would_take_coins_gives_way_to_the_packaged_one()
    {
        var chests = Play.Table("tblevelchestcfg")
            .Select(row => System.Text.Json.Nodes.JsonNode.Parse(row.GetRawText())!).ToArray();
        var first = chests[0]["reward"]!;
        // Must be read before the next line overwrites it, as the packaged amount is what the
        // player should get.
        var coins = (int)first["currencyReward"]![0]!["currencyCount"]!;
        first["currencyReward"]![0]!["currencyCount"] = -500;
        using var game = Play.Returning(level: 1, coins: 100).Set(Play.LevelIndexKey, (int)first["unLockLevel"]!)
            .WithTable("tblevelchestcfg", chests);

        game.WaitForPanel("chest_reward").Wait(2);

        // The 100 coins from the start stay, and the packaged reward comes on top; had the stored
        // table been used, 500 would have been taken.
        Assert.Equal(($"+{coins}", 100 + coins), (game.Find("Items/Coins/Count")!.Text, game.Coins));
        Assert.Contains(game.Log, line => line.Contains("tblevelchestcfg gives way to the packaged one"));
    }
}
