/*
 * Follows a tap on the undo prop down the ladder of what can pay for it: a rewarded advertisement,
 * an interstitial standing in, a house video, or a tip that nothing is available. OfferUndo opens
 * the offer with the prop at zero, settings decide which kinds fail, and AssertBackInGame checks
 * payment and that nothing is left open. The house video test restarts the game several times on
 * the same data, so its steps depend on their order.
 */
namespace Tests;

public sealed class RewardLadderTests
{
    const string UndoKey = "UNDO_PROP_COUNT";
    const string NoFill = "no-fill";

    [Fact]
    public void A_rewarded_advertisement_pays_only_when_watched_and_is_reported()
    {
        using var backend = new Backend();
        using var game = OfferUndo(new { OuterServerHost = backend.Url, PlaceholderAdRevenue = 0.5, RewardedAdUnitId = "unit" });
        game.Tap("AdBtn").AbandonAd();
        AssertBackInGame(game, isPaid: false);

        game.Tap("AdBtn").WatchAd();
        AssertBackInGame(game, isPaid: true);
        // Leaving for an advertisement must not be recorded as leaving the game.
        Assert.Empty(game.Tracked("logout"));

        var earned = game.WaitForRequest(backend, "/adshow/report", report => report.Form.StartsWith("type=5 adtype=1 adlocation=1401 typecount=2"));
        Assert.Equal("""{"Network":"Placeholder","Revenue":"0.5","RevenueCode":"USD","Precision":"exact","AdUnitId":"unit","AdType":"Reward"}""",
            earned["extra1"]);
        // Sorted by text, so the order in which the two reports arrive does not matter.
        Assert.Equal(
            ["type=2 adtype=1 adlocation=1401 typecount=0 locationcount=0 extra1= extra2= extra3=",
                "type=3 adtype=1 adlocation=1401 typecount=1 locationcount=1 extra1= extra2= extra3="],
            backend.At("/adshow/report").Where(report => report["type"] is "2" or "3").Take(2).Select(report => report.Form).Order());
    }

    [Fact]
    public void An_interstitial_stands_in_and_pays_as_it_starts_but_not_again_within_its_cooldown()
    {
        using var game = OfferUndo(new { RewardedAds = NoFill }).Tap("AdBtn").Wait(0.2f);
        Assert.True(game.IsAdShowing());
        // The prop is already paid while the interstitial still shows, so abandoning it afterwards
        // takes nothing back.
        Assert.NotEqual(0, game.GetInt(UndoKey));
        AssertBackInGame(game.AbandonAd(), isPaid: true);

        // The second offer comes within the cooldown: with no rewarded advertisement either, only
        // the tip is left.
        game.Tap("Props/Hint").Tap("AdBtn").WaitForPanel("failed_tip");
        Assert.False(game.IsAdShowing());
    }

    [Theory]
    [InlineData(NoFill)]
    [InlineData("fail-to-display")]
    public void With_nothing_to_show_the_player_is_told_so(string rewarded)
    {
        using var game = OfferUndo(new { RewardedAds = rewarded, InterstitialAds = NoFill }).Tap("AdBtn").WaitForPanel("failed_tip");
        AssertBackInGame(game, isPaid: false);

        game.Do("pause");
        // After the failed attempts a real pause must still be recorded, and once only.
        Assert.Single(game.Tracked("logout"));
    }

    [Theory]
    [InlineData("CoinBtn")]
    [InlineData("AdBtn")]
    public void The_tip_that_says_why_no_prop_came_keeps_clear_of_the_props_amount(string button)
    {
        using var game = OfferUndo(new { RewardedAds = NoFill, InterstitialAds = NoFill }).Wait(0.5f).Tap(button).Wait(0.3f);

        var (tip, amount) = (game.Find("Message")!, game.Find("Amount")!);
        // Y grows downwards, so the tip's top edge must lie at or below the amount's bottom edge.
        Assert.True(tip.Y >= amount.Y + amount.Height, $"the tip at {tip.Y}, the amount down to {amount.Y + amount.Height}");
    }

    [Fact]
    public void A_house_video_is_resumed_after_a_cut_then_plays_and_pays_once()
    {
        const string Route = "/promo.mp4";
        using var host = new Backend();
        // A web page served under the video's address must be refused rather than stored as a
        // video.
        host.Serve(Route, "<html>Log in to the hotel network</html>"u8.ToArray());
        // Builds a table of one row. Only the id varies, which is enough to make the row count as
        // changed.
        object[] Row(int id) => [new { id, video_url = host.Url + Route, android_app_id = "our.other.game", ad_duration = 2 }];
        using var game = WithoutProps(new { RewardedAds = NoFill, InterstitialAds = NoFill }, ServiceWords.BannerScreen)
            .WithTable("tbcustomadcfg", Row(id: 2));
        game.WaitUntil(() => game.Log.Any(line => line.Contains("no video")), "the refusal");

        // A refused video is asked for again once its row has changed.
        host.ServeCut(Route, TestMedia.Video, sentBytes: 5000);
        // The 5000 bytes received before the cut must stay on disk, as the next start continues
        // from them.
        game.Restart(() => game.WithTable("tbcustomadcfg", Row(id: 1))).WaitUntil(() => new DirectoryInfo(game.Data["Video"]).GetFiles() is [{ Length: 5000 }], "the cut");

        host.Serve(Route, TestMedia.Video);
        game.Restart().WaitUntil(() => Directory.GetFiles(game.Data["Video"], "*.mp4") is [_], "the video");
        // The request asks only for what follows byte 4999. Comparing the whole file then proves
        // that the two pieces were joined correctly.
        Assert.Equal("bytes=5000-", host.All[^1].Headers["Range"]);
        Assert.Equal(TestMedia.Video, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.Data["Video"]))));

        game.EnterBoard().Tap("Props/Undo").Tap("AdBtn").Tap("Store");
        // The countdown starts at the row's ad_duration of 2, and until it has run out there is no
        // way to close.
        Assert.Equal("2", game.Find("Time/Count")?.Text);
        Assert.Null(game.Find("Screen/Close"));
        Assert.False(game.IsBannerShowing());
        game.WaitUntil(() => game.ColorAt(270, 480) != "0b1026", "the video's picture", seconds: 300);
        Assert.Contains(game.Log, line => line.EndsWith("market://details?id=our.other.game"));
        Assert.Equal(0, game.GetInt(UndoKey));

        // Two taps on the closing button must add the prop once, which the single PropAdd record
        // confirms.
        game.DoubleTap("Screen/Close").Wait(1);
        Assert.Single(game.Tracked("PropAdd"));
        Assert.True(game.IsBannerShowing());
        AssertBackInGame(game, isPaid: true);
    }

    /// <summary>
    /// Both props start at zero, so tapping one brings up the offer instead of using it.
    /// </summary>
    static Play WithoutProps(object settings, params string[] options) =>
        Play.Returning(level: 13, settings: settings, options: options).Set(UndoKey, 0).Set("HINT_PROP_COUNT", 0);

    static Play OfferUndo(object settings) => WithoutProps(settings).EnterBoard().Tap("Props/Undo");

    static void AssertBackInGame(Play game, bool isPaid)
    {
        Assert.Equal(isPaid, game.GetInt(UndoKey) > 0);
        Assert.False(game.IsAdShowing());
        Assert.False(game.IsOpen("ad_loading"));
    }
}
