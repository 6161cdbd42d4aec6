namespace Tavix.Framework;

/// <summary>One waiting or running download and whom to tell about it.</summary>
public sealed class DownloadInfo(string assetBundleName, string address)
{
    public string abName => assetBundleName;
    public string url { get; } = address;
    public ResourceWebRequester requester { get; } = new(address);
    public Action<float>? downloadingCallback { get; set; }
    public Action? downloadEndCallback { get; set; }
    public Action<string>? downloadErrorCallback { get; set; }
    public AbstractCommand? completeCommand { get; set; }

    /// <summary>What the downloaded file must be to take the bundle's place; by default, a bundle that opens.</summary>
    public Predicate<string>? accept { get; set; }

    /// <summary>When set, the callbacks run only while this lives.</summary>
    public SceneObject? callbackObject { get; set; }

    public bool MayCallBack => callbackObject is not { IsDestroyed: true };
}

/// <summary>Fetches bundles into the data folder, each address at most once at a time.</summary>
public sealed class AssetBundleDownload : MonoSingleton<AssetBundleDownload>, IGameMember
{
    const int MAX_ASSETBUNDLE_DOWNLOAD_NUM = 10;

    readonly Dictionary<string, DownloadInfo> downloadRequesting = [];
    readonly Queue<DownloadInfo> downloadRequesterQueue = new();
    readonly List<DownloadInfo> downloadingWebRequester = [];

    public bool IsAssetDownloading(string? url) => url != null && downloadRequesting.ContainsKey(url);

    /// <summary>Asking again for a pending address replaces its callbacks and its check.</summary>
    public DownloadInfo RequestAssetBundleAsync(string assetBundleName, string url, SceneObject? callbackObj = null,
        Action? downloadEndCallback = null, Action<string>? downloadErrorCallback = null, Action<float>? downloadingCallback = null,
        AbstractCommand? completeCommand = null, Predicate<string>? accept = null)
    {
        if (!downloadRequesting.TryGetValue(url, out var info))
            downloadRequesterQueue.Enqueue(downloadRequesting[url] = info = new DownloadInfo(assetBundleName, url));
        (info.callbackObject, info.completeCommand) = (callbackObj, completeCommand);
        (info.downloadEndCallback, info.downloadErrorCallback) = (downloadEndCallback, downloadErrorCallback);
        (info.downloadingCallback, info.accept) = (downloadingCallback, accept);
        return info;
    }

    protected override void Update()
    {
        for (var i = downloadingWebRequester.Count - 1; i >= 0; i--)
        {
            var info = downloadingWebRequester[i];
            if (!info.requester.IsDone)
            {
                if (info.MayCallBack) info.downloadingCallback?.Invoke(info.requester.Progress);
                continue;
            }

            downloadingWebRequester.RemoveAt(i);
            downloadRequesting.Remove(info.url);

            // Checking and saving a bundle takes a while, so there is one in a frame at most.
            if (Finish(info)) return;
        }

        while (downloadingWebRequester.Count < MAX_ASSETBUNDLE_DOWNLOAD_NUM && downloadRequesterQueue.TryDequeue(out var waiting))
        {
            waiting.requester.Begin();
            downloadingWebRequester.Add(waiting);
        }
    }

    static bool Save(DownloadInfo info) => FileUtils.IsPlainFileName(info.abName) && FileUtils.SafeWriteAllBytes(
        AssetBundleUtility.GetPersistentDataPath(AssetBundleUtility.FileNameOf(info.abName)), info.requester.bytes,
        info.accept ?? Bundle.CanOpen);

    bool Finish(DownloadInfo info)
    {
        var error = info.requester.error ?? (Save(info) ? null : "The bundle was not saved.");
        if (error != null)
        {
            LogUtils.LogWarning($"The download of {Log.Quote(info.abName)} failed: {Log.Quote(error)}");
            if (info.MayCallBack) info.downloadErrorCallback?.Invoke(error);
            return false;
        }

        if (info.MayCallBack) info.downloadEndCallback?.Invoke();
        if (info.completeCommand != null) this.SendCommand(info.completeCommand);
        return true;
    }
}
