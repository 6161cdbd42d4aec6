/*
 * Runs WebRequest against a real server on the loopback address, whose answers each test scripts.
 * Requests are sent from the test thread and completed by running frames until they are done, as
 * callbacks and body pieces are delivered there. The cases cover headers and forms, ranges, size
 * limits, speed limits and timeouts, and the warnings logged for requests that fail.
 */
using Microsoft.AspNetCore.Http;
using static Tests.LoopbackServer;

namespace Tests;

public sealed class WebRequestTests : EngineTest
{
    const int Bound = 1024 * 1024;
    /// <summary>
    /// Caps what the server pours when a request does not stop it, well past the bound of 1 MB.
    /// </summary>
    const int ServedAtMost = 32 * 1024 * 1024;

    readonly List<string> mWarnings = [];

    /// <summary>
    /// The event is static, so Dispose has to take the handler off again; otherwise it would go on
    /// collecting lines from later tests.
    /// </summary>
    public WebRequestTests() => Log.Written += NoteWarning;

    public override void Dispose()
    {
        Log.Written -= NoteWarning;
        base.Dispose();
    }

    [Fact]
    public void A_form_post_keeps_its_header_order_and_completes_inside_a_frame()
    {
        // The server answers with the X- header names in the order they arrived and the decoded
        // form value. Zed before Abe shows that nothing sorted them, and the "&", "=" and "ü" show
        // that the form was encoded.
        using var server = new LoopbackServer(async context => await context.Response.WriteAsync(
            string.Join(',', context.Request.Headers.Keys.Where(name => name.StartsWith("X-"))) + " " + (await context.Request.ReadFormAsync())["name"]));
        // The thread is noted before sending, to prove that the callback runs on the thread that
        // runs the frames and not on a network thread.
        var (mainThread, calledOn) = (Environment.CurrentManagedThreadId, 0);
        var request = new WebRequest(server.Url) { Form = [new("name", "a&b=ü")], Headers = { ("X-Zed", "1"), ("X-Abe", "2") } };
        request.Send(_ => calledOn = Environment.CurrentManagedThreadId);
        PassUntil(() => request.IsDone);
        Assert.Equal((null, "X-Zed,X-Abe a&b=ü", mainThread), (request.Error, request.Text, calledOn));
    }

    [Fact]
    public void A_ranged_request_streams_the_rest()
    {
        using var server = new LoopbackServer(context => Results.Bytes("0123456789"u8.ToArray(), enableRangeProcessing: true).ExecuteAsync(context));
        List<byte> received = [];
        // Starting at 6 of ten bytes leaves "6789", answered with status 206 and a content range
        // that starts at 6.
        var request = new WebRequest(server.Url) { RangeStart = 6, OnChunk = chunk => received.AddRange(chunk.Span) }.Send();
        PassUntil(() => request.IsDone);
        Assert.Equal((206, 6), (request.StatusCode, request.ContentRange?.From));
        Assert.Equal("6789"u8.ToArray(), received);
    }

    [Theory]
    [InlineData("/hang", "value")]
    [InlineData("/error", "value")]
    [InlineData("/", "value\r\nInjected: 1")]
    public void A_failure_ends_the_request_with_an_error(string path, string header)
    {
        using var server = new LoopbackServer(context =>
        {
            context.Response.StatusCode = context.Request.Path == "/error" ? 500 : 200;
            // The endless delay ends when the client drops the connection, so a hanging handler
            // does not outlive its request.
            return context.Request.Path == "/hang" ? Task.Delay(-1, context.RequestAborted) : Task.CompletedTask;
        });
        // The root path would answer 200, so in that case the error can come from nothing but the
        // line break in the header value. The short timeout is what ends "/hang".
        var request = new WebRequest(server.Url + path) { Timeout = TimeSpan.FromSeconds(0.3), Headers = { ("X-Id", header) } }.Send();
        PassUntil(() => request.IsDone);
        Assert.NotNull(request.Error);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData(2L * 1024 * 1024 * 1024, false)]
    [InlineData(2L * 1024 * 1024 * 1024, true)]
    [InlineData(Bound + 1L, false)]
    public void A_body_past_its_bound_ends_the_request_and_nothing_of_it_is_kept(long? announced, bool isInPieces)
    {
        using var server = new LoopbackServer(context =>
        {
            // With null no length is announced, so the request finds out while reading that the
            // body is too long.
            context.Response.ContentLength = announced;
            return Pour(context, ServedAtMost);
        });
        var delivered = 0L;
        var request = new WebRequest(server.Url)
        {
            MaxBodyBytes = Bound,
            OnChunk = isInPieces ? chunk => delivered += chunk.Length : null,
        }.Send();
        PassUntil(() => request.IsDone);
        Assert.Equal((WebRequest.TooLargeError, 0), (request.Error, request.Body.Length));
        // An announced length over the bound must end the request before any of the body is read,
        // even when it is one byte over. Without one, up to the bound may have been received.
        Assert.InRange(request.ReceivedBytes, 0, announced == null ? Bound : 0);
        // Pieces handed out before the limit was hit add up to the bytes received; without a piece
        // handler nothing is delivered.
        Assert.Equal(isInPieces ? request.ReceivedBytes : 0, delivered);
    }

