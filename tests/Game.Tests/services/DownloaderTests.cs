/*
 * Runs a Downloader against a loopback Backend and checks what it leaves on disk: the finished
 * target, or the partial file beside it under the same name plus ".temp". Tests set up a route and
 * perhaps a partial file, then call Download, which starts one download, passes frames until it
 * has ended and returns its error code, or null for success. The progress it reports gathers in
 * mProgress, which a test clears between two downloads.
 */
using Microsoft.AspNetCore.Http;
using Tavix.Net.Downloader;

namespace Tests;

public sealed class DownloaderTests : EngineTest
{
    const string Route = "/clip.mp4";
    const int KeptBytes = 70_000;

    /// <summary>
    /// The pattern repeats every 251 bytes, so a resume at a wrong offset shows: byte 70,000 is
    /// 222, where a body wrongly begun again from the start would put 0.
    /// </summary>
    static readonly byte[] Clip = [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i % 251))];

    readonly Backend mHost = new();
    readonly List<float> mProgress = [];

    string Target => Data["clip.mp4"];
    string Partial => Target + ".temp";

    public override void Dispose()
    {
        mHost.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_cut_download_resumes_to_identical_bytes()
    {
        mHost.ServeCut(Route, Clip, KeptBytes);
        Assert.Equal(ErrorCode.RequestFailed, Download());
        Assert.Equal("bytes=0-", mHost.All[0].Headers["Range"]);
        Assert.False(File.Exists(Target));

        mHost.Serve(Route, Clip);
        mProgress.Clear();
        Assert.Null(Download());
        Assert.Equal($"bytes={KeptBytes}-", mHost.All[^1].Headers["Range"]);
        // 70,000 of 200,000 bytes is 0.35, so the first progress of a resumed download must
        // already count the kept bytes.
        Assert.True(mProgress[0] > (float)KeptBytes / Clip.Length);
        AssertWhole();
    }

    [Theory]
    [InlineData(200)]
    [InlineData(206)]
    [InlineData(416)]
    public void A_reply_that_does_not_continue_the_partial_file_starts_it_over(int status)
    {
        // Zeros differ from the clip, so any of them surviving into the target fails AssertWhole.
        File.WriteAllBytes(Partial, new byte[KeptBytes]);
        mHost.Routes[Route] = context =>
        {
            // Only a request that asks to continue gets the odd status; one from byte 0 gets a
            // plain 200. The 206 names a range from 0 instead of 70,000, so appending it would
            // corrupt the file.
            if (context.Request.Headers.Range != "bytes=0-") context.Response.StatusCode = status;
            if (context.Response.StatusCode == 206) context.Response.Headers.ContentRange = $"bytes 0-{Clip.Length - 1}/{Clip.Length}";
            context.Response.ContentLength = Clip.Length;
            return context.Response.Body.WriteAsync(Clip).AsTask();
        };
        Assert.Null(Download());
        AssertWhole();
    }

    [Theory]
    [InlineData(404, "Not found", ErrorCode.RequestFailed)]
    [InlineData(200, "", ErrorCode.DownloadContentEmpty)]
    public void An_error_or_an_empty_reply_leaves_the_partial_file_as_it_was(int status, string body, ErrorCode expected)
    {
        File.WriteAllBytes(Partial, Clip[..KeptBytes]);
        mHost.Routes[Route] = Results.Text(body, statusCode: status).ExecuteAsync;
        Assert.Equal(expected, Download());
        Assert.Equal(Clip[..KeptBytes], File.ReadAllBytes(Partial));
        Assert.False(File.Exists(Target));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(KeptBytes)]
    public void A_file_past_the_bound_is_refused_from_its_headers_and_nothing_of_it_is_kept(int kept)
    {
        const long Announced = 2L * 1024 * 1024 * 1024;
        if (kept > 0) File.WriteAllBytes(Partial, Clip[..kept]);
        mHost.Routes[Route] = context =>
        {
            var reply = context.Response;
            if (kept > 0) (reply.StatusCode, reply.Headers.ContentRange) = (206, $"bytes {kept}-{Announced - 1}/{Announced}");
            reply.ContentLength = Announced - kept;
            return LoopbackServer.Pour(context, Downloader.DefaultMaxBytes + Clip.Length);
        };
        Assert.Equal(ErrorCode.TooLarge, Download());
        Assert.False(File.Exists(Partial));
        Assert.False(File.Exists(Target));
    }

    /// <summary>
    /// Dots in the query or the host name are no file ending, so those addresses give a bare hash.
    /// </summary>
    [Theory]
    [InlineData("http://host/a.mp4", ".mp4")]
    [InlineData("http://host/a.mp4?v=1./../../escape", "")]
    [InlineData("http://host.example/video", "")]
    public void Only_a_plain_ending_of_the_address_gets_into_the_path(string url, string ending) =>
        Assert.Equal(Data[$"Video/{ShellUtil.MD5Encrypt(url)}{ending}"], new GetCustomAdFullPathQuery(url).Do());

    ErrorCode? Download()
    {
        List<ErrorCode?> outcomes = [];
        using var downloader = new Downloader(
            mHost.Url + Route, Target, _ => outcomes.Add(null), (progress, _, _) => mProgress.Add(progress), (code, _) => outcomes.Add(code));
        downloader.Start(timeout: 30);
        // The outcome may come before the request is wound up. The frames after it give a wrong
        // second callback time to arrive, which Assert.Single would then catch.
        PassUntil(() => outcomes.Count > 0 && !WebRequest.IsAnyUnderWay);
        Frames();
        return Assert.Single(outcomes);
    }

    void AssertWhole()
    {
        Assert.Equal(Clip, File.ReadAllBytes(Target));
        Assert.False(File.Exists(Partial));
    }
}
