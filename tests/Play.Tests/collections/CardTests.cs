/*
 * Plays the skin and scene cards: buying, wearing, locking and ordering them, and the list of
 * tubes that also chooses a skin. Tests start at a level and coin count picked to sit at a limit,
 * tap a card's offer, and read the coins and the stored skin or scene. Where the look matters,
 * colours sampled on the board are compared before and after a change, so the samples must be
 * taken at the same stage of the game.
 */
using System.Text.Json.Nodes;
using static Tests.CollectionWords;

namespace Tests;

public class CardTests
{
    const string Christmas = "2026-12-20T10:00";
    const string OpenTubeList = "open pourTide/prefab/prefab_pour_tide_tubes_panel.prefab";

    /// <summary>
    /// Three points near the side edges stand for the background and are compared as a whole.
    /// </summary>
    static string[] Corners(Play game) => [game.ColorAt(12, 300), game.ColorAt(528, 300), game.ColorAt(12, 780)];

    // A column through the first tube, which differs from skin to skin.
    static string[] FirstTube(Play game)
    {
        // The samples lie at a quarter of the tube's width and at one to five sixths of its
        // height, which leaves out both ends.
        var tube = game.Find("Tube0")!;
        return [.. Enumerable.Range(1, 5).Select(step => game.ColorAt(tube.X + tube.Width / 4, tube.Y + tube.Height * step / 6))];
    }

    [Fact]
    public void A_skin_and_a_background_are_bought_once_worn_and_kept()
    {
        using var game = Play.Returning(level: 22, coins: 400).WithBoard("abab baba -").EnterBoard();
        var (plainTube, plainScene) = (FirstTube(game), Corners(game));

        game.Tap("Customize").DoubleTap("Skin3/Offer/Buy").Wait(0.5f);
        // The double tap must charge 150 once: 400 - 150 = 250.
        Assert.Equal((250, "250"), (game.Coins, game.Find("Coins/Count")!.Text));
        game.Tap("Buttons/Close").Wait(1);
        Assert.NotEqual(plainTube, FirstTube(game));
        // A new skin must leave the background as it was.
        Assert.Equal(plainScene, Corners(game));

        game.Tap("Customize").Tap("ScenesTab").DoubleTap("Scene5/Offer/Buy").Tap("Buttons/Close").Wait(1);
        var (tube, scene) = (FirstTube(game), Corners(game));
        Assert.NotEqual(plainScene, scene);

        game.Restart().OpenSkins();
        // The second purchase brings the coins to 100. Both choices and the coins must come back
        // after a restart.
        Assert.Equal((100, 3, 5), (game.Coins, game.GetInt(SkinKey), game.GetInt(SceneKey)));
        Assert.Null(game.Find("Skin3/Offer/Buy"));
        game.OpenTab("Home").EnterBoard();
        Assert.Equal(tube, FirstTube(game));
        Assert.Equal(scene, Corners(game));
    }

    [Fact]
    public void Each_card_offers_only_what_the_player_can_have()
    {
        // At 149 coins the player is one short of the price of 150, so buying has to fail.
        using var game = Play.At(level: 22, coins: 149).OpenSkins();
        Assert.Equal("29", game.Find("Skin4/Locked/Number")!.Text);
        // Skin 0 is being worn and the others are not yet owned, which leaves Skin1 as the single
        // card to put on.
        Assert.EndsWith("Skin1/Use", Assert.Single(game.Nodes, node => node.Tappable && node.Path.EndsWith("/Use")).Path);

        game.Tap("Skin3/Offer/Buy").WaitForPanel("failed_tip").Tap("Skin2/Offer/Ad").AbandonAd();
        // Neither the refused purchase nor the abandoned advertisement may take coins or change
        // the skin.
        Assert.Equal((149, 0), (game.Coins, game.GetInt(SkinKey)));

        Assert.Equal(2, game.Tap("Skin2/Offer/Ad").WatchAd().GetInt(SkinKey));
        Assert.Equal(1, game.Tap("Skin1/Use").GetInt(SkinKey));
        Assert.Equal(2, game.Tap("Skin2/Use").GetInt(SkinKey));

        // Out of season, the event's prize is locked without a level.
        game.ScrollToEnd();
        Assert.Equal(["Use"], game.Nodes.Where(node => node.Path.Contains("/Skin9/")).Select(node => node.Path.Split('/')[^1]));
    }

