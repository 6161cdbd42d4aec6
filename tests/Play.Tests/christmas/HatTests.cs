/*
 * Plays the Christmas event from outside: how hats are won or paid for by advertisements, when the
 * invitation appears, and what happens when the event ends. Each test starts a game at a chosen
 * clock, level and hat count, drives it with taps and waits, and then reads panels, captions and
 * stored values. Several tests move the clock or start seconds before a boundary, so the waits
 * between the steps are part of what is tested.
 */
using static Tests.TreeWords;

namespace Tests;

public sealed class HatTests
{
    [Fact]
    public void A_won_hat_flies_to_the_tree_and_buys_the_snow()
    {
        // The board is one pour from being won: tapping tube 1 and then tube 0 joins the single a
        // to the other three.
        using var game = InSeason().WithBoard("aaa a -").Set("VIVAR_CHRISTMAS_NORMAL_BOTTLE_INDEX", 0).WaitForHall();
        Assert.Null(game.Find("RedDot/Count"));

        game.EnterBoard().TapTubes(1, 0).WaitForPanel("victory_panel");
        Assert.Equal(1, game.Hats());

        // The restart falls between winning the hat and its flight, so the hat must survive it.
        // The flight then runs under click_mask in the hall, after which canReward must be gone
        // from the stored currency.
        game.Restart().WaitForPanel("prefab_hall").WaitForPanel("click_mask").OpenTree();
        Assert.DoesNotContain("canReward", game.GetText("VIVAR_CHRISTMAS_CURRENCY_CACHE"));
        game.Tap(game.FirstOffer());
        Assert.Equal([1], game.Decorations());
    }

    [Fact]
    public void Advertisements_pay_three_times_a_day_and_an_abandoned_one_costs_nothing()
    {
        using var game = InSeason().OpenTree();
        game.Tap("Free").AbandonAd();
        Assert.Equal(0, game.Hats());

        for (var i = 0; i < 3; i++) game.Tap("Free").WatchAd();
        game.Tap("Free").WaitForPanel("common_tip").Wait(3);
        // Three advertisements at 2 hats each make 6. The fourth tap brings a tip instead of an
        // advertisement and adds nothing.
        Assert.Equal((6, "6", "3/3"), (game.Hats(), game.Find("Hats/Count")?.Text, game.Find("Free/Plate/Caption")?.Text));

        // One minute into a new day the allowance is back, and 6 + 2 gives 8.
        game.Do("clock 2026-12-11T00:01").Wait(1).Tap("Free").WatchAd();
        Assert.Equal(8, game.Hats());
    }

    [Fact]
    public void A_house_video_pays_hats_too()
    {
        using var host = new Backend();
        host.Serve("/promo.mp4", TestMedia.Video);
        using var game = InSeason(settings: new { RewardedAds = "no-fill", InterstitialAds = "no-fill" })
            .WithTable("tbcustomadcfg", [new { id = 1, video_url = host.Url + "/promo.mp4", android_app_id = "our.other.game", ad_duration = 1 }])
            .OpenTree();
        // Both advertisement kinds are set to no-fill, which leaves the house video. Its file has
        // to be on disk before the tap.
        game.WaitUntil(() => Directory.GetFiles(game.Data["Video"], "*.mp4") is [_], "the video");

        // Both the start and the close are tapped twice, yet the reward must be paid once, as 2
        // hats.
        game.DoubleTap("Free").DoubleTap("Screen/Close").Wait(1);

        Assert.Equal(2, game.Hats());
    }

    [Fact]
    public void The_invitation_comes_once()
    {
        using var game = Play.At(EventLevel, clock: Advent);
        game.Tap("Decorate").Tap("Exit").WaitForHall();
        Assert.False(game.IsOpen("christmas"));
    }

    [Theory]
    [InlineData(Advent, "^52d13h$")]
    [InlineData("2027-01-31T22:57:54", @"^01:02:0\d$")]
    public void The_invitation_tells_days_and_hours_left_and_on_the_last_day_the_time(string clock, string shown)
    {
        using var game = Play.At(EventLevel, clock: clock).WaitForPanel("christmas_enter_panel");

        // The hall takes a few seconds to come up.
        Assert.Matches(shown, game.Find("Countdown/Time")?.Text);
    }

    [Theory]
    [InlineData("2026-11-29T10:00", EventLevel)]
    [InlineData("2027-02-02T10:00", EventLevel)]
    [InlineData(Advent, 10)]
    public void There_is_no_event_outside_its_window_or_below_its_level(string clock, int level)
    {
        using var game = Play.At(level, clock: clock);
        Assert.False(game.IsOpen("christmas"));
        Assert.Null(game.Find("ChristmasTree"));
    }

    [Fact]
    public void When_the_event_ends_the_hats_and_the_button_go()
    {
        using var game = InSeason(hats: 7, clock: "2027-01-31T09:00").WaitForHall();
        Assert.NotNull(game.Find("RedDot/Count"));

        // The clock jumps past the end while the hall is open, so the hats and the button must go
        // without a restart.
        game.Do("clock 2027-02-01T15:00").Wait(1.5f);

        Assert.Equal(0, game.Hats());
        Assert.Null(game.Find("ChristmasTree"));
    }

    [Fact]
    public void When_the_event_ends_at_the_tree_the_hats_go_and_the_next_offer_leads_home()
    {
        // The game starts ten seconds before midnight and waits twelve at the tree, so the event
        // ends while the panel is open.
        using var game = InSeason(hats: 7, clock: "2027-01-31T23:59:50").OpenTree().Wait(12);
        Assert.Equal(0, game.Hats());

        game.Tap(game.FirstOffer()).WaitForPanel("not_enough").Tap("Continue").WaitForHall();
        Assert.Empty(game.Decorations());
        Assert.Null(game.Find("ChristmasTree"));
    }
}
