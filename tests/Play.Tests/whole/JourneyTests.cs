/*
 * Lets a Newcomer play a new save by what the screen shows until it reaches level 32, then checks
 * which activities it got done and that the game still restarts into the hall.
 */
using Xunit.Abstractions;

namespace Tests;

public sealed class JourneyTests(ITestOutputHelper output)
{
    const int PastLevel = 32, MostSteps = 1500;

    [Fact]
    public void A_new_player_who_follows_the_screen_gets_past_level_thirty_one_and_meets_every_part_of_the_game()
    {
        using var game = new Play(TreeWords.Advent);
        game.PlayOpening();

        // The first board's hand comes a moment after the board.
        game.WaitUntil(() => game.PointedAt().Length > 0, "the hand");
        var player = new Newcomer(game);
        player.PlayUntilLevel(PastLevel, MostSteps);
        output.WriteLine($"Done: {string.Join(", ", player.Done)}; treatment level {game.TreatmentLevel()}.");

        // The expected set comes first, so extra entries such as "home" do no harm.
        Assert.Superset(new HashSet<string> { "win", "tutorial", "treatment", "chest", "prize", "challenge", "tree" }, player.Done.ToHashSet());
        game.Restart().WaitForHall();
    }
}
