/*
 * Sends the settings and config requests to a Backend that fails, cuts its reply short or answers
 * with enormous values. The tests start each request by sending its event, wait until the expected
 * refusal shows in mLog and then check the line. A failed file must be named with its cause and
 * not recorded as held, and no line may grow with what the server sent.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Tavix.Net;

namespace Tests.Shell;

/// <summary>The backend's settings and config files as a hostile or broken server sends them.</summary>
public sealed class ConfigDownloadTests : GameTest
{
    const string Table = "tbpropcfg", Files = "/static/level/pourtide/pourtide/";

    static readonly string Endless = new('7', 100_000);

    readonly Backend mBackend = new();
    readonly List<string> mLog = [];

    public ConfigDownloadTests()
    {
        _ = WebManager.Instance;
        WebProxy.Instance.Init(mBackend.Url);
        Log.Written += Note;
    }

    public override void Dispose()
    {
        Log.Written -= Note;
        mBackend.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("missing", "HTTP 404")]
    [InlineData("failing", "HTTP 500")]
    [InlineData("cut", "")]
    [InlineData("unreachable", "")]
    public void A_config_file_that_does_not_download_is_logged_and_asked_for_at_the_next_start(string fault, string reason)
    {
        var host = fault == "unreachable" ? "http://127.0.0.1:1" : mBackend.Url;
        var path = $"{Files}{Table}_9.0.0.json";
        // Two bytes of a thousand arrive, so the reply starts as a success and fails midway.
        if (fault == "cut") mBackend.ServeCut(path, new byte[1000], sentBytes: 2);
        else mBackend.Routes[path] = Results.StatusCode(fault == "missing" ? 404 : 500).ExecuteAsync;

        this.SendEvent(new WebGetConfigEvent(FileRes.POUR_TIDE_FILE, Table, "9.0.0", host, null, null));
        PassUntil(() => mLog.Any(line => line.Contains("did not download")));

        var line = Assert.Single(mLog, line => line.Contains("did not download"));
        // The cut and unreachable cases give no reason to match, so there only the text up to the
        // colon is checked.
        Assert.Contains($"{Table} 9.0.0 did not download from {host}{path}: {reason}", line);
        // Recording 9.0.0 now would make the file look present and keep the next start from asking
        // for it.
        Assert.NotEqual("9.0.0", new ConfigUtillity().LoadVersionConfig().pourtide.GetValueOrDefault(Table));
    }

    // Each refusal quotes at most a few hundred letters of what the server sent, however much that was.
    [Theory]
    [InlineData("waits", "built-in ones stand in")]
    [InlineData("name", "unusable name")]
    [InlineData("version", "parse version error")]
    [InlineData("lettered version", "parse version error")]
    [InlineData("address", "did not download")]
    public void A_refusal_of_a_long_reply_quotes_only_its_beginning(string fault, string refusal)
    {
        // Ten thousand entries make 29,999 letters, each entry a number that reads well but is of
        // no use as a value.
        var impossible = string.Join(',', Enumerable.Repeat("-1", 10_000));
        if (fault == "waits")
        {
            var ads = new { countryGroupCdTimes = impossible, countryGroupUnLockLevel = impossible };
            Reply("/clientconfig", new { adstrategy = ads });
            this.SendEvent(new WebGetClientConfigEvent());
        }
        else
        {
            // One field is spoilt at a time and the other stays ordinary, so the refusal awaited
            // below can come only from that field. The last case has a well-formed but endless
            // name, which is accepted and then fails as a download.
            var (name, version) = fault switch
            {
                "name" => ("../" + Endless, "9.0.0"),
                "version" => (Table, "9.0." + Endless),
                "lettered version" => (Table, "9.0.x" + Endless),
                _ => (Endless, "9.0.0"),
            };
            var files = new Dictionary<string, string> { [name] = version };
            Reply("/appcfg", new { timestamp = 4_000_000_000, host = mBackend.Url, pourtide = files });
            this.SendEvent(new WebGetVersionConfigEvent());
        }

        PassUntil(() => mLog.Any(line => line.Contains(refusal)));
        // Checked on every line logged, not just the refusal; the factor leaves room for a line's
        // own words and more than one quote.
        Assert.All(mLog, line => Assert.InRange(line.Length, 0, 3 * Log.LongestQuote));
    }

    void Reply(string path, object data) => mBackend.Serve(path, JsonSerializer.Serialize(new { code = 0, data }));

    void Note(LogSeverity severity, string line) => mLog.Add(line);
}
