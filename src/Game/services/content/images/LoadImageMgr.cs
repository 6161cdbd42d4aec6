using System.Collections;
using System.Security.Cryptography;

namespace Tavix.Common;

/// <summary>Owns the caches of remote pictures: one in memory for the run, and an encrypted one on disk.</summary>
public sealed partial class LoadImageMgr : Singleton<LoadImageMgr>
{
    const string EncryptedMark = "_encry";
    const string PlainEnding = ".png", EncryptedEnding = EncryptedMark + PlainEnding;
    const int PictureTimeoutSeconds = 10;

    // Far above any picture a screen shows, whether a plain one or a bundle of them.
    const long MaxPictureBytes = 16 * 1024 * 1024;

    // Each fetch may hold its bound until it ends, and a screen can ask for many at once (a page turned per tap): the others
    // wait their turn.
    const int MostFetchesAtOnce = 2;

    readonly Dictionary<string, Texture> imageDic = [];

    // Addresses that gave too large a reply or no picture (or bundle): each costs a whole download, so not again in this run.
    readonly HashSet<string> mRefusedUrls = [];

    int mFetching;

    LoadImageMgr() { }

    public string GetLocalPath() => Directory.CreateDirectory(Path.Combine(Runtime.Host.DataFolder, "Local", "Images")).FullName;

    /// <summary>The address's cache file, or the empty text when there is none.</summary>
    public string GetLocalFilePath(string url) =>
        Array.Find([CachePath(url, PlainEnding), CachePath(url, EncryptedEnding)], File.Exists) ?? "";

    /// <param name="downloadAction">Gets a download's progress, and the index.</param>
    /// <param name="isWanted">Asked when a fetch's turn comes: a picture no longer wanted by then is not fetched.</param>
    public IEnumerator LoadImage(string url, Action<Texture> loadEnd, Action<float, int>? downloadAction = null, int index = 0,
        Func<bool>? isWanted = null)
    {
        if (!imageDic.TryGetValue(url, out var texture))
        {
            var path = GetLocalFilePath(url);
            if (path != "") yield return ReadCached(path, url, read => texture = read);
            else yield return DownloadImage(url, (_, received) => texture = received, downloadAction, index, isWanted);
            if (texture == null) yield break;
            if (imageDic.TryAdd(url, texture) && path == "") Save2LocalPath(ShellUtil.MD5Encrypt(url), texture);
        }

        loadEnd(texture);
    }

    /// <inheritdoc cref="LoadImage"/>
    public IEnumerator DownloadImage(string url, Action<bool, Texture?> downloadEnd, Action<float, int>? downloadAction = null,
        int index = 0, Func<bool>? isWanted = null)
    {
        Texture? texture = null;
        if (!mRefusedUrls.Contains(url)) yield return WaitForTurn();
        if (!mRefusedUrls.Contains(url) && isWanted?.Invoke() != false)
        {
            var request = new WebRequest(url)
            {
                Timeout = TimeSpan.FromSeconds(PictureTimeoutSeconds),
                MaxBodyBytes = MaxPictureBytes,
            };
            yield return Fetch(request, downloadAction, index);
            if (request.Error != null)
                LogUtils.LogWarning($"LoadImageMgr DownloadImage: error! msg = {Log.Quote(request.Error)}, url = {Log.Quote(url)}");
            else if (Decrypted(request.Body, url.Contains(EncryptedMark), nameof(DownloadImage)) is { } file)
                yield return Decode(file, url, nameof(DownloadImage), decoded => texture = decoded);
            if (texture == null) Remember(request, url);
        }

        downloadEnd(texture != null, texture);
    }

    public void Save2LocalPath(string name, Texture texture) =>
        FileUtils.SafeWriteAllBytes(Path.Combine(GetLocalPath(), name + EncryptedEnding), EncryUtils.AESEncrypt(texture.EncodePng()));

    /// <summary>Keeps an address whose reply came whole and was of no use, or was too large: it would come so again.</summary>
    void Remember(WebRequest failed, string url)
    {
        if (failed.Error is null or WebRequest.TooLargeError) mRefusedUrls.Add(url);
    }

    internal string CachePath(string url, string ending) => Path.Combine(GetLocalPath(), ShellUtil.MD5Encrypt(url) + ending);

    IEnumerator WaitForTurn()
    {
        while (mFetching >= MostFetchesAtOnce) yield return null;
    }

    // The turn ends with the request, however it ends.
    IEnumerator Fetch(WebRequest request, Action<float, int>? downloadAction, int index)
    {
        mFetching++;
        for (request.Send(_ => mFetching--); !request.IsDone;)
        {
            downloadAction?.Invoke(request.Progress, index);
            yield return null;
        }

        downloadAction?.Invoke(1, index);
    }

    // A file that is no picture, or one that is refused, is deleted, so that the next request downloads it again rather
    // than every start decoding it.
    static IEnumerator ReadCached(string path, string url, Action<Texture> read)
    {
        LogUtils.Log($"LoadImageMgr LoadImage: path exist = {path}");
        var isEncrypted = path.EndsWith(EncryptedEnding, StringComparison.Ordinal);
        var bytes = File.ReadAllBytes(path);
        Texture? texture = null;
        var file = bytes.Length > 0 ? Decrypted(bytes, isEncrypted, nameof(LoadImage)) : null;
        if (file != null) yield return Decode(file, url, nameof(LoadImage), decoded => texture = decoded);
        if (texture != null)
        {
            read(texture);
            yield break;
        }

        // A refused picture has said why.
        if (file == null)
        {
            var fault = bytes.Length == 0 ? "file data is empty" : "encry file data is error";
            LogUtils.LogError($"LoadImageMgr LoadImage: get image from persistentDataPath the {fault}, url = {Log.Quote(url)}, " +
                $"is encry = {isEncrypted}");
        }

        File.Delete(path);
    }

    static byte[]? Decrypted(byte[] bytes, bool isEncrypted, string operation)
    {
        try
        {
            return isEncrypted ? EncryUtils.AESDecrypt(bytes) : bytes;
        }
        catch (CryptographicException error)
        {
            LogUtils.LogWarning($"LoadImageMgr {operation}: AESDecrypt error >>>> {error.Message}");
            return null;
        }
    }

    // On the picture worker, so that a large picture holds up no frame. A refused one is a warning.
    static IEnumerator Decode(byte[] file, string url, string operation, Action<Texture> decoded)
    {
        var reading = Texture.DecodeAhead(file);
        while (!reading.IsCompleted) yield return null;
        var (texture, refusal) = reading.IsCompletedSuccessfully ? reading.Result : (null, "The picture does not decode.");
        if (texture != null) decoded(texture);
        else LogUtils.LogWarning($"LoadImageMgr {operation}: {refusal} url = {Log.Quote(url)}");
    }
}
