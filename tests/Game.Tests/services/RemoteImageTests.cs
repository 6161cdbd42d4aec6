using Microsoft.AspNetCore.Http;

namespace Tests;

public sealed class RemoteImageTests : GameTest
{
    const string Route = "/picture";

    static readonly byte[] Wide = TestMedia.Png("red", 8, 4);

    readonly Backend mHost = new();
    readonly Image mImage = new Node().Add<Image>();

    static LoadImageHelper Loader => LoadImageHelper.Instance;

    string Url => mHost.Url + Route;

    public override void Dispose()
    {
        mHost.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("_encry")]
    public void A_picture_is_fetched_once_and_cached_encrypted_however_it_came(string mark)
    {
        mHost.Serve(Route + mark, mark == "" ? Wide : EncryUtils.AESEncrypt(Wide));
        Load(Url + mark);
        Assert.Equal(new Vector2(8, 4), mImage.Texture?.Size);
        var cached = File.ReadAllBytes(CacheFile(Url + mark));
        Assert.Null(Texture.Decode(cached));
        Assert.Equal(new Vector2(8, 4), Texture.Decode(EncryUtils.AESDecrypt(cached))?.Size);

        mImage.Texture = null;
        Loader.LoadImage(mImage, Url + mark);
        Assert.NotNull(mImage.Texture);
        Assert.Single(mHost.All);
    }

    [Theory]
    [InlineData("")]
    [InlineData("_encry")]
    public void Bytes_that_are_no_picture_are_neither_shown_nor_cached(string mark)
    {
        mHost.Serve(Route + mark, "<html>Log in to the hotel network</html>");
        Load(Url + mark);
        Assert.Null(mImage.Texture);
        Assert.Empty(Directory.GetFiles(Loader.GetLocalPath()));
    }

    [Fact]
    public void A_damaged_cache_file_is_dropped_and_the_next_request_downloads()
    {
        mHost.Serve(Route, Wide);
        Loader.GetLocalPath();
        foreach (var damaged in (byte[][])[[], [1, 2, 3], EncryUtils.AESEncrypt([1, 2, 3])])
        {
            File.WriteAllBytes(CacheFile(Url), damaged);
            Load(Url);
            Assert.Null(mImage.Texture);
            Assert.False(File.Exists(CacheFile(Url)));
        }

        Load(Url);
        Assert.NotNull(mImage.Texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slow_download_does_not_replace_the_picture_chosen_since(bool isChoiceRemote)
    {
        var release = new TaskCompletionSource();
        var tall = TestMedia.Png("blue", 4, 8);
        mHost.Serve(Route + "/tall", tall);
        mHost.Routes[Route] = async context =>
        {
            await release.Task;
            await Results.Bytes(Wide).ExecuteAsync(context);
        };

        Loader.LoadImage(mImage, Url);
        if (isChoiceRemote) Loader.LoadImage(mImage, Url + "/tall");
        else Loader.ShowLocalImage(mImage, Texture.Decode(tall));
        PassUntil(() => mImage.Texture != null);
        release.SetResult();
        PassUntil(() => File.Exists(CacheFile(Url)));
        Assert.Equal(new Vector2(4, 8), mImage.Texture!.Size);
    }

    [Fact]
    public void A_remote_bundle_is_kept_only_when_it_opens()
    {
        List<Bundle> delivered = [];
        foreach (var body in (byte[][])[[1, 2, 3], Archive.Write([new("remote/note", AssetKind.Text, "hello"u8.ToArray())], Bundle.DecryptKey)])
        {
            Assert.Empty(Directory.GetFiles(Loader.GetLocalPath()));
            mHost.Serve(Route, body);
            Loader.LoadAssetBundleRes(Url, isLocal: false, delivered.Add);
            Settle();

            // An address that gave no bundle is asked again only in a later run.
            if (delivered.Count == 0) Relaunch();
        }

        Assert.Equal("hello", Assert.Single(delivered).Load<TextAsset>("remote/note")?.Text);
        Assert.True(File.Exists(Data[$"Local/Images/{ShellUtil.MD5Encrypt(Url)}.ab"]));
    }

    static void Settle()
    {
        PassUntil(() => !WebRequest.IsAnyUnderWay);
        Frames(2);
    }

    string CacheFile(string url) => Data[$"Local/Images/{ShellUtil.MD5Encrypt(url)}_encry.png"];

    void Load(string url)
    {
        Loader.LoadImage(mImage, url);
        Settle();
    }
}
