using HttpStatusCode = System.Net.HttpStatusCode;

namespace Tavix.Net.Downloader;

enum ReplyVerdict
{
    Accepted,

    /// <summary>What was kept does not fit the server's file and is gone; ask again for all of it.</summary>
    StartOver,

    Empty,
    Refused,

    /// <summary>The file is larger than the bound, and nothing of it is kept.</summary>
    TooLarge,
}

/// <summary>Keeps a download's partial file, and lets into it only bytes that belong at its end.</summary>
sealed class DownloadHandler
{
    readonly string savePath, tempPath;
    readonly long maxLength;

    /// <param name="maxLength">The longest file taken; a partial file already longer is dropped.</param>
    public DownloadHandler(string path, long maxLength)
    {
        (savePath, tempPath, this.maxLength) = (path, path + ".temp", maxLength);
        CurrLength = LengthOnDisk;
        if (CurrLength > maxLength) Discard();
    }

    public long CurrLength { get; private set; }
    public long TotalLength { get; private set; }

    long LengthOnDisk => File.Exists(tempPath) ? new FileInfo(tempPath).Length : 0;

    public ReplyVerdict Receive(WebRequest reply)
    {
        var verdict = Judge(reply, reply.ContentLength ?? 0);
        if (verdict != ReplyVerdict.Accepted || TotalLength <= maxLength) return verdict;
        Discard();
        return ReplyVerdict.TooLarge;
    }

    ReplyVerdict Judge(WebRequest reply, long contentLength)
    {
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

    /// <summary>False, and the partial file is gone, when the bytes would run past the file's length.</summary>
    public bool Append(ReadOnlySpan<byte> chunk)
    {
        if (CurrLength + chunk.Length > TotalLength)
        {
            Discard();
            return false;
        }

        File.AppendAllBytes(tempPath, chunk);
        CurrLength += chunk.Length;
        return true;
    }

    public void Discard()
    {
        File.Delete(tempPath);
        CurrLength = 0;
    }

    /// <summary>False when the partial file was taken away meanwhile.</summary>
    public bool TryComplete()
    {
        var isWhole = LengthOnDisk == TotalLength;
        if (isWhole) File.Move(tempPath, savePath, overwrite: true);
        else Discard();
        return isWhole;
    }
}
