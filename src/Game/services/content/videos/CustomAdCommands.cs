using Device;
using Tavix.Net.Downloader;

namespace Tavix.Common;

/// <summary>Fetches the first promotional video that is not on disk yet. Nothing waits for it.</summary>
public sealed class TryDownloadCustomAdVideoCommand : AbstractCommand
{
    const int TimeoutSeconds = 300;

    protected override void HandleModelData()
    {
        if (!VideoPlayer.IsAvailable) return;
        var url = this.SendQuery(new GetUnDownloadCustomAdUrlListQuery()).FirstOrDefault(url => !IsRefused(url));
        if (url == null) return;
        var path = this.SendQuery(new GetCustomAdFullPathQuery(url));
        FileUtils.CheckFileAndCreateDirWhenNeeded(path);
        File.Delete(RefusalPath(url));
        new Downloader(url, path,
            onCompleted: _ => KeepIfVideo(url, path),
            onProgress: (progress, _, _) => LogUtils.Log($"KWTEST DOWNLOAD PROGRESS, progress is {progress}"),
            onError: (code, message) =>
            {
                // A reply that names no length cannot be resumed or bounded, and would come the same at the next start.
                if (code is ErrorCode.TooLarge or ErrorCode.DownloadContentEmpty) Refuse(url);
                LogError(url, path, code, message);
            }).Start(TimeoutSeconds);
    }

    // A network's log-in page arrives as a success too, and would be shown as a blank video for ever.
    void KeepIfVideo(string url, string path)
    {
        if (VideoPlayer.IsVideo(path))
        {
            LogUtils.Log($"KWTEST DOWNLOAD FINISH, url is {Log.Quote(url)}, filePath is {path}");
            return;
        }

        File.Delete(path);
        Refuse(url);
        LogError(url, path, ErrorCode.RequestFailed, "This is no video.");
    }

    // A refused file would come the same at every start, so it is asked for again only once its row has changed, and the
    // refusal of the row before is forgotten.
    bool IsRefused(string url) => FileUtils.SafeReadAllText(RefusalPath(url)) == RowOf(url);

    void Refuse(string url) => FileUtils.SafeWriteAllText(RefusalPath(url), RowOf(url));

    string RefusalPath(string url) => this.SendQuery(new GetCustomAdFullPathQuery(url)) + ".refused";

    string RowOf(string url) => this.SendQuery(new GetCustomAdCfgQuery(url)) is { } row
        ? $"{row.Id} {row.VideoUrl} {row.AndroidAppId} {row.AdDuration}"
        : url;

    static void LogError(string url, string path, ErrorCode code, string message) =>
        LogUtils.Log($"KWTEST DOWNLOAD ERROR, url is {Log.Quote(url)}, filePath is {path}, code is {code}, " +
            $"message is {Log.Quote(message)}");
}

/// <summary>Plays one of the downloaded promotional videos, picked at random.</summary>
public sealed class ShowCustomAdPanelCommand : AbstractCommand
{
    /// <summary>Runs when the player has watched and closed it.</summary>
    public Action? successCb { get; init; }

    /// <summary>Read after sending: whether there was a video.</summary>
    public bool Success { get; private set; }

    protected override void HandleModelData()
    {
        var urls = this.SendQuery(new GetDownloadCustomAdUrlListQuery());
        Success = urls.Count > 0;
        if (!Success) return;
        var url = urls[Dice.Range(0, urls.Count)];
        var row = this.SendQuery(new GetCustomAdCfgQuery(url))!;
        UIKit.OpenPanel(PrefabRes.CUSTOM_AD_PANEL, UILevel.AlwayTop, PanelOpenAction.Scale, "common.ab",
            new CustomAdData(this.SendQuery(new GetCustomAdFullPathQuery(url)), row.AndroidAppId, successCb, row.AdDuration));
    }
}
