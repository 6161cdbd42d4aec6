using System.Text.Json;

namespace Tests;

/// <summary>Words for the Christmas event.</summary>
public static class TreeWords
{
    public const string Advent = "2026-12-10T10:00", ChristmasDay = "2026-12-25T10:00";
    public const string HatsKey = "CurrencyInfo_2", OwnedKey = "CHRISTMAS_UN_LOCK_DECO_LIST";
    public const int EventLevel = 12;

    /// <summary>A returning player who has seen the invitation. The game has not started yet.</summary>
    /// <param name="owned">How many of the first decorations the player has.</param>
    public static Play InSeason(int hats = 0, int owned = 0, string clock = Advent, object? settings = null) =>
        Play.Returning(EventLevel, clock: clock, settings: settings)
            .Set("CHRISTMAS_ENTER_PANEL_SHOWED", 1)
            .Set(HatsKey, hats)
            .Set(OwnedKey, JsonSerializer.Serialize(Enumerable.Range(1, owned)));

    public static Play OpenTree(this Play game) => game.WaitForHall().Tap("ChristmasTree").WaitForPanel("christmas_panel").Wait(0.7f);

    public static int Hats(this Play game) => game.GetInt(HatsKey);

    public static int[] Decorations(this Play game) => game.IntList(OwnedKey);

    public static int[] IntList(this Play game, string key) => game.GetText(key) is ['[', ..] json ? JsonSerializer.Deserialize<int[]>(json)! : [];

    /// <summary>The middle of the leftmost offer, once the offers can be tapped and are at rest.</summary>
    public static Vector2 FirstOffer(this Play game)
    {
        game.WaitUntil(() => Offers().Length > 0, "an offer").Wait(1).WaitUntil(() => Offers().Length > 0, "an offer");
        return Offers().MinBy(offer => offer.X)!.Middle;

        Seen[] Offers() => [.. game.Nodes.Where(node => node.Path.EndsWith("/Buy") && node.Tappable)];
    }
}
