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

    readonly Dictionary<string, Texture> imageDic = [];

    // Addresses that gave too large a reply or no picture (or bundle): each costs a whole download, so not again in this run.
    readonly HashSet<string> mRefusedUrls = [];

    LoadImageMgr() { }

    public string GetLocalPath() => Directory.CreateDirectory(Path.Combine(Runtime.Host.DataFolder, "Local", "Images")).FullName;

    /// <summary>The address's cache file, or the empty text when there is none.</summary>
    public string GetLocalFilePath(string url) =>
        Array.Find([CachePath(url, PlainEnding), CachePath(url, EncryptedEnding)], File.Exists) ?? "";

    /// <param name="downloadAction">Gets a download's progress, and the index.</param>
    public IEnumerator LoadImage(string url, Action<Texture> loadEnd, Action<float, int>? downloadAction = null, int index = 0)
    {
        if (!imageDic.TryGetValue(url, out var texture))
        {
            var path = GetLocalFilePath(url);
            if (path != "") texture = ReadCached(path, url);
            else yield return DownloadImage(url, (_, received) => texture = received, downloadAction, index);
            if (texture == null) yield break;
            if (imageDic.TryAdd(url, texture) && path == "") Save2LocalPath(ShellUtil.MD5Encrypt(url), texture);
        }

        loadEnd(texture);
    }

    public IEnumerator DownloadImage(string url, Action<bool, Texture?> downloadEnd, Action<float, int>? downloadAction = null, int index = 0)
    {
        Texture? texture = null;
        if (!mRefusedUrls.Contains(url))
        {
            var request = new WebRequest(url)
            {
                Timeout = TimeSpan.FromSeconds(PictureTimeoutSeconds),
                MaxBodyBytes = MaxPictureBytes,
            };
            yield return Fetch(request, downloadAction, index);
            texture = request.Error == null ? Decode(request.Body, url.Contains(EncryptedMark), nameof(DownloadImage)) : null;
            if (texture == null)
            {
                LogUtils.Log($"LoadImageMgr DownloadImage: error! msg = {request.Error ?? "This is no picture."}, url = {url}");
                Remember(request, url);
            }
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

    static IEnumerator Fetch(WebRequest request, Action<float, int>? downloadAction, int index)
    {
        for (request.Send(); !request.IsDone;)
        {
            downloadAction?.Invoke(request.Progress, index);
            yield return null;
        }

        downloadAction?.Invoke(1, index);
    }

    // A file that is no picture is deleted, so that the next request downloads it again.
    static Texture? ReadCached(string path, string url)
    {
        LogUtils.Log($"LoadImageMgr LoadImage: path exist = {path}");
        var isEncrypted = path.EndsWith(EncryptedEnding, StringComparison.Ordinal);
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length > 0 && Decode(bytes, isEncrypted, nameof(LoadImage)) is { } texture) return texture;
        var fault = bytes.Length == 0 ? "file data is empty" : "encry file data is error";
        LogUtils.LogError($"LoadImageMgr LoadImage: get image from persistentDataPath the {fault}, url = {url}, is encry = {isEncrypted}");
        File.Delete(path);
        return null;
    }

    static Texture? Decode(byte[] bytes, bool isEncrypted, string operation)
    {
        try
        {
            return Texture.Decode(isEncrypted ? EncryUtils.AESDecrypt(bytes) : bytes);
        }
        catch (CryptographicException error)
        {
            LogUtils.Log($"LoadImageMgr {operation}: AESDecrypt error >>>> {error.Message}");
            return null;
        }
    }
}
