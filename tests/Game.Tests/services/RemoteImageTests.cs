/*
 * Exercises LoadImageHelper against a loopback Backend: fetching pictures and bundles, checking
 * them, and caching them on disk under a hash of their address. Most tests serve a body, call
 * Load, which requests the picture for mImage and settles, and then look at the texture, the cache
 * file and the requests the server saw. Others hold replies back with a TaskCompletionSource to
 * fix the order of events. DeclaredPng and Chunk build PNG files by hand, so that a small file can
 * declare a huge picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Tests;

public sealed class RemoteImageTests : GameTest
{
    const string Route = "/picture";

    static readonly byte[] Wide = TestMedia.Png("red", 8, 4);

    readonly Backend mHost = new();
    readonly Image mImage = new Node().Add<Image>();
    readonly List<string> mWarnings = [];

    public RemoteImageTests() => Log.Written += NoteWarning;

    static LoadImageHelper Loader => LoadImageHelper.Instance;

    string Url => mHost.Url + Route;

    public override void Dispose()
    {
        Log.Written -= NoteWarning;
        mHost.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("_encry")]
    public void A_picture_is_fetched_once_and_cached_encrypted_however_it_came(string mark)
    {
        // An address ending in "_encry" is served already encrypted, a plain one is not; the cache
        // must hold encrypted bytes for both.
        mHost.Serve(Route + mark, mark == "" ? Wide : EncryUtils.AESEncrypt(Wide));
        Load(Url + mark);
        Assert.Equal(new Vector2(8, 4), mImage.Texture?.Size);
        var cached = File.ReadAllBytes(CacheFile(Url + mark));
        // The cached bytes must not decode as they lie, but only after AESDecrypt.
        Assert.Null(Texture.Decode(cached));
        Assert.Equal(new Vector2(8, 4), Texture.Decode(EncryUtils.AESDecrypt(cached))?.Size);

        mImage.Texture = null;
        // No frames pass after this call, so the texture must come from a cache at once; the
        // single request confirms it.
        Loader.LoadImage(mImage, Url + mark);
        Assert.NotNull(mImage.Texture);
        Assert.Single(mHost.All);
    }

    // A refusal is a warning, whether the bytes are no picture, do not decrypt or never arrive.
    [Theory]
    [InlineData("")]
    [InlineData("_encry")]
    [InlineData("/missing")]
    public void Bytes_that_are_no_picture_are_neither_shown_nor_cached(string mark)
    {
        List<(LogSeverity, string)> log = [];
        Log.Written += Note;
        // The same page covers two refusals: under the plain address it is no picture, under the
        // encrypted one it does not decrypt.
        if (mark != "/missing") mHost.Serve(Route + mark, "<html>Log in to the hotel network</html>");
        else mHost.Otherwise = Results.NotFound().ExecuteAsync;
        Load(Url + mark);
        Log.Written -= Note;
        Assert.Null(mImage.Texture);
        Assert.Empty(Directory.GetFiles(Loader.GetLocalPath()));
        var refusals = log.Where(line => line.Item2.Contains(nameof(LoadImageMgr.DownloadImage))).ToList();
        Assert.NotEmpty(refusals);
        Assert.All(refusals, line => Assert.Equal(LogSeverity.Warning, line.Item1));

        void Note(LogSeverity severity, string line) => log.Add((severity, line));
    }

    [Fact]
    public void A_damaged_cache_file_is_dropped_and_the_next_request_downloads()
    {
        mHost.Serve(Route, Wide);
        // Called for its effect alone, before the test writes into the cache folder itself.
        Loader.GetLocalPath();
        // An empty file, bytes that were never encrypted, and bytes that decrypt well but are no
        // picture: each fails at a different step.
        foreach (var damaged in (byte[][])[[], [1, 2, 3], EncryUtils.AESEncrypt([1, 2, 3])])
        {
            File.WriteAllBytes(CacheFile(Url), damaged);
            Load(Url);
            // The request that finds the damage shows nothing and only deletes the file; the load
            // after the loop is the one that downloads.
            Assert.Null(mImage.Texture);
            Assert.False(File.Exists(CacheFile(Url)));
        }

        Load(Url);
        Assert.NotNull(mImage.Texture);
    }

    [Fact]
    public void A_picture_fetched_into_the_caches_costs_no_frame_a_decode()
    {
        mHost.Serve(Route, Wide);
        // The counter is shared and already running, so only its change over this download counts:
        // a decode done within a frame would raise it.
        var decoded = Renderer.PicturesDecodedInFrames;
        var isCached = false;
        Loader.LoadImageOnlyDownload(Url, () => isCached = true);
        Settle();
        Assert.True(isCached);
        Assert.Equal(decoded, Renderer.PicturesDecodedInFrames);
    }

    [Theory]
    [InlineData(8192, 8192, false, false)]
    [InlineData(8192, 8192, false, true)]
    [InlineData(4097, 1, false, false)]
    [InlineData(1, 4097, false, true)]
    [InlineData(4096, 1, false, false)]
    [InlineData(1, 4096, false, true)]
    [InlineData(64, 64, true, false)]
    [InlineData(64, 64, true, true)]
    public void A_picture_is_taken_only_whole_and_no_larger_than_a_window_shows(int width, int height, bool isCut, bool isCached)
    {
        // A cut file is filled with noise so that it hardly compresses. At 64 by 64 there are 576
        // bytes of rows, and half the file ends inside the pixel data, with the header still
        // whole.
        var file = DeclaredPng(width, height, isCut);
        if (isCut) file = file[..(file.Length / 2)];
        Loader.GetLocalPath();
        if (isCached) File.WriteAllBytes(CacheFile(Url), EncryUtils.AESEncrypt(file));
        else mHost.Serve(Route, file);
        Load(Url);

        var isTaken = !isCut && Math.Max(width, height) <= Texture.LargestOutsideSide;
        Assert.Equal(isTaken ? new Vector2(width, height) : null, mImage.Texture?.Size);
        // A refused file is not written when downloaded, and is deleted when it was already in the
        // cache.
        Assert.Equal(isTaken, File.Exists(CacheFile(Url)));
        Assert.Equal(isTaken ? 0 : 1, mWarnings.Count(line => line.Contains(Url) && line.Length < 300));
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
        // The first request is still held back, so whatever appears now is the later choice.
        PassUntil(() => mImage.Texture != null);
        release.SetResult();
        // The late picture reaching the cache shows that its download has gone through, so the
        // size checked next is no longer a matter of timing.
        PassUntil(() => File.Exists(CacheFile(Url)));
        Assert.Equal(new Vector2(4, 8), mImage.Texture!.Size);
    }

    // Each fetch may hold its bound until it ends, and paging through remote photos asks for one at every tap.
    [Fact]
    public void Pictures_asked_for_at_once_fetch_two_at_a_time_and_one_no_longer_chosen_is_not_fetched()
    {
        var release = new TaskCompletionSource();
        mHost.Otherwise = async context =>
        {
            await release.Task;
            await Results.Bytes(Wide).ExecuteAsync(context);
        };
        var cached = 0;
        foreach (var name in (string[])["a", "b"]) Loader.LoadImageOnlyDownload($"{mHost.Url}/{name}", () => cached++);
        // The two downloads above hold both places, so these five wait. They share one image and
        // each replaces the last, which leaves only photo4 wanted when a place comes free.
        foreach (var page in Enumerable.Range(0, 5)) Loader.LoadImage(mImage, $"{mHost.Url}/photo{page}");
        PassUntil(() => mHost.All.Length >= 2);
        Thread.Sleep(200);
        Frames(2);
        Assert.Equal(2, mHost.All.Length);

        release.SetResult();
        PassUntil(() => mImage.Texture != null);
        Settle();
        // Sorted, because the first two may reach the server in either order.
        Assert.Equal(["/a", "/b", "/photo4"], mHost.All.Select(request => request.Path).Order());
        Assert.Equal(2, cached);
    }

    [Fact]
    public void A_remote_bundle_is_kept_only_when_it_opens()
    {
        List<Bundle> delivered = [];
        foreach (var body in (byte[][])[[1, 2, 3], Archive.Write([new("remote/note", AssetKind.Text, "hello"u8.ToArray())], Bundle.DecryptKey)])
        {
            // On the second pass this shows that the three useless bytes were not kept.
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
        // Both must be idle, since decoding starts only after the bytes have arrived; the frames
        // after it let results be delivered.
        PassUntil(() => !WebRequest.IsAnyUnderWay && !Texture.IsAnyDecoding);
        Frames(2);
    }

    /// <summary>A grey PNG of a bit a pixel: blank, it packs into a few kilobytes however large it says it is.</summary>
    static byte[] DeclaredPng(int width, int height, bool isNoisy)
    {
        // A row is one filter byte and its bits rounded up to whole bytes: 64 pixels take 1 + 8
        // bytes, and 8192 take 1 + 1024, about 8.4 million bytes for 8192 rows.
        var rows = new byte[height * (1 + (width + 7) / 8)];
        if (isNoisy) new Random(width).NextBytes(rows);
        // Noise also fell on the filter bytes, where values above 4 are invalid; 0 means
        // unfiltered, so a noisy file is broken only by its cut.
        for (var row = 0; row < rows.Length; row += 1 + (width + 7) / 8) rows[row] = 0;
        using var packed = new MemoryStream();
        // The stream must be closed before packed is read, as closing it writes the last block and
        // the checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize)) zlib.Write(rows);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // One bit a sample; the bytes left at zero mean greyscale, standard compression and
        // filtering, and no interlacing.
        header[8] = 1;
        return [0x89, .. "PNG\r\n\x1a\n"u8, .. Chunk("IHDR", header), .. Chunk("IDAT", packed.ToArray()), .. Chunk("IEND", [])];
    }

    /// <summary>
    /// Lays out a PNG chunk: length, type, data, checksum. The length counts the data alone, while
    /// the checksum covers type and data, so an empty IEND has length 0 and 12 bytes in all.
    /// </summary>
    static byte[] Chunk(string type, byte[] data)
    {
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        var crc = uint.MaxValue;
        foreach (var value in typed)
        {
            crc ^= value;
            // The bitwise CRC-32 that PNG prescribes: 0 - (crc & 1) is all ones when the low bit
            // is set and zero otherwise, so the polynomial is applied without a branch.
            for (var bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
        }

        var chunk = new byte[8 + typed.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        typed.CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), ~crc);
        return chunk;
    }

    void NoteWarning(LogSeverity severity, string text)
    {
        if (severity == LogSeverity.Warning) mWarnings.Add(text);
    }

    /// <summary>
    /// Must match the loader's own naming, as tests plant files here. The ending is the cache's, so
    /// an "_encry" address gets it as well.
    /// </summary>
    string CacheFile(string url) => Data[$"Local/Images/{ShellUtil.MD5Encrypt(url)}_encry.png"];

    void Load(string url)
    {
        Loader.LoadImage(mImage, url);
        Settle();
    }
}
