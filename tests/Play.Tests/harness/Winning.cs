using System.Text.Json;

namespace Tests;

/// <summary>Words for playing the level on screen by taps, be it a normal level or a challenge.</summary>
public static class Winning
{
    /// <summary>Longer than any pour, so that both its tubes take taps again.</summary>
    const float PourSeconds = 3;

    /// <summary>Plays the level to its end and waits for the victory panel.</summary>
    public static Play WinLevel(this Play game) => game.SolveLevel().WaitForPanel("victory_panel");

    /// <summary>Plays the level to its end, and returns as the last pour begins.</summary>
    public static Play SolveLevel(this Play game) => game.PourWell(int.MaxValue);

    /// <summary>Makes so many pours on the way to a win. It waits for each to settle, except one that wins.</summary>
    public static Play PourWell(this Play game, int pours = 1)
    {
        game.WaitUntil(() => game.SavedTubes().Length > 0, "a board");

        // Solved anew each time, because a hidden layer stays behind when the rest of its run is poured.
        for (var made = 0; made < pours && game.Solution() is [var (from, to), ..]; made++)
        {
            game.BeginPour(from, to);
            if (game.Solution().Count > 0) game.Wait(PourSeconds);
        }

        return game;
    }

    /// <summary>Makes one pour and waits for it to settle.</summary>
    public static Play Pour(this Play game, int from, int to) => game.BeginPour(from, to).Wait(PourSeconds);

    /// <summary>The pours that win the saved board.</summary>
    public static List<(int From, int To)> Solution(this Play game) =>
        CompleteSolver.Solve(game.SavedTubes()) ?? throw new InvalidOperationException($"The board {string.Join('|', game.SavedTubes())} cannot be won.");

    static Play BeginPour(this Play game, int from, int to)
    {
        var before = game.SavedTubes();
        game.Tap($"Tube{from}").TapTubes(to);
        return before.SequenceEqual(game.SavedTubes()) ? throw new InvalidOperationException($"Tube {from} did not pour into tube {to}.") : game;
    }

    /// <summary>Each tube's layers, hidden ones too, with one character for each colour; none between levels.</summary>
    public static string[] SavedTubes(this Play game)
    {
        var json = game.GetText(game.GetInt("IS_CHALLENGE_LEVEL") == 1 ? "CHALLENGE_BOARD_DATA" : "BOARD_DATA");
        if (json is "" or "null") return [];
        return [.. JsonSerializer.Deserialize<JsonElement>(json).GetProperty("mBottles").EnumerateArray().Select(
            tube => string.Concat(tube.GetProperty("mColors").Deserialize<int[]>()!.Where(color => color != 0).Select(color => (char)('@' + color))))];
    }
}
