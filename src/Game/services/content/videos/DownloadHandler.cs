using HttpStatusCode = System.Net.HttpStatusCode;

namespace Tavix.Net.Downloader;

enum ReplyVerdict
{
    Accepted,

    /// <summary>What was kept does not fit the server's file and is gone; ask again for all of it.</summary>
    StartOver,

    Empty,
    Refused,
}

/// <summary>Keeps a download's partial file, and lets into it only bytes that belong at its end.</summary>
sealed class DownloadHandler
{
    readonly string savePath, tempPath;

    public DownloadHandler(string path)
    {
        (savePath, tempPath) = (path, path + ".temp");
        CurrLength = LengthOnDisk;
    }

    public long CurrLength { get; private set; }
    public long TotalLength { get; private set; }

    long LengthOnDisk => File.Exists(tempPath) ? new FileInfo(tempPath).Length : 0;

    public ReplyVerdict Receive(WebRequest reply)
    {
        var contentLength = reply.ContentLength ?? 0;
        switch ((HttpStatusCode)reply.StatusCode)
        {
            case HttpStatusCode.OK or HttpStatusCode.PartialContent when contentLength <= 0:
                return ReplyVerdict.Empty;
            case HttpStatusCode.OK:
                Discard();
                TotalLength = contentLength;
                return ReplyVerdict.Accepted;
            case HttpStatusCode.PartialContent when reply.ContentRange is { Length: { } total } range && range.From == CurrLength:
                TotalLength = total;
                return ReplyVerdict.Accepted;
            case HttpStatusCode.PartialContent or HttpStatusCode.RequestedRangeNotSatisfiable when CurrLength > 0:
                Discard();
                return ReplyVerdict.StartOver;
            default:
                return ReplyVerdict.Refused;
        }
    }

    public void Append(ReadOnlySpan<byte> chunk)
    {
        File.AppendAllBytes(tempPath, chunk);
        CurrLength += chunk.Length;
    }

    /// <summary>False when the partial file was taken away meanwhile.</summary>
    public bool TryComplete()
    {
        var isWhole = LengthOnDisk == TotalLength;
        if (isWhole) File.Move(tempPath, savePath, overwrite: true);
        else Discard();
        return isWhole;
    }

    void Discard()
    {
        File.Delete(tempPath);
        CurrLength = 0;
    }
}
