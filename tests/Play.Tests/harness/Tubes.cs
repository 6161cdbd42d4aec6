using System.Text.Json;

namespace Tests;

/// <summary>
/// Words for the board. A board is written as its tubes, bottom layer first, in the letters of the level files: "ab Cd -" is
/// two layers, a hidden layer under a plain one, and an empty tube.
/// </summary>
public static class Tubes
{
    const string BoardKey = "BOARD_DATA";
    const int Capacity = 4;

    // By stored colour number; the first stands for an empty slot.
    const string Letters = "*bekcfdijaghlmnopqrs";

    /// <summary>Stores a game in progress. The game must not have started yet.</summary>
    public static Play WithBoard(this Play game, string board)
    {
        var tubes = board.Split(' ').Select(tube => tube.Trim('-').PadRight(Capacity, Letters[0])).Select(tube => new
        {
            mColors = tube.Select(letter => Letters.IndexOf(char.ToLower(letter))),
            maskIndex = tube.Select(letter => char.IsUpper(letter) ? 1 : 0),
        });
        return game.Set(BoardKey, JsonSerializer.Serialize(new { mBottles = tubes }));
    }

    /// <summary>From the hall into the level, until its tubes can be tapped.</summary>
    public static Play EnterBoard(this Play game)
    {
        game.WaitForHall().Tap("Start").WaitForTappable("Tube0");
        return game;
    }

    /// <summary>Taps tubes in quick succession, whether or not they would take the tap.</summary>
    public static Play TapTubes(this Play game, params int[] tubes) => tubes.Aggregate(game, (_, tube) => game.Do($"tap Tube{tube}"));

    /// <summary>The board as it is drawn, with "?" for a hidden layer.</summary>
    public static string ShownBoard(this Play game) => Join(game.Send("tubes").GetProperty("tubes").Deserialize<string[]>()!);

    /// <summary>The board as it is stored, written like <see cref="ShownBoard"/>.</summary>
    public static string StoredBoard(this Play game) => Join(
        from tube in JsonSerializer.Deserialize<JsonElement>(game.GetText(BoardKey)).GetProperty("mBottles").EnumerateArray()
        let slots = tube.GetProperty("mColors").Deserialize<int[]>()!.Zip(tube.GetProperty("maskIndex").Deserialize<int[]>()!)
        select string.Concat(slots.Where(slot => slot.First != 0).Select(slot => slot.Second == 1 ? '?' : Letters[slot.First])));

    /// <summary>
    /// Every tube's glass stands wholly on the screen, clear of the other tubes, the bars at the top and bottom and a decal
    /// level's picture, and every tube takes a tap.
    /// </summary>
    public static Play AssertTubesClear(this Play game, int count, int width, int height)
    {
        var glasses = game.Spots("Front").Where(glass => glass.Path.Contains("/Tubes/")).ToArray();
        var nodes = game.Nodes;
        Seen[] others =
        [
            .. game.Spots("Picture/Frame"),
            .. nodes.Where(node => node.Path.Contains("/Props/") || node.Path.Contains("/SafeArea/Top/")),
        ];
        Assert.Equal(count, glasses.Length);
        Assert.All(glasses, glass =>
        {
            Assert.True(
                glass is { X: >= 0, Y: >= 0 } && glass.X + glass.Width <= width && glass.Y + glass.Height <= height,
                $"{glass} is off screen");
            var covered = others.Concat(glasses.Where(other => other != glass)).FirstOrDefault(glass.Overlaps);
            Assert.True(covered == null, $"{glass} overlaps {covered}");
        });
        Assert.Equal(count, nodes.Count(node => node.Path.Contains("/Tubes/Tube") && node.Tappable));
        return game;
    }

    public static bool TubesCoverPanels(this Play game) => game.Send("tubes").GetProperty("overPanels").GetBoolean();

    static string Join(IEnumerable<string> tubes) => string.Join(' ', tubes.Select(tube => tube == "" ? "-" : tube));
}
