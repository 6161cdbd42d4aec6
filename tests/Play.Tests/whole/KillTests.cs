using System.Diagnostics;
using Xunit.Abstractions;
using static Tests.CollectionWords;
using static Tests.TreeWords;

namespace Tests;

/// <summary>
/// The power is cut at a random moment of a deal, a win or a purchase with coins or with hats, be it inside a frame or between two.
/// After the next start, everything the deal touches must be as before it or as after it, never a mix. KILLS sets how many cuts each
/// deal gets.
/// </summary>
public sealed class KillTests(ITestOutputHelper output)
{
    const int DefaultKills = 3;

    /// <summary>Of game time before the deciding tap, so that some cuts fall before it.</summary>
    const float Lead = 3;

    /// <summary>For the game to start again and settle, pending rewards and all.</summary>
    const float RestartSeconds = 3;


    static readonly string[] Unlocks = ["UN_LOCK_BG_LIST", "UN_LOCK_BOTTLE_LIST"];

    /// <param name="Prepare">Plays up to the tap that decides.</param>
    /// <param name="Decide">That tap, as a command for the game.</param>
    /// <param name="Seconds">How long everything that follows from it takes.</param>
    /// <param name="Keys">What must change together or not at all.</param>
    public sealed record Deal(string Name, Func<Play> Prepare, Func<Play, string> Decide, float Seconds, string[] Keys)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Deal> Deals => new()
    {
        new Deal("a win", () => Play.Returning(level: 9).WithBoard("aaa a -").EnterBoard().Tap("Tube1"), _ => "tap Tube0", 8,
            [Play.LevelIndexKey, Play.CoinsKey, .. Unlocks]),
        new Deal("a hint bought with coins", () => Play.Returning(level: 8, coins: 150).Set("HINT_PROP_COUNT", 0).EnterBoard().Tap("Hint")
            .WaitForPanel("prop_get_panel"), game => Tap(game.WaitForTappable("CoinBtn")), 2, [Play.CoinsKey, .. Play.PropKeys]),
        new Deal("a skin bought with coins", () => Play.At(level: 22, coins: 400).OpenSkins(), game => Tap(game.WaitForTappable("Skin3/Offer/Buy")), 2,
            [Play.CoinsKey, SkinKey, .. Unlocks]),
        new Deal("a decoration bought with hats", () => InSeason(hats: 20, owned: 2).OpenTree(), game => Tap(game.FirstOffer()), 6,
            [HatsKey, OwnedKey, .. Play.PropKeys, .. Unlocks]),
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void A_cut_at_any_moment_of_a_deal_leaves_all_of_it_or_none(Deal deal)
    {
        var before = Outcome(deal, game => game.Restart());
        var wholeDeal = TimeSpan.Zero;
        var after = Outcome(deal, game =>
        {
            var decide = deal.Decide(game);
            var stopwatch = Stopwatch.StartNew();
            game.Wait(Lead).Do(decide).Wait(deal.Seconds);
            wholeDeal = stopwatch.Elapsed;
            return game.Restart();
        });
        Assert.NotEqual(before, after);

        var dice = new Random(deal.Name.Length);
        var kills = Environment.GetEnvironmentVariable("KILLS") is { } count ? int.Parse(count) : DefaultKills;
        for (var kill = 0; kill < kills; kill++)
        {
            var cut = wholeDeal * dice.NextDouble();
            var outcome = Outcome(deal, game => game.CutPowerDuring([$"wait {Lead}", deal.Decide(game), $"wait {deal.Seconds}"], cut));
            Assert.True(outcome == before || outcome == after,
                $"Cut {cut.TotalMilliseconds:0} ms into {deal.Name}:\n{outcome}\nbefore it:\n{before}\nafter it:\n{after}");
            output.WriteLine($"{deal.Name}, cut at {cut.TotalMilliseconds:0} ms: {(outcome == before ? "before" : "after")}");
        }
    }

    /// <param name="cut">Plays on from the prepared moment and pulls the plug.</param>
    static string Outcome(Deal deal, Func<Play, Play> cut)
    {
        using var game = deal.Prepare();
        cut(game).Wait(RestartSeconds);
        return string.Join('\n', deal.Keys.Select(key => $"{key} = {game.GetText(key)}"));
    }

    static string Tap(Seen control) => Tap(control.Middle);

    static string Tap(Vector2 pixel) => $"tap {pixel.X} {pixel.Y}";
}
