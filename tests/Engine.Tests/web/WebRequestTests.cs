using Microsoft.AspNetCore.Http;

namespace Tests;

public sealed class WebRequestTests : EngineTest
{
    [Fact]
    public void A_form_post_keeps_its_header_order_and_completes_inside_a_frame()
    {
        using var server = new LoopbackServer(async context => await context.Response.WriteAsync(
            string.Join(',', context.Request.Headers.Keys.Where(name => name.StartsWith("X-"))) + " " + (await context.Request.ReadFormAsync())["name"]));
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
            return context.Request.Path == "/hang" ? Task.Delay(-1, context.RequestAborted) : Task.CompletedTask;
        });
        var request = new WebRequest(server.Url + path) { Timeout = TimeSpan.FromSeconds(0.3), Headers = { ("X-Id", header) } }.Send();
        PassUntil(() => request.IsDone);
        Assert.NotNull(request.Error);
    }

    // Past a header value of 1 KB or 8 KB of headers in all a server may refuse the request, so it is never sent.
    [Theory]
    [InlineData(1, 1024, true)]
    [InlineData(7, 1024, true)]
    [InlineData(1, 1025, false)]
    [InlineData(9, 1000, false)]
    public void Headers_are_sent_only_within_what_any_server_takes(int count, int length, bool isSent)
    {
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
        Assert.Equal((isSent, isSent ? 1 : 0), (request.Error == null, served));
    }
}