    // The time the game takes to come back for the pieces, minimised say, is not the server's, and counts for no slowness.
    [Fact]
    public void A_body_read_in_pieces_is_read_no_faster_than_the_main_thread_takes_it()
    {
        var window = TimeSpan.FromSeconds(0.3);
        var (written, isAllWritten) = (0L, false);
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength = ServedAtMost;
            // The server writes the count on its own thread while the test thread polls it, hence
            // the Interlocked calls.
            await Pour(context, ServedAtMost, onSent: sent => Interlocked.Exchange(ref written, sent));
            isAllWritten = true;
        });
        var (taken, isInOrder) = (0L, true);
        var request = new WebRequest(server.Url)
        {
            MaxBodyBytes = ServedAtMost,
            RateWindow = window,
            OnChunk = chunk =>
            {
                // Compares each byte with the one poured at the same offset of the whole body, so
                // a piece lost, repeated or out of place is noticed.
                for (var i = 0; i < chunk.Length; i++) isInOrder &= chunk.Span[i] == PouredByte(taken + i);
                taken += chunk.Length;
            },
        }.Send();

        // No frame runs meanwhile, so nothing takes the pieces: the server's writes stall far short of the body.
        var last = -1L;
        // Polls every 50 ms until the count has stayed the same five times running, or the server
        // has finished. The start at -1 keeps the first reading from counting as still.
        for (var still = 0; still < 5 && !isAllWritten; Thread.Sleep(50))
        {
            var now = Interlocked.Read(ref written);
            (still, last) = (now == last ? still + 1 : 0, now);
        }

        Assert.False(isAllWritten);
        // Three rate windows pass without a frame. A request that blamed this pause on the server
        // would end as too slow, and the null error below rules that out.
        Thread.Sleep(window * 3);
        PassUntil(() => request.IsDone);
        Assert.Equal((null, ServedAtMost, true), (request.Error, taken, isInOrder));
    }

    /// <summary>
    /// The two numbers are the rate window and the timeout in seconds. A silent server is too slow
    /// when the window ends first and timed out when the timeout does. The steady download takes
    /// about a second, so it has to pass several windows.
    /// </summary>
    [Theory]
    [InlineData("/dribble", 0.2, 30, WebRequest.TooSlowError)]
    [InlineData("/silent", 0.2, 30, WebRequest.TooSlowError)]
    [InlineData("/silent", 30, 0.3, WebRequest.TimedOutError)]
    [InlineData("/steady", 0.2, 30, null)]
    public void A_download_too_slow_or_too_long_ends_with_a_line(string path, double window, double timeout, string? expected)
    {
        const int SteadyBytes = 20_000;
        using var server = new LoopbackServer(context => context.Request.Path.Value switch
        {
            // About 500 bytes a second, and then 20,000: the first is below the slowest rate, the second well above.
            "/dribble" => Pour(context, 2_500, TimeSpan.FromMilliseconds(20), piece: 10),
            "/steady" => Pour(context, SteadyBytes, TimeSpan.FromMilliseconds(10), piece: 200),
            _ => Task.Delay(TimeSpan.FromSeconds(60), context.RequestAborted),
        });
        var request = new WebRequest(server.Url + path)
        {
            SlowestRate = 1000,
            RateWindow = TimeSpan.FromSeconds(window),
            Timeout = TimeSpan.FromSeconds(timeout),
        }.Send();
        PassUntil(() => request.IsDone);
        Assert.Equal(expected, request.Error);
        if (expected == null) Assert.Equal(SteadyBytes, request.Body.Length);
        var said = $"The request to {server.Url}{path} ended";
        // A failed request logs one warning that starts with its address, and a successful one
        // logs none.
        Assert.Equal(expected == null ? 0 : 1, mWarnings.Count(line => line.StartsWith(said, StringComparison.Ordinal)));
    }

    void NoteWarning(LogSeverity severity, string line)
    {
        if (severity == LogSeverity.Warning) mWarnings.Add(line);
    }

    // Past a header value of 1 KB or 8 KB of headers in all a server may refuse the request, so it is never sent.
    [Theory]
    [InlineData(1, 1024, true)]
    [InlineData(7, 1024, true)]
    [InlineData(1, 1025, false)]
    [InlineData(9, 1000, false)]
    public void Headers_are_sent_only_within_what_any_server_takes(int count, int length, bool isSent)
    {
        // Seven values of 1024 make 7168, which leaves room for the names within 8 KB. Nine of
        // 1000 make 9000 and are too many together, though each is short enough; 1025 is too long
        // by itself.
        var (value, served) = (new string('v', length), 0);
        using var server = new LoopbackServer(_ =>
        {
            Interlocked.Increment(ref served);
            return Task.CompletedTask;
        });
        var request = new WebRequest(server.Url);
        request.Headers.AddRange(Enumerable.Range(0, count).Select(index => ($"X-{index}", value)));
        request.Send();
        PassUntil(() => request.IsDone);
        // A refused request must fail with nothing served, which shows that it was stopped before
        // it reached the server.
        Assert.Equal((isSent, isSent ? 1 : 0), (request.Error == null, served));
    }
}
