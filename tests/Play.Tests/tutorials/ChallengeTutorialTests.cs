/*
 * Follows the two challenge tips, first to the hall's tab and then to the calendar, and checks
 * that each is shown until it is obeyed and not afterwards. Unlearn marks chosen tutorials as not
 * yet seen, and FollowPointers taps what is pointed at and returns the names in order. Restarts
 * between the steps show what has been stored.
 */
namespace Tests;

public sealed class ChallengeTutorialTests
{
    static readonly string[] Both = ["EnterChallenge", "ChallengeTutor"];

    [Fact]
    public void The_win_that_opens_the_challenge_leads_past_its_chest_to_the_calendar_once()
    {
        using var game = Play.Returning(HallWords.ChallengeLevel - 1).Unlearn(Both).WinAtOnce().DismissAnyAd().CollectWin();
        game.WaitForPanel("level_chest_reward").DismissAnyAd().Wait(3);
        // The chest panel is still open, so the tip has to wait until its reward is collected.
        Assert.Null(game.Tip());

        game.Tap("Collect").WaitUntil(() => game.Tip() != null, "the tip");
        Assert.Equal(["Tab", "Tip"], game.FollowPointers());
        Assert.Equal("Challenge", game.HallPage());

        Assert.Empty(game.Restart().WaitForHall().FollowPointers());
        Assert.Empty(game.OpenCalendar().FollowPointers());
    }

    [Fact]
    public void Both_tips_outlast_a_restart_and_the_calendar_tip_a_hasty_tap()
    {
        using var game = Play.Returning(HallWords.ChallengeLevel).Unlearn(Both).WaitForHall();
        game.WaitUntil(() => game.Tip() != null, "the tip");
        Assert.Equal("Tab", game.Restart().WaitForHall().FollowPointer());

        // The tap lands away from the target, just over half a second after the calendar tip's tab
        // was followed, and must not dismiss the tip.
        Assert.NotNull(game.Wait(0.6f).Tap(new Vector2(270, 800)).Wait(0.5f).Tip());
        Assert.Equal(["Tip"], game.Restart().OpenCalendar().FollowPointers());
        Assert.Empty(game.Restart().WaitForHall().FollowPointers());
    }

    [Fact]
    public void Nothing_but_its_target_answers_under_a_forced_tutorial()
    {
        using var game = Play.Returning(HallWords.ChallengeLevel).Unlearn("EnterChallenge").WaitForHall().Wait(1);
        var target = Assert.Single(game.Nodes, node => node.Tappable);

        // Three ways round the tutorial are tried: the back key, a drag that begins on the target,
        // and a tap on another button.
        game.Do("back").Drag(target.Middle, target.Middle + new Vector2(60, 0)).Do("tap Start").Wait(1);
        Assert.False(game.IsOpen("quit_panel"));
        Assert.Equal("Home", game.HallPage());
        Assert.Equal([target], game.PointedAt());

        game.FollowPointer();
        Assert.True(game.Do("back").IsOpen("quit_panel"));
    }

    [Theory]
    [InlineData("ThemeTab/Tab")]
    [InlineData("Start")]
    public void A_player_who_leaves_the_home_page_first_is_not_dimmed_and_loses_nothing(string control)
    {
        // Waiting for the panel alone, not for the whole hall, lets the tap come before the
        // tutorial takes over.
        using var game = Play.Returning(HallWords.ChallengeLevel).Unlearn("EnterChallenge").WaitForPanel("prefab_hall");
        game.WaitUntil(() => game.Find(control) is { Tappable: true }, control).Do($"tap {control}").Wait(2);
        Assert.False(game.IsOpen("prefab_tutor"));
        // The tip was not shown, so it must not count as learned, and the next start brings it.
        Assert.Equal(["Tab"], game.Restart().WaitForHall().FollowPointers());
    }
}
