/*
 * Serves tables, files and client settings from a local server and checks what the game downloads,
 * stores, applies or refuses. A test fills mReplies through ListFiles and Reply, starts the game
 * with Online, and waits until a version or a log line shows that the downloads are done. Answer
 * looks up each request's path in mReplies, or leaves it hanging when mHangs is set. The results
 * are read from the game's data folder, its stored keys and its log.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tests.Shell;

public sealed class RemoteConfigTests : IDisposable
{
    const string Files = "/static/level/pourtide/pourtide/";

    /// <summary>
    /// Maps a request path to the body sent back. Fill it before the game starts, since the server
    /// reads it while the game runs.
    /// </summary>
    readonly Dictionary<string, string> mReplies = [];
    readonly LoopbackServer mServer;
    bool mHangs;

    /// <summary>
    /// Field initialisers run before this body, so mReplies exists by the time the server can call
    /// Answer.
    /// </summary>
    public RemoteConfigTests() => mServer = new LoopbackServer(Answer);

    public void Dispose() => mServer.Dispose();

    [Fact]
    public void A_newer_table_changes_the_running_game_and_survives_an_offline_restart()
    {
        ListFiles(new { tbactivity = "1.0.1" }, common: new { news = "2.0.0" });
        // Both activities are over by 2031: the first ends at 1900000000, in March 2030, and the
        // second one second into 1970.
        mReplies[Files + "tbactivity_1.0.1.json"] = """[{"id":1,"startTime":0,"endTime":1900000000},{"id":2,"startTime":0,"endTime":1}]""";
        mReplies["/static/common/pourtide/google/news/2.0.0.json"] = "{}";
        using var game = Online().Set("CurrencyInfo_2", 5).WaitForHall();
        // Not a mere question: each call moves the game's clock to 2031 and gives the game 1.5
        // seconds to clear the currency.
        bool ClosesChristmas() => game.Do("clock 2031-01-01T10:00").Wait(1.5f).GetInt("CurrencyInfo_2") == 0;

        game.WaitUntil(() => VersionOf(game, "pourtide", "tbactivity") == "1.0.1" && VersionOf(game, "common", "news") == "2.0.0", "the downloads");
        Assert.True(File.Exists(game.Data["config/common/news.json"]));
        game.Wait(1.5f);
        Assert.True(ClosesChristmas());

        // Empty settings take the server's address away, so only the table saved on disk can close
        // the activity. The currency is set again because the first closing emptied it.
        game.Restart(() => game.Data.Write("settings.json", "{}")).Set("CurrencyInfo_2", 5).WaitForHall();
        Assert.True(ClosesChristmas());
    }

    [Fact]
    public void A_download_that_is_broken_or_cannot_be_saved_replaces_and_records_nothing()
    {
        // A dictionary is needed because "../escape" cannot be the name of a member of an
        // anonymous type.
        ListFiles(new Dictionary<string, string>
        {
            ["tbpropcfg"] = "1.0.1",
            ["pourTideChallengeLevel"] = "1.0.1",
            ["tbcustomadcfg"] = "1.0.1",
            ["../escape"] = "1.0.1",
        });
        mReplies[Files + "tbpropcfg_1.0.1.json"] = """[{"id":"1101"}]""";
        mReplies[Files + "pourTideChallengeLevel_1.0.1.json"] = """{"configs":[]}""";
        mReplies[Files + "tbcustomadcfg_1.0.1.json"] = "[]";
        using var game = Online();
        game.Data.Write("config/tbpropcfg.json", "the good copy");
        // A directory standing where the file belongs makes the save fail even though the download
        // itself succeeded.
        Directory.CreateDirectory(game.Data["config/tbcustomadcfg.json"]);

        // One line is expected for each of the three downloads; the unusable name is logged with
        // words of its own.
        game.WaitUntil(() => game.Log.Count(line => line.Contains("is dropped") || line.Contains("SafeWriteAllText failed")) == 3, "the downloads");

        Assert.Equal("the good copy", File.ReadAllText(game.Data["config/tbpropcfg.json"]));
        Assert.False(File.Exists(game.Data["config/pourTideChallengeLevel.json"]));
        Assert.Contains(game.Log, line => line.Contains("unusable name \"../escape\""));
        // A version recorded without its file would claim a table that the game does not hold.
        Assert.DoesNotContain("1.0.1", File.ReadAllText(game.Data["config/configVersion.json"]));
    }

    [Fact]
    public void A_file_that_the_game_does_not_read_is_stored_and_recorded_whatever_its_text()
    {
        ListFiles(new { notes = "1.0.1" }, common: new { news = "2.0.0" });
        mReplies[Files + "notes_1.0.1.json"] = "plain words";
        mReplies["/static/common/pourtide/google/news/2.0.0.json"] = "<html>";
        using var game = Online();

        game.WaitUntil(() => VersionOf(game, "pourtide", "notes") == "1.0.1" && VersionOf(game, "common", "news") == "2.0.0", "the downloads");
        // Neither text is valid JSON, yet both are kept unchanged: content is checked only for
        // tables that the game reads.
        Assert.Equal("plain words", File.ReadAllText(game.Data["config/notes.json"]));
        Assert.Equal("<html>", File.ReadAllText(game.Data["config/common/news.json"]));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_client_configuration_is_stored_and_its_update_prompt_shows(int update, bool canDecline)
    {
        Reply("/clientconfig", new { adstrategy = new { cooldown = 77 }, update, funs = new { adTest = 2 } });
        using var game = Online().WaitForHall();

        game.Tap("Update").WaitUntil(() => game.Log.Any(line => line.Contains("market://details?id=com.vonra.pourgame")), "the store");

        // Update 1 leaves no way round the prompt, while 2 offers both "Later" and the closing
        // button.
        Assert.Equal(canDecline, game.Find("Later") != null);
        Assert.Equal(canDecline, game.Find("Popup/Close") != null);
        Assert.Contains("\"cooldown\":77,", game.GetText("AdsConfig"));
        // The reply gave only the cooldown, so this wait of 300 was filled in from the built-in
        // values.
        Assert.Contains("\"vivarNoOperate\":300,", game.GetText("AdsConfig"));
        Assert.Contains("\"adTest\":2", game.GetText("CommonConfig"));

        // The waits that the reply leaves out take the built-in values without an error.
        Assert.DoesNotContain(game.Log, line => line.Contains("built-in ones stand in"));
    }

    [Fact]
    public void Advertisement_waits_of_the_backend_that_cannot_be_give_way_to_the_built_in_ones()
    {
        var global = Play.Table("tbglobal")[0];
        var ads = new
        {
            cooldown = -5,
            vivarNoOperate = -1,
            vivarBringToFrontThreshold = 60,
            countryGroupCdTimes = "30,-3,30|30,30,NaN",
        };
        Reply("/clientconfig", new { adstrategy = ads, update = 0, funs = new { adTest = 2 } });
        using var game = Online().WaitForHall();

        // The threshold of 60 is the one wait that can be used, so its arrival shows that the
        // reply was stored.
        game.WaitUntil(() => game.GetText("AdsConfig").Contains("60"), "the settings");
        var stored = JsonSerializer.Deserialize<JsonElement>(game.GetText("AdsConfig"));
        Assert.Equal(
            (global.GetProperty("ATimeCD").GetSingle(), global.GetProperty("ADNoOperationCD").GetSingle(),
                global.GetProperty("ATimeCDNew").GetString()),
            (stored.GetProperty("cooldown").GetSingle(), stored.GetProperty("vivarNoOperate").GetSingle(),
                stored.GetProperty("countryGroupCdTimes").GetString()));
        Assert.Equal(60, stored.GetProperty("vivarBringToFrontThreshold").GetSingle());
        Assert.Contains(game.Log, line => line.Contains("built-in ones stand in"));
    }

    [Fact]
    public void A_server_that_hangs_delays_nothing()
    {
        mHangs = true;
        using var game = Online().Wait(3.6f);

        Assert.True(game.IsOpen("prefab_hall"));
    }

    /// <summary>
    /// Gives null while the version file does not exist yet or lacks the name, which lets WaitUntil
    /// call it repeatedly during the downloads.
    /// </summary>
    static string? VersionOf(Play game, string group, string name) => File.Exists(game.Data["config/configVersion.json"])
        ? (string?)JsonNode.Parse(File.ReadAllText(game.Data["config/configVersion.json"]))![group]![name]
        : null;

    Play Online() => Play.Returning(level: 25, settings: new { OuterServerHost = mServer.Url });

    /// <summary>
    /// Without a common list the reply holds "common":null.
    /// </summary>
    void ListFiles(object pourtide, object? common = null) => Reply("/appcfg", new { timestamp = 4_000_000_000, pourtide, common });

    void Reply(string path, object data) => mReplies[path] = JsonSerializer.Serialize(new { code = 0, data });

    /// <summary>
    /// A hanging exchange ends only when the client gives up or the server stops. A path with no
    /// entry gets code 1 instead of the 0 that Reply writes.
    /// </summary>
    Task Answer(HttpContext exchange) => mHangs
        ? Task.Delay(-1, exchange.RequestAborted)
        : exchange.Response.WriteAsync(mReplies.GetValueOrDefault(exchange.Request.Path!, """{"code":1}"""));
}
