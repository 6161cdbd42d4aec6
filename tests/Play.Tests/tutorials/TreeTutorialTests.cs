/*
 * Walks through the Christmas tree's tutorial, from free hats to buying a decoration and looking
 * at the reward, including the ways on when a step cannot be done. Each hand is checked with
 * Pointers, which only reads, or with FollowPointer, which also taps. A restart before a tap shows
 * that the step is kept until it is carried out.
 */
namespace Tests;

public sealed class TreeTutorialTests
{
    /// <summary>
    /// The names of all four steps start with this, so it can unlearn them together, count them, or
    /// name one with a suffix.
    /// </summary>
    const string Steps = "ChristmasTutor";

    static readonly object NoAds = new { RewardedAds = "no-fill", InterstitialAds = "no-fill" };

    [Fact]
    public void The_hands_lead_from_free_hats_to_a_first_decoration_and_survive_a_restart_at_each_step()
    {
        using var game = TreeWords.InSeason().Unlearn(Steps).OpenTree().WaitForPanel("christmas_guide");
        game.Restart().OpenTree().Tap("Continue");

        Assert.Equal(["Free"], game.Pointers());
        Assert.Equal("Free", game.Restart().OpenTree().FollowPointer());
        Assert.Equal(["Buy"], game.WatchAd().Pointers());
        Assert.Equal("Buy", game.Restart().OpenTree().FollowPointer());
        // Following the Buy hand has really bought something: one decoration is owned.
        Assert.Single(game.Decorations());

        // Nothing can be touched while the decoration goes up.
        game.WaitUntil(() => game.Nodes.Any(node => node.Tappable), "the last hand");
        Assert.Equal(["Reward"], game.Pointers());
        Assert.Equal(["Reward"], game.Restart().OpenTree().FollowPointers());
        Assert.Empty(game.Tap("Exit").OpenTree().FollowPointers());
        Assert.Empty(game.Restart().OpenTree().FollowPointers());
    }

    /// <summary>
    /// Closing the offer of more hats keeps the player at the tree, where the reward is next;
    /// continuing leads to the Start button.
    /// </summary>
    [Theory]
    [InlineData("Close", "Reward")]
    [InlineData("Continue", "Start")]
    public void A_player_with_no_advertisement_and_no_hats_gets_through(string answer, string nextPointer)
    {
        using var game = TreeWords.InSeason(settings: NoAds).Unlearn(Steps).OpenTree().Tap("Continue");
        Assert.Equal("Free", game.FollowPointer());
        game.WaitUntil(() => game.PointedAt().Length > 0, "the next hand");
        Assert.Equal(["Buy"], game.FollowPointers());
        // With no hats, the tap on Buy opens the not_enough panel instead of buying.
        Assert.Equal(0, game.Hats());

        Assert.Equal([nextPointer], game.WaitForPanel("not_enough").Tap(answer).Pointers());
    }

    [Fact]
    public void The_invitation_gives_way_to_a_forced_tutorial()
    {
        // At this level and date both the challenge tutorial and the tree's invitation are due on
        // entering the hall.
        using var game = Play.Returning(HallWords.ChallengeLevel, clock: TreeWords.Advent).Unlearn("EnterChallenge").WaitForHall();
        Assert.False(game.IsOpen("christmas_enter"));
        Assert.Equal(["Tab"], game.FollowPointers());
        Assert.True(game.OpenTab("Home").IsOpen("christmas_enter"));
    }

    [Fact]
    public void A_finished_tree_skips_the_step_about_buying()
    {
        // Owning as many decorations as the table has rows leaves nothing to buy, while the last
        // two steps are still to be learned.
        using var game = TreeWords.InSeason(owned: Play.Table("tbchristmastreecfg").Length).Unlearn($"{Steps}Logic_step3", $"{Steps}Logic_step4");
        Assert.Equal(["Reward"], game.OpenTree().FollowPointers());
        // The skipped step must be stored as finished too, or it would come up again later.
        Assert.Equal(4, game.FinishedTutorials().Count(name => name.StartsWith(Steps)));
    }
}