    [Fact]
    public void A_press_at_the_edge_of_an_offer_still_counts_after_the_card_has_shrunk()
    {
        using var game = Play.At(level: 22, coins: 150).OpenSkins();
        var buy = game.WaitForTappable("Skin3/Offer/Buy");
        // The press lands at 85 percent of the button's height and is held while the card shrinks.
        // The release must still buy, which takes all 150 coins.
        game.Do($"press {buy.Middle.X} {buy.Y + buy.Height * 0.85f}").Wait(0.3f).Do("release");
        Assert.Equal(0, game.Coins);
    }

    [Fact]
    public void Cards_follow_their_sort_ids_and_leave_the_table_in_its_order()
    {
        var rows = Play.Table("tbbgcfg").Select(row => JsonObject.Create(row)!).ToArray();
        (rows[0]["sort_id"], rows[2]["sort_id"]) = (2, 0);
        using var game = Play.Returning(level: 22).WithTable("tbbgcfg", rows).OpenScenes();
        // The changed sort ids move the cards, with Scene0 now to the right of Scene2, while the
        // album still goes by the table's rows.
        Assert.True(game.Find("Scene0/Use")!.X > game.Find("Scene2/Use")!.X);
        Assert.True(game.OpenAlbum().Find("Photo0/Print")!.X < game.Find("Photo1/Print")!.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_card_leads_to_the_tree_and_leaves_nothing_open(bool fromPlay)
    {
        using var game = Play.Returning(level: 22, clock: Christmas, options: ServiceWords.BannerScreen)
            .Set("CHRISTMAS_ENTER_PANEL_SHOWED", 1).WithBoard("abab baba");
        // From play, the way to the cards starts at the dead-end tip, so there are more panels to
        // clear away than from the hall.
        if (fromPlay) game.EnterBoard().WaitForPanel(ScreenWords.DeadEndTip).Tap("Customize").Wait(0.5f);
        else game.OpenSkins();

        game.ScrollToEnd().Tap("Skin9/Offer/Event").WaitForPanel("christmas_panel").Wait(1);
        // click_mask is left out of the count, so the tree must be the one panel remaining.
        Assert.Single(game.Panels, name => !name.Contains("click_mask"));
        Assert.False(game.IsBannerShowing());
    }

    [Fact]
    public void Every_skin_shows_a_pour_as_the_rules_made_it()
    {
        // The skins are read from the table, so a row added there is tested too.
        var skins = Play.Table("tbcontainercfg").Select(row => row.GetProperty("id").GetInt32()).ToArray();
        using var game = Play.Returning(level: 5).Set("UN_LOCK_BOTTLE_LIST", $"[{string.Join(',', skins)}]").EnterBoard();
        foreach (var skin in skins)
        {
            // Restart gives each skin a fresh board to pour on, since the previous turn of the
            // loop has changed it.
            game.Do(OpenTubeList).Tap($"Cells/Skin{skin}").Tap("Popup/Close").Tap("Restart").WaitForTappable("Tube0");
            var before = game.ShownBoard();
            game.PourWell();
            Assert.Equal((skin, game.StoredBoard()), (game.GetInt(SkinKey), game.ShownBoard()));
            // Without this, a pour that did nothing would pass, because the shown and stored
            // boards would still agree.
            Assert.NotEqual(before, game.ShownBoard());
        }
    }

    [Fact]
    public void The_tube_list_chooses_only_unlocked_skins()
    {
        using var game = Play.At(level: 10).Do(OpenTubeList).Tap("Cells/Skin1");
        Assert.Equal(("Level 13", "Coming soon"), (game.Find("Skin2/Level")!.Text, game.Find("Coming/Level")!.Text));
        // Tapping by position reaches cells that are locked. Skin 2 needs level 13 and the game is
        // at 10, so skin 1 must stay chosen.
        game.Tap(game.Find("Cells/Skin2")!.Middle).Tap(game.Find("Cells/Coming")!.Middle);
        Assert.Equal(1, game.GetInt(SkinKey));
    }
}
