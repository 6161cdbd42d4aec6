/*
 * Checks that oversized or useless replies are refused, leave nothing usable behind and are not
 * fetched again too soon. A Backend pours bodies past the bounds, with or without an announced
 * length, or serves a web page in place of the file. The tests then count the requests that
 * reached it. Pictures and bundles are remembered as refused for the run, which Relaunch ends,
 * while a refused house video stays refused across relaunches until its table row changes.
 */
using Device;
using Tavix.Net;

namespace Tests;

/// <summary>Servers that send too much or what is of no use: an address costs its bound at most, once a run.</summary>
public sealed class HostileDownloadTests : GameTest
{
    const string Route = "/file";
    const long Announced = 2L * 1024 * 1024 * 1024;

    // Past every bound but the house videos', and the most the server sends of an endless body.
    const long Endless = 24 * 1024 * 1024;

    readonly Backend mHost = new();

    string Url => mHost.Url + Route;

    public override void Dispose()
    {
        mHost.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Files_listed_at_once_arrive_two_at_a_time_and_one_past_its_bound_counts_as_failed()
    {
        var release = new TaskCompletionSource();
        mHost.Otherwise = async context =>
        {
            // Replies are held back, so requests already begun keep their places and the number
            // that reached the server is the number allowed at once.
            await release.Task;
            await LoopbackServer.Pour(context, Endless);
        };
        List<(bool, string?)> results = [];
        foreach (var i in Enumerable.Range(0, 4))
            WebProxy.Instance.GetText($"{mHost.Url}/table{i}", (ok, text) => results.Add((ok, text)));
        PassUntil(() => mHost.All.Length >= 2);
        // A third request would need a moment to arrive, so the count is taken again after a
        // pause; checking at once could pass too early.
        Thread.Sleep(200);
        Assert.Equal(2, mHost.All.Length);

        release.SetResult();
        PassUntil(() => results.Count == 4);
        Assert.All(results, result => Assert.Equal((false, null), result));
    }

    [Theory]
    [InlineData("announced", false)]
    [InlineData("endless", false)]
    [InlineData("page", false)]
    [InlineData("announced", true)]
    [InlineData("page", true)]
    public void A_remote_picture_refused_is_not_fetched_again_in_the_run(string reply, bool isBundle)
    {
        // The page arrives as a complete, successful reply within the bound, so it can be refused
        // only once it fails to decode or open.
        if (reply == "page") mHost.Serve(Route, "<html>Log in to the hotel network</html>"u8.ToArray());
        else mHost.ServePoured(Route, reply == "announced" ? Announced : null, Endless);
        List<object> delivered = [];
        // The numbers are runs: the first load asks the server, the second in the same run must
        // not, and the third follows a relaunch and asks again, which makes two requests for three
        // loads.
        foreach (var run in (int[])[1, 1, 2])
        {
            if (run == 2) Relaunch();
            if (isBundle) LoadImageHelper.Instance.LoadAssetBundleRes(Url, isLocal: false, delivered.Add);
            else LoadImageHelper.Instance.LoadImage((texture, _) => delivered.Add(texture), Url, 0);
            Settle();
        }

        Assert.Empty(delivered);
        Assert.Empty(Directory.GetFiles(LoadImageHelper.Instance.GetLocalPath()));
        Assert.Equal(2, mHost.At(Route).Length);
    }

    [Theory]
    [InlineData(Announced)]
    [InlineData(null)]
    public void A_chapter_bundle_past_its_bound_is_refused_and_not_fetched_again_in_the_run(long? announced)
    {
        mHost.ServePoured(Route, announced, Endless);
        List<string> errors = [];
        foreach (var _ in Enumerable.Range(0, 2))
        {
            AssetBundleDownload.Instance.RequestAssetBundleAsync("chapter9", Url, downloadErrorCallback: errors.Add);
            PassUntil(() => !AssetBundleDownload.Instance.IsAssetDownloading(Url));
        }

        // Both calls report the error though only the first reached the server: the second is
        // answered from the remembered refusal.
        Assert.Equal(["NetworkError", "NetworkError"], errors);
        Assert.Single(mHost.At(Route));
        Assert.False(AssetBundleUtility.CheckPersistentFileExsits("chapter9"));
    }

    [Theory]
    [InlineData("announced")]
    [InlineData("endless")]
    [InlineData("page")]
    public void A_refused_house_video_is_asked_for_again_only_once_its_row_changes(string reply)
    {
        if (reply == "page") mHost.Serve(Route, "<html>Log in to the hotel network</html>"u8.ToArray());
        else mHost.ServePoured(Route, reply == "announced" ? Announced : null, Endless);
        // Every pass relaunches, so the second shows that the refusal outlives a run. Changing the
        // duration from 2 to 3 changes the row and brings the second request.
        foreach (var duration in (int[])[2, 2, 3])
        {
            var row = $$"""{"id": 1, "video_url": "{{Url}}", "android_app_id": "a", "ad_duration": {{duration}}}""";
            Downloads.Store("tbcustomadcfg", $"[{row}]");
            Relaunch();
            this.SendCommand(new TryDownloadCustomAdVideoCommand());
            Settle();
            var left = Directory.GetFiles(Data["Video"]);
            // A ".refused" file may stay in the folder, but no video or partial download.
            Assert.DoesNotContain(left, file => !file.EndsWith(".refused", StringComparison.Ordinal));
        }

        Assert.Equal(2, mHost.At(Route).Length);
    }

    // A picture is decoded on the picture worker after it arrives, and only then is it known to be none.
    static void Settle()
    {
        PassUntil(() => !WebRequest.IsAnyUnderWay && !Texture.IsAnyDecoding);
        Frames(2);
    }
}
