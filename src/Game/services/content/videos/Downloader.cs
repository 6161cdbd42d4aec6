/*
 * Downloads a file into a partial one beside it, resuming from what is already there, and reports
 * through callbacks. Start asks for the bytes after the partial file; Receive judges the headers,
 * each chunk is appended, and Finish moves the whole file into place. These steps run through
 * Write, which skips them once the download is over and turns file errors into Fail.
 */
namespace Tavix.Net.Downloader;

/// <summary>
/// TryDownloadCustomAdVideoCommand stores a lasting refusal for TooLarge and DownloadContentEmpty,
/// so moving a case to another code changes what is fetched again.
/// </summary>
public enum ErrorCode { DownloadContentEmpty, TempFileMissing, RequestFailed, CannotWrite, TooLarge }

public delegate void CompletedEventHandler(string message);

public delegate void ProgressEventHandler(float progress, long currLength, long totalLength);

public delegate void ErrorEventHandler(ErrorCode code, string message);

/// <summary>A download that carries on where an earlier one was cut. The file appears only once it is whole.</summary>
public sealed class Downloader(string url, string savePath, CompletedEventHandler? onCompleted, ProgressEventHandler? onProgress,
    ErrorEventHandler? onError) : IDisposable
{
    /// <summary>Well above any promotional video.</summary>
    public const long DefaultMaxBytes = 64 * 1024 * 1024;

    WebRequest? request;
    /// <summary>
    /// Set by Dispose and not cleared, so a disposed downloader reports nothing more.
    /// </summary>
    bool mIsOver;

    /// <summary>
    /// The longest file taken: a longer one ends the download with <see cref="ErrorCode.TooLarge"/>, and nothing of it is kept.
    /// </summary>
    public long MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>Without a path to save to, the request goes out and nothing reports back.</summary>
    /// <param name="timeout">Seconds, for the whole download.</param>
    public void Start(int timeout)
    {
        if (savePath == "")
        {
            request = new WebRequest(url).Send();
            return;
        }

        // Reads the partial file's length anew at each start: with 3000 bytes on disk, the request
        // begins at byte 3000.
        var downloadHandler = new DownloadHandler(savePath, MaxBytes);
        request = new WebRequest(url)
        {
            Timeout = TimeSpan.FromSeconds(timeout),
            MaxBodyBytes = MaxBytes,
            RangeStart = downloadHandler.CurrLength,
            OnHeaders = reply => Write(() => Receive(downloadHandler, reply, timeout)),
            OnChunk = chunk => Write(() =>
            {
                // With 900 of 1000 bytes held, a chunk of 200 would reach 1100, so Append deletes
                // the partial file and returns false.
                if (!downloadHandler.Append(chunk.Span))
                {
                    Fail(ErrorCode.TooLarge, "The reply runs past the file's length.");
                    return;
                }

                // Resumed bytes count: 600 from before and a chunk of 200, out of 1000, report
                // 0.8.
                var (held, total) = (downloadHandler.CurrLength, downloadHandler.TotalLength);
                onProgress?.Invoke((float)held / total, held, total);
            }),
        };
        request.Send(reply =>
        {
            // After a restart the field holds the newer request, so a late end of the dropped one
            // is ignored.
            if (reply == request) Write(() => Finish(downloadHandler, reply));
        });
    }

    public void Dispose()
    {
        mIsOver = true;
        DropRequest();
    }

    void Receive(DownloadHandler downloadHandler, WebRequest reply, int timeout)
    {
        switch (downloadHandler.Receive(reply))
        {
            case ReplyVerdict.StartOver:
                // The handler has already deleted the partial file, so the new start asks from
                // zero. StartOver needs kept bytes, so this cannot loop.
                DropRequest();
                Start(timeout);
                break;
            case ReplyVerdict.Empty:
                Fail(ErrorCode.DownloadContentEmpty, "下载内容长度为0");
                break;
            case ReplyVerdict.Refused:
                Fail(ErrorCode.RequestFailed, $"HTTP {reply.StatusCode}");
                break;
            case ReplyVerdict.TooLarge:
                Fail(ErrorCode.TooLarge, WebRequest.TooLargeError);
                break;
        }
    }

    void Finish(DownloadHandler downloadHandler, WebRequest reply)
    {
        if (reply.Error == WebRequest.TooLargeError)
        {
            downloadHandler.Discard();
            Fail(ErrorCode.TooLarge, reply.Error);
        }
        else if (reply.Error != null || downloadHandler.CurrLength != downloadHandler.TotalLength)
        {
            // The partial file is kept here, so a later download can resume from it.
            Fail(ErrorCode.RequestFailed, reply.Error ?? "The reply ended before the file did.");
        }
        else if (!downloadHandler.TryComplete()) Fail(ErrorCode.TempFileMissing, "下载临时缓存文件丢失");
        else onCompleted?.Invoke("下载文件完成");
    }

    void Write(Action step)
    {
        try
        {
            if (!mIsOver) step();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(ErrorCode.CannotWrite, failure.Message);
        }
    }

    /// <summary>
    /// Disposes first, so that steps set off by the abort are skipped and onError comes last.
    /// </summary>
    void Fail(ErrorCode code, string message)
    {
        Dispose();
        onError?.Invoke(code, message);
    }

    /// <summary>
    /// The field is cleared before the abort, so an end reported during it no longer matches the
    /// current request.
    /// </summary>
    void DropRequest()
    {
        (var dropped, request) = (request, null);
        dropped?.Abort();
    }
}
