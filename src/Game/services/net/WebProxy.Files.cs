using Device;

namespace Tavix.Net;

public enum AudioType { WAV, MP3, OGG }

// Requests to absolute addresses: they carry none of the backend's headers, and call back without the work queue.
public sealed partial class WebProxy
{
    // The backend may list many files at once; each holds up to its bound while it arrives, and again as text once it has.
    const int TextsAtOnce = 2;

    readonly Queue<(string Url, Action<string?, string?> Result)> mWaitingTexts = new();
    int mTextsUnderWay;

    public void GetText(string url, Action<bool, string?> actionResult) =>
        FetchText(url, (text, _) => actionResult(text != null, text));

    /// <summary>
    /// Calls back with the body as text, or with null and the reason why there is none. Waits while
    /// <see cref="TextsAtOnce"/> others are under way.
    /// </summary>
    public void FetchText(string url, Action<string?, string?> actionResult)
    {
        mWaitingTexts.Enqueue((url, actionResult));
        SendWaitingTexts();
    }

    /// <summary>The file is written only when the whole body arrived.</summary>
    public void DownloadFile(string url, string downloadFilePathAndName, Action<WebRequest> actionResult) => new WebRequest(url).Send(request =>
    {
        if (request.Error == null) FileUtils.SafeWriteAllBytes(downloadFilePathAndName, request.Body);
        actionResult(request);
    });

    public void GetTexture(string url, Action<Texture?> actionResult) => GetDecoded(url, nameof(Texture), Texture.Decode, actionResult);

    public void GetAssetBundle(string url, Action<Bundle?> actionResult) => GetDecoded(url, "AssetBundle", Bundle.Open, actionResult);

    /// <summary>Calls back only on success.</summary>
    public void GetAudioClip(string url, Action<AudioClip> actionResult, AudioType audioType) =>
        GetDecoded(url, nameof(AudioClip), body => MediaDecoder.DecodeSound(body, $"{audioType}".ToLowerInvariant()), clip =>
        {
            if (clip != null) actionResult(clip);
        });

    public void UploadByPut(string url, byte[] contentBytes, Action<bool> actionResult) =>
        new WebRequest(url) { Upload = (HttpMethod.Put, new ByteArrayContent(contentBytes)) }.Send(request => actionResult(request.Error == null));

    public void PostAsyn(string url, List<HttpContent> lstformData, Action<WebRequest, ENUM_LOADING_TYPE> actionResult, ENUM_LOADING_TYPE loadType)
    {
        var sections = new MultipartFormDataContent();
        lstformData.ForEach(sections.Add);
        new WebRequest(url) { Upload = (HttpMethod.Post, sections) }.Send(request => actionResult(request, loadType));
    }

    void SendWaitingTexts()
    {
        while (mTextsUnderWay < TextsAtOnce && mWaitingTexts.TryDequeue(out var next))
        {
            mTextsUnderWay++;
            new WebRequest(next.Url).Send(request =>
            {
                mTextsUnderWay--;
                try
                {
                    next.Result(request.Error == null ? request.Text : null, request.Error);
                }
                finally
                {
                    SendWaitingTexts();
                }
            });
        }
    }

    static void GetDecoded<T>(string url, string kind, Func<byte[], T?> decode, Action<T?> actionResult) where T : class =>
        new WebRequest(url).Send(request =>
        {
            var decoded = request.Error == null ? decode(request.Body) : null;
            if (decoded == null)
                LogUtils.LogWarning($"{nameof(WebProxy)}Get{kind}Asyn()/ Get {kind} is error! url:{Log.Quote(url)}");
            actionResult(decoded);
        });
}
