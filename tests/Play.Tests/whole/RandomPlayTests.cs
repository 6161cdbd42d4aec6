using System.Diagnostics;
using Xunit.Abstractions;

namespace Tests;

/// <summary>
/// Random play from a new, a mid-game and an end-game save, with and without advertisements, in and out of the Christmas event.
/// RESTLESS_ACTIONS sets how long each run is, the default being short enough for every build, and RESTLESS_SEED adds to each seed.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    const int DefaultActions = 120;
    const string InSeason = "2026-12-20T10:00";

    static readonly object NoFill = new { RewardedAds = "no-fill", InterstitialAds = "no-fill", BannerAds = "no-fill" };

    public static TheoryData<string, int> Saves => new()
    {
        { "new", 1 }, { "new", 2 }, { "mid-game", 3 }, { "mid-game without advertisements", 4 }, { "end-game", 5 },
        { "end-game without advertisements", 6 },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Restless_play_breaks_nothing(string save, int seed)
    {
        seed += Setting("RESTLESS_SEED", 0);
        var clock = seed % 2 == 0 ? InSeason : Tests.Play.PlainDay;
        var settings = save.EndsWith("without advertisements") ? NoFill : null;
        using var game = save switch
        {
            "new" => new Play(clock, settings, "--seed", $"{seed}"),
            _ when save.StartsWith("mid-game") => Tests.Play.Returning(40, coins: 300, clock, settings, "--seed", $"{seed}"),
            _ => Tests.Play.Returning(520, coins: 5000, clock, settings, "--seed", $"{seed}"),
        };

        var (first, stopwatch) = (game.Level, Stopwatch.StartNew());
        var player = new Restless(game, seed);
        var actions = Setting("RESTLESS_ACTIONS", DefaultActions);
        player.Go(actions);
        var firstWin = player.FirstWin?.ToString() ?? "none";
        output.WriteLine($"{save}, seed {seed}: {actions} actions, {player.Seconds / 3600:0.00} game hours, "
            + $"levels {first} to {game.Level} ({player.LevelsWon} won, the first after action {firstWin}), "
            + $"hint followed {player.Follows.Times} times and {player.Follows.Won} won, {player.Restarts} restarts, "
            + $"{stopwatch.Elapsed.TotalMinutes:0.0} min.");
    }

    static int Setting(string name, int otherwise) => Environment.GetEnvironmentVariable(name) is { } value ? int.Parse(value) : otherwise;
}
