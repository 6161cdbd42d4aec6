/*
 * Checks what the other tests lean on in Drive: runs that repeat exactly, places reported by the
 * touch they take, and bad commands that fail the run.
 */
using static Tests.TreatmentWords;

namespace Tests;

public sealed class DriveTests
{
    [Fact]
    public void Two_runs_with_the_same_seed_clock_and_commands_give_the_same_pictures()
    {
        // Each call plays a new game from start to end, and the two image files must agree byte
        // for byte.
        Assert.Equal(Pictures(), Pictures());

        static byte[] Pictures()
        {
            using var game = Play.Returning(level: 1, options: ["--seed", "7"]).EnterBoard().SolveLevel();
            return File.ReadAllBytes(game.Do($"strip {game.Data["strip.png"]} 6 0.8").Data["strip.png"]);
        }
    }

    [Fact]
    public void A_wipe_steps_area_is_seen_as_a_place_to_drag_and_a_tap_step_as_one_to_tap()
    {
        using var game = Play.Returning(level: 40).AtTreatment(2).EnterTreatment().StartTreatmentLevel();
        var spot = game.WaitForTappable("TapSpot");
        Assert.False(spot.Draggable);

        // The tap step has to be done first, as the wiper is waited for only after it.
        game.Tap(spot.Middle).WaitUntil(() => game.Find("Wiper") is { Draggable: true }, "the wiper");
        Assert.False(game.Find("Wiper")!.Tappable);
    }

    /// <summary>
    /// In turn an unknown command, a number that cannot be parsed, and a node that is not there.
    /// </summary>
    [Theory]
    [InlineData("dance")]
    [InlineData("wait long")]
    [InlineData("tap NoSuchNode")]
    public void A_bad_command_ends_the_run_with_a_failure(string command)
    {
        using var drive = Command.Start(null, "dotnet", Built.File("Drive", "Drive.dll"));
        Assert.Equal(1, drive.Finish($"{command}\n").ExitCode);
    }
}
