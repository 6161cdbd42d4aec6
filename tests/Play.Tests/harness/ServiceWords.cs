using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tests;

/// <summary>
/// Advertisements, the backend and the report files. To be without advertisements, give <see cref="Play"/> settings such as
/// <c>new { RewardedAds = "no-fill" }</c>; to have a <see cref="Backend"/>, <c>new { OuterServerHost = backend.Url }</c>.
/// </summary>
public static class ServiceWords
{
    /// <summary>Long enough for the game to hear that an advertisement closed, and for the next to load.</summary>
    const float SettleSeconds = 0.3f;

    /// <summary>The options for a screen tall enough to get a banner; the usual one never does.</summary>
    public static readonly string[] BannerScreen = ["--screen", "540x1200"];

    /// <summary>Whether a rewarded advertisement or an interstitial covers the game.</summary>
    public static bool IsAdShowing(this Play game) => game.Find("AdClose") != null;

    public static bool IsBannerShowing(this Play game) => game.Nodes.Any(node => node.Path == "BannerAd/Canvas/Strip");

    /// <summary>Watches a rewarded advertisement to its end, or lets an interstitial go by.</summary>
    public static Play WatchAd(this Play game) => game.Tap("AdContinue").Wait(SettleSeconds);

    /// <summary>Closes an advertisement as soon as it shows, before any reward.</summary>
    public static Play AbandonAd(this Play game) => game.Tap("AdClose").Wait(SettleSeconds);

    /// <summary>Closes an interstitial if one has come up.</summary>
    public static Play DismissAnyAd(this Play game) => game.Wait(0.1f).IsAdShowing() ? game.WatchAd() : game;

    /// <summary>Lets the game run until the backend has had such a request, and gives the last of them.</summary>
    public static Received WaitForRequest(this Play game, Backend backend, string path, Func<Received, bool>? matches = null)
    {
        Received? found = null;
        game.WaitUntil(() => (found = backend.At(path).LastOrDefault(matches ?? (_ => true))) != null, $"a request to {path}");
        return found!;
    }

    /// <summary>Puts a table in the data folder as if a newer one had been downloaded. The game must not have started yet.</summary>
    public static Play WithTable(this Play game, string name, object[] rows)
    {
        const string Record = "config/configVersion.json";
        var packaged = Path.Combine(Built.Repository, "content/builtin", Record);
        var versions = JsonNode.Parse(File.ReadAllText(File.Exists(game.Data[Record]) ? game.Data[Record] : packaged))!;
        versions["pourtide"]![name] = "99.0.0";
        game.Data.Write(Record, versions.ToJsonString());
        game.Data.Write($"config/{name}.json", JsonSerializer.Serialize(rows));
        return game;
    }

    /// <summary>A pixel of the screen, such as "ff8000".</summary>
    public static string ColorAt(this Play game, int x, int y) => game.Send($"pixel {x} {y}").GetProperty("color").GetString()!;

    /// <summary>The data of the records of one kind in a report file: "analytics", "attribution", "telemetry", "push" or "crashes".</summary>
    public static JsonElement[] Reports(this Play game, string file, string kind = "event")
    {
        var path = game.Data[$"reports/{file}.jsonl"];
        var records = (File.Exists(path) ? File.ReadAllLines(path) : []).Select(line => JsonSerializer.Deserialize<JsonElement>(line));
        return [.. records.Where(record => record.GetProperty("kind").GetString() == kind).Select(record => record.GetProperty("data"))];
    }

    /// <summary>The properties of each analytics event of this name, oldest first.</summary>
    public static JsonElement[] Tracked(this Play game, string name) =>
        [.. game.Reports("analytics").Where(tracked => tracked.GetProperty("name").GetString() == name)
            .Select(tracked => tracked.GetProperty("properties"))];
}
