/*
 * Downloads bundles from a small local web server and checks what is saved, reported and then
 * loaded. The path of the address picks the kind of reply in Answer, and the callbacks write their
 * results into mOutcomes. Download drives frames until the request is finished, so the tests can
 * look at the outcome directly afterwards. Requests under /held wait for mHeldReplies, which lets
 * a test keep many downloads open at once.
 */
using Microsoft.AspNetCore.Http;

namespace Tests;

public sealed class BundleDownloadTests : FrameworkTest
{
    readonly byte[] mBundle = BundleOf(Entry("remote/note", AssetKind.Text, "from afar"));
    readonly LoopbackServer mServer;
    readonly List<string> mOutcomes = [];
    readonly TaskCompletionSource mHeldReplies = new();

    public BundleDownloadTests() => mServer = new LoopbackServer(Answer);

    public override void Dispose()
    {
        mServer.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The name works with or without its ending; both lead to the file that the loader knows as
    /// remote.ab.
    /// </summary>
    [Theory]
    [InlineData("remote.ab")]
    [InlineData("remote")]
    public void A_good_download_is_what_the_loader_then_uses(string name)
    {
        Download(name, "/good");
        Assert.Equal(["saved"], mOutcomes);
        Assert.Equal("from afar", ResourcesLoad.Instance.GetAsset<TextAsset>("remote/note", "remote.ab")?.Text);
    }

    /// <summary>
    /// The failures are an error status, a web page sent with status 200, a reply that breaks off
    /// early, and a good reply under a name that points outside the folder.
    /// </summary>
    [Theory]
    [InlineData("remote.ab", "/missing")]
    [InlineData("remote.ab", "/page")]
    [InlineData("remote.ab", "/cut")]
    [InlineData("../remote.ab", "/good")]
    public void A_bad_download_reports_failure_and_leaves_no_file(string name, string path)
    {
        Download(name, path);
        Assert.Equal(["failed"], mOutcomes);
        Assert.Empty(Directory.GetFiles(Data.Path, "remote*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_download_whose_asker_is_gone_is_saved_silently()
    {
        var asker = new Node();
        // The asker is destroyed before the request, so neither callback may run, yet the file is
        // still kept.
        asker.Destroy();
        Download("remote.ab", "/good", asker);
        Assert.Empty(mOutcomes);
        Assert.True(AssetBundleUtility.CheckPersistentFileExsits("remote.ab"));
    }

    [Fact]
    public void An_eleventh_download_waits_for_one_of_the_first_ten()
    {
        var begun = new HashSet<int>();
        foreach (var i in Enumerable.Range(0, 11))
        {
            // The progress callback marks a download as begun. Since no reply is released yet, the
            // first ten keep their places and the eleventh cannot start.
            AssetBundleDownload.Instance.RequestAssetBundleAsync($"remote{i}", $"{mServer.Url}/held/{i}",
                downloadEndCallback: () => mOutcomes.Add("saved"), downloadingCallback: _ => begun.Add(i));
        }

        Frames(5);
        Assert.Equal(Enumerable.Range(0, 10), begun.Order());
        // The task stays completed, so the eleventh request is answered without waiting.
        mHeldReplies.SetResult();
        PassUntil(() => mOutcomes.Count == 11);
    }

    [Fact]
    public void A_damaged_download_gives_way_to_the_packaged_bundle()
    {
        // A file in the data folder is preferred to the packaged one, so the damaged copy must be
        // rejected for the sound to load.
        Data.Write("AssetBundles/common.ab", "damaged");
        Assert.NotNull(ResourcesLoad.Instance.GetAsset<AudioClip>(AudioRes.PANEL_OPEN, "common.ab"));
    }

    void Download(string name, string path, Node? asker = null)
    {
        var (downloads, url) = (AssetBundleDownload.Instance, mServer.Url + path);
        downloads.RequestAssetBundleAsync(name, url, asker, () => mOutcomes.Add("replaced"), _ => mOutcomes.Add("replaced"));
        // A second request for the same address takes over the callbacks of the first, so
        // "replaced" must not turn up in any outcome.
        downloads.RequestAssetBundleAsync(name, url, asker, () => mOutcomes.Add("saved"), _ => mOutcomes.Add("failed"));
        PassUntil(() => !downloads.IsAssetDownloading(url));
    }

    async Task Answer(HttpContext context)
    {
        var (path, reply) = (context.Request.Path.Value, context.Response);
        if (context.Request.Path.StartsWithSegments("/held")) await mHeldReplies.Task;
        reply.StatusCode = path == "/missing" ? 404 : 200;
        // The full length is announced but only 20 bytes follow, so the client can tell that the
        // reply was cut short.
        if (path == "/cut") reply.ContentLength = mBundle.Length;
        await reply.Body.WriteAsync(path switch { "/page" => "<html>Please sign in</html>"u8.ToArray(), "/cut" => mBundle[..20], _ => mBundle });
    }
}
