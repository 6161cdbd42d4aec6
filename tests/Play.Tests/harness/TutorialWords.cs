using System.Text.Json;

namespace Tests;

/// <summary>Words for the tutorials. They go by where the arrows and hands on the screen point, and know no tutorial by name.</summary>
public static class TutorialWords
{
    public const string TutorKey = "TUTOR_STEP";

    /// <summary>Longer than any screen takes to come to rest and raise its tutorial.</summary>
    const float SettleSeconds = 1.5f;

    const int ArrowReachPixels = 110, MostPointers = 10;

    public static string[] FinishedTutorials(this Play game) =>
        game.GetText(TutorKey) is { Length: > 0 } json ? JsonSerializer.Deserialize<string[]>(json)! : [];

    /// <summary>Makes the tutorials whose names begin so unseen again. The game must not have started yet.</summary>
    public static Play Unlearn(this Play game, params string[] names) =>
        game.Set(TutorKey, JsonSerializer.Serialize(game.FinishedTutorials().Where(name => !names.Any(name.StartsWith))));

    /// <summary>The text of the tutorial's tip.</summary>
    public static string? Tip(this Play game) => game.Find("Tip/Words")?.Text;

    /// <summary>The controls that an arrow or a hand points at and that a tap would reach.</summary>
    public static Seen[] PointedAt(this Play game)
    {
        var controls = game.Nodes.Where(node => node.Tappable).ToArray();
        var rays = game.Spots("Arrow/Point").Zip(game.Spots("Widgets/Arrow"), (point, arrow) => Ray(point.Middle, point.Middle - arrow.Middle))
            .Concat(game.Spots("Fingertip").Select(finger => new[] { finger.Middle }));
        return [.. rays.SelectMany(ray => ray.SelectMany(pixel => controls.Where(control => Holds(control, pixel)).TakeLast(1)).Take(1))];
    }

    /// <summary>Whether the tip lies over an arrow or over what is pointed at.</summary>
    public static bool TipCoversPointer(this Play game) =>
        Overlap(game.Spots("Widgets/Tip"), [.. game.Spots("Widgets/Arrow"), .. game.PointedAt()]);

    /// <summary>Whether an arrow lies over words of the screen below the tutorial.</summary>
    public static bool ArrowCoversWords(this Play game) =>
        Overlap(game.Spots("Widgets/Arrow"), game.Nodes.Where(node => node.Text is { Length: > 0 } && !node.Path.Contains("/Widgets/")));

    /// <summary>Lets the screen settle, then gives the names of the controls that are pointed at.</summary>
    public static string[] Pointers(this Play game) => [.. game.Wait(SettleSeconds).PointedAt().Select(NameOf)];

    /// <summary>Lets the screen settle, then taps what a tutorial points at, or taps away a tip that points at nothing.</summary>
    /// <returns>The name of what was tapped, "Tip" for such a tip, and null when no tutorial shows.</returns>
    public static string? FollowPointer(this Play game)
    {
        if ((game.Wait(SettleSeconds).PointedAt().FirstOrDefault() ?? game.Find("Tip/Words")) is not { } target) return null;
        var isTip = !target.Tappable;
        game.Wait(isTip ? SettleSeconds : 0.3f).Tap(target.Middle);
        return isTip ? "Tip" : NameOf(target);
    }

    /// <summary>Follows pointers until none shows, and gives what was tapped.</summary>
    public static List<string> FollowPointers(this Play game)
    {
        List<string> tapped = [];
        while (game.FollowPointer() is { } name)
        {
            tapped.Add(name);
            Assert.True(tapped.Count < MostPointers, $"The tutorials do not end: {string.Join(", ", tapped)}.");
        }

        return tapped;
    }

    /// <summary>Plays as a new player would, from the first story until the board of level 1 is up.</summary>
    /// <param name="atPointer">Called at each pointer before it is followed.</param>
    /// <returns>The controls that were pointed at.</returns>
    public static List<string> PlayOpening(this Play game, Action? atPointer = null)
    {
        List<string> tapped = [];
        game.Tap("Help");
        while (!game.IsOpen("pour_tide_menu"))
        {
            game.WaitUntil(() => game.PointedAt().Length > 0, "a pointer");
            atPointer?.Invoke();
            tapped.Add(game.FollowPointer()!);
            Assert.True(tapped.Count < MostPointers, $"The opening does not end: {string.Join(", ", tapped)}.");
            if (game.Wait(SettleSeconds).IsOpen("touch_level_panel")) game.FinishTreatmentLevel();
        }

        return tapped;
    }

    /// <summary>Every visible node whose path ends in the name, pictures included.</summary>
    public static Seen[] Spots(this Play game, string name) => game.Send($"spots {name}").GetProperty("spots").Deserialize<Seen[]>(JsonSerializerOptions.Web)!;

    static string NameOf(Seen node) => node.Path.Split('/')[^1];

    static IEnumerable<Vector2> Ray(Vector2 from, Vector2 direction) =>
        Enumerable.Range(0, ArrowReachPixels).Select(pixels => from + Vector2.Normalize(direction) * pixels);

    static bool Holds(Seen node, Vector2 pixel) => AreaOf(node).Contains(pixel.X, pixel.Y);

    static System.Drawing.RectangleF AreaOf(Seen node) => new(node.X, node.Y, node.Width, node.Height);

    static bool Overlap(IEnumerable<Seen> above, IEnumerable<Seen> below) =>
        above.Any(upper => below.Any(upper.Overlaps));
}
