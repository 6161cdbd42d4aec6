/*
 * Covers the request layer from WorkQueue up to WebManager and WebProxy, against a loopback
 * Backend. Exchange sends one WebCommand and passes frames until its reply text is there, whether
 * it came from the server or is an error envelope made locally. Commands and reports carry headers
 * taken from UserModel when the request starts, so the tests change User between calls to steer
 * them; plain requests by full address carry none of these.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Tavix.Net;

namespace Tests;

public sealed class TransportTests : GameTest
{
    readonly Backend mBackend = new();
    readonly WebManager mWeb;

    public TransportTests()
    {
        mWeb = WebManager.Instance;
        WebProxy.Instance.Init(mBackend.Url);
    }

    UserModel User => this.GetModel<UserModel>();

    public override void Dispose()
    {
        mBackend.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_queue_runs_one_task_a_frame_in_order()
    {
        List<(int, long)> ran = [];
        var start = Time.FrameCount;
        // Nothing runs in the frame that adds the tasks: they run one, two and three frames after
        // it.
        foreach (var number in (int[])[1, 2, 3]) WorkQueue.Instance.AddTask(() => ran.Add((number, Time.FrameCount - start)));
        Frames(5);
        Assert.Equal([(1, 1), (2, 2), (3, 3)], ran);
    }

    [Fact]
    public void A_get_carries_its_fields_in_order_and_the_headers_of_when_it_starts()
    {
        // A quote, a backslash, a line break and a letter beyond ASCII must all survive being
        // packed as JSON into a header.
        User.AdID = "a\"b\\c\n\u00e9";
        Exchange("/get", command =>
        {
            command.Variables.InputString("b", "x &y").InputBool("on", true).InputDouble("a", 1.5);
            // A field name may be given once only; the refused second "b" must not appear in the
            // query checked below.
            Assert.Throws<ArgumentException>(() => command.Variables.InputInt("b", 2));
            mWeb.Get(command);
            // Set after Get was called but before any frame has passed, so the header shows the
            // value at the start of the request, not at the call.
            User.Sessionid = "later";
        });
        var request = Assert.Single(mBackend.At("/get"));
        Assert.Equal("?b=x%20%26y&on=1&a=1.5", request.Query);
        Assert.Equal("later", request.Headers["sessionid"]);
        Assert.Equal(User.AdID, JsonSerializer.Deserialize<Dictionary<string, string>>(request.Headers["thirdpartyid"])!["googleads_id"]);
    }

    [Fact]
    public void An_error_status_or_an_unsafe_header_gives_the_error_envelope()
    {
        // The body claims success, so this also shows that the HTTP status outweighs it.
        mBackend.Routes["/broken"] = Results.Text("""{"code":0}""", statusCode: 500).ExecuteAsync;
        Assert.Equal("""{"code":-10001,"reason":"HTTP 500"}""", Exchange("/broken", mWeb.Post));

        // A line break in a header value would start a new header, so the request must fail before
        // anything is sent.
        User.Sessionid = "id\r\nx-smuggled: 1";
        Assert.StartsWith("""{"code":-10001,""", Exchange("/smuggle", mWeb.Post));
        Assert.Empty(mBackend.At("/smuggle"));
    }

    // A failing report fails again at every event, so its path is logged once; a request that a server would refuse for its
    // headers is not sent.
    [Fact]
    public void A_report_that_fails_is_logged_once_for_its_path()
    {
        List<string> log = [];
        Log.Written += Note;
        mBackend.Routes["/event/report/"] = Results.StatusCode(431).ExecuteAsync;
        foreach (var path in (string[])["/event/report/", "/event/report/", "/digest/report"]) mWeb.Report(path, _ => { });
        // All three must have reached the server before the session id changes, since a report
        // still waiting would take the overlong one and fail for the wrong reason.
        PassUntil(() => mBackend.All.Length == 3 && !WebRequest.IsAnyUnderWay);
        User.Sessionid = new string('s', 9000);
        mWeb.Report("/notify/init", _ => { });
        // An unsent report never shows at the server, so a few frames are passed instead of
        // waiting for a request.
        Frames(5);
        Log.Written -= Note;

        Assert.Empty(mBackend.At("/notify/init"));
        Assert.Single(log, line => line.Contains("/event/report/ fails") && line.Contains("HTTP 431"));
        Assert.Single(log, line => line.Contains("/notify/init fails") && line.Contains("it is not sent"));
        Assert.DoesNotContain(log, line => line.Contains("/digest/report"));

        void Note(LogSeverity severity, string line) => log.Add(line);
    }

    /// <summary>
    /// In turn: nothing, no object, no data, no code, and data of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"data":{"userid":1}}""")]
    [InlineData("""{"code":0,"data":"many"}""")]
    public void A_reply_that_is_not_a_whole_success_gives_no_data(string reply) => Assert.False(WebResult<LoginResult>.TryGetData(reply, out _));

    [Fact]
    public void Plain_requests_carry_no_headers_and_tell_failure_from_success()
    {
        mBackend.Serve("/text", "héllo");
        mBackend.Serve("/tone", TestMedia.Wave);
        mBackend.Otherwise = Results.NotFound().ExecuteAsync;
        // Replies may come in any order; the keys put them back in the order of the calls.
        SortedDictionary<int, string> heard = [];
        mWeb.GetText(mBackend.Url + "/text", (isOk, text) => heard[0] = $"{isOk} {text}");
        mWeb.GetText(mBackend.Url + "/none", (isOk, text) => heard[1] = $"{isOk} {text ?? "null"}");
        WebProxy.Instance.GetTexture(mBackend.Url + "/text", texture => heard[2] = $"{texture?.Size}");
        WebProxy.Instance.GetAudioClip(mBackend.Url + "/tone", clip => heard[3] = $"{clip.Length:0.0} s", AudioType.WAV);
        WebProxy.Instance.UploadByPut(mBackend.Url + "/text", [1], isOk => heard[4] = $"{isOk}");
        WebProxy.Instance.DownloadFile(mBackend.Url + "/none", Data["file"], _ => heard[5] = $"{File.Exists(Data["file"])}");
        PassUntil(() => heard.Count == 6);
        // The empty third entry is the null texture got from a reply that is text; the last False
        // shows that a 404 leaves no file.
        Assert.Equal(["True héllo", "False null", "", "0.5 s", "True", "False"], heard.Values);
        Assert.All(mBackend.All, request => Assert.DoesNotContain("deviceid", request.Headers.Keys));
    }

    static string Exchange(string path, Action<WebCommand> send)
    {
        string? reply = null;
        send(new WebCommand(path, text => reply = text));
        PassUntil(() => reply != null);
        return reply!;
    }
}
