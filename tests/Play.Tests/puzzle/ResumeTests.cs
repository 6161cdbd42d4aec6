/*
 * Checks that progress outlives a restart of the whole game, which is what Restart does here,
 * unlike a tap on the Restart button. The level and the challenge are stored under separate keys,
 * so each test reads the boards back and then plays on to a win.
 */
namespace Tests;

public sealed class ResumeTests
{
    [Fact]
    public void A_half_played_level_and_a_half_played_challenge_both_survive_a_restart_and_can_be_won()
    {
        using var game = Play.Returning(HallWords.ChallengeLevel).EnterBoard();
        var (level, start) = (game.Level, game.StoredBoard());
        game.PourWell();
        EnterChallenge(game.Restart()).PourWell(4);

        game.Restart().EnterBoard();
        Assert.NotEqual(start, game.ShownBoard());
        // Only one pour was made, so one undo must lead back to the start, even with a challenge
        // played in between.
        game.Tap("Undo").Wait(0.5f);
        Assert.Equal(start, game.ShownBoard());
        Assert.Equal(level + 1, game.WinLevel().Level);

        var halfPlayed = game.GetText("CHALLENGE_BOARD_DATA");
        EnterChallenge(game.Restart());
        Assert.Equal(halfPlayed, game.GetText("CHALLENGE_BOARD_DATA"));
        // A changed board shows that the challenge kept its own history too.
        game.Tap("Undo").Wait(0.5f);
        Assert.NotEqual(halfPlayed, game.GetText("CHALLENGE_BOARD_DATA"));
        Assert.Contains("\"isChallenged\":true", game.WinLevel().GetText("CHALLENGE"));
    }

    [Fact]
    public void A_kill_during_the_winning_pour_costs_only_that_pour()
    {
        using var game = Play.Returning(level: 8).WithBoard("cc cc bbbb").EnterBoard().TapTubes(0, 1).Wait(0.3f);
        Assert.Equal(("- cccc bbbb", 8), (game.StoredBoard(), game.Level));

        // The stored board was already won but the level not yet counted, so the game resumes from
        // before that pour.
        Assert.Equal("cc cc bbbb", game.Restart().EnterBoard().ShownBoard());
        Assert.Equal(9, game.WinLevel().Level);
    }

    static Play EnterChallenge(Play game)
    {
        game.OpenCalendar().Tap("PlayDay").WaitForTappable("Restart");
        return game.Wait(3);
    }
}
