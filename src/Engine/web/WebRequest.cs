using System.Net.Http.Headers;

namespace Engine.Web;

/// <summary>One HTTP exchange. It runs in the background; its state changes and its callbacks run on the main thread.</summary>
public sealed class WebRequest(string url)
{
    /// <summary>What a request holds of a body unless its sender sets another bound: well above any table or reply.</summary>
    public const long DefaultMaxBodyBytes = 16 * 1024 * 1024;

    public const string TooLargeError = "The reply is too large.";
    public const string TimedOutError = "The request timed out.";
    public const string TooSlowError = "The download was too slow.";

    const int ChunkBytes = 64 * 1024;

    // Pieces handed to the main thread and not yet taken: the reader waits rather than hold more of a fast body.
    const int PiecesAhead = 4;

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan });
    static int mUnderWay;

    readonly CancellationTokenSource mCancel = new();
    readonly SemaphoreSlim mPiecesAhead = new(PiecesAhead);
    Action<WebRequest>? mOnDone;
    Timer? mRateCheck;
    long mBytesRead, mBytesAtWindowStart;
    int mIsProgressPosted;
    volatile bool mIsTooSlow;

    public static bool IsAnyUnderWay => Volatile.Read(ref mUnderWay) > 0;

    /// <summary>The longest header value that a request sends, and the most that all its headers may hold together.</summary>
    public const int LongestHeaderValue = 1024, MostHeaderBytes = 8 * 1024;

    /// <summary>
    /// Whether a header can carry the text as it is: printable ASCII only, so no line break, tab or other letter, and not so
    /// long that a server would refuse the request for it.
    /// </summary>
    public static bool CanCarry(string value) =>
        value.Length <= LongestHeaderValue && value.All(letter => letter is >= ' ' and <= '~');

    /// <summary>Whether every header can carry its value, and all of them together are short enough for any server.</summary>
    public static bool CanCarry(IEnumerable<(string Name, string Value)> headers)
    {
        var bytes = 0;
        foreach (var (name, value) in headers)
        {
            if (!CanCarry(value)) return false;
            bytes += name.Length + ": \r\n".Length + value.Length;
        }

        return bytes <= MostHeaderBytes;
    }

    /// <summary>Sent in this order.</summary>
    public List<(string Name, string Value)> Headers { get; } = [];

    /// <summary>When set, the request is a POST of these fields.</summary>
    public IEnumerable<KeyValuePair<string, string>>? Form { get; init; }

    /// <summary>When set, the request sends this body by this method.</summary>
    public (HttpMethod Method, HttpContent Body)? Upload { get; init; }

    /// <summary>For the whole exchange, in real time.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The most bytes of the body that the request takes: a longer announced body ends it before a byte is read, and one
    /// that runs past it ends it at once, with <see cref="TooLargeError"/>.
    /// </summary>
    public long MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;

    /// <summary>
    /// Bytes a second, on average over each <see cref="RateWindow"/> from the headers on, below which the exchange ends
    /// with <see cref="TooSlowError"/>; the window before the headers is one of silence.
    /// </summary>
    public int SlowestRate { get; init; } = 1024;

    public TimeSpan RateWindow { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>When set, asks for the body from this byte on.</summary>
    public long? RangeStart { get; init; }

    /// <summary>Runs once the status and the lengths are known.</summary>
    public Action<WebRequest>? OnHeaders { get; init; }

    /// <summary>When set, receives the body piece by piece, and <see cref="Body"/> stays empty.</summary>
    public Action<ReadOnlyMemory<byte>>? OnChunk { get; init; }

    public bool IsDone { get; private set; }

    /// <summary>Null when a 2xx reply arrived whole.</summary>
    public string? Error { get; private set; }

    public int StatusCode { get; private set; }
    public long? ContentLength { get; private set; }
    public ContentRangeHeaderValue? ContentRange { get; private set; }
    public long ReceivedBytes { get; private set; }

    /// <summary>Empty unless the request succeeded.</summary>
    public byte[] Body { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Body);
    public float Progress => IsDone ? 1 : ContentLength > 0 ? (float)ReceivedBytes / ContentLength.Value : 0;

    public WebRequest Send(Action<WebRequest>? onDone = null)
    {
        mOnDone = onDone;
        Interlocked.Increment(ref mUnderWay);
        mCancel.CancelAfter(Timeout);
        mRateCheck = new Timer(_ => CheckRate(), null, RateWindow, RateWindow);
        _ = Task.Run(Exchange);
        return this;
    }

    /// <summary>Ends the request with an error; no further piece is delivered.</summary>
    public void Abort()
    {
        mCancel.Cancel();
        Finish("The request was aborted.", []);
    }

    async Task Exchange()
    {
        string? error, stopped = null;
        byte[] body = [];
        try
        {
            using var request = BuildRequest();
            using var reply = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, mCancel.Token);
            mRateCheck?.Change(RateWindow, RateWindow);
            var (status, length, range) = ((int)reply.StatusCode, reply.Content.Headers.ContentLength, reply.Content.Headers.ContentRange);
            Deliver(() =>
            {
                (StatusCode, ContentLength, ContentRange) = (status, length, range);
                OnHeaders?.Invoke(this);
            });

            // Nobody reads the body of a refusal, so none is fetched.
            if (!reply.IsSuccessStatusCode) error = $"HTTP {status}";
            else if (length > MaxBodyBytes) error = TooLargeError;
            else (error, body) = await ReadBody(await reply.Content.ReadAsStreamAsync(mCancel.Token), length);
        }
        catch (Exception exception)
        {
            (error, stopped) = exception is OperationCanceledException ? Stopped() : (exception.Message, null);
        }

        mRateCheck?.Dispose();
        Deliver(() =>
        {
            if (stopped != null) Log.Warning(stopped);
            Finish(error, body);
        });
        Interlocked.Decrement(ref mUnderWay);
    }

    HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(Form == null ? HttpMethod.Get : HttpMethod.Post, url);
        if (Form != null) request.Content = new FormUrlEncodedContent(Form);
        if (Upload is { } upload) (request.Method, request.Content) = upload;
        if (RangeStart != null) request.Headers.Range = new RangeHeaderValue(RangeStart, null);
        if (!CanCarry(Headers)) throw new FormatException("The headers hold a letter that no header can carry, or are too long.");
        foreach (var (name, value) in Headers)
        {
            if (request.Headers.TryAddWithoutValidation(name, value)) continue;
            request.Content?.Headers.Remove(name);
            request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    /// <summary>The body as it is kept: none when pieces are delivered, and none of one that passes the bound.</summary>
    async Task<(string? Error, byte[] Body)> ReadBody(Stream stream, long? length)
    {
        var body = new BodyBuffer(length);
        var (buffer, filled) = (new byte[ChunkBytes], 0);
        for (var isEnd = false; !isEnd;)
        {
            var count = await ReadKeeping(stream, buffer, filled);
            if (Interlocked.Read(ref mBytesRead) + count > MaxBodyBytes) return (TooLargeError, []);
            (isEnd, filled) = (count == 0, filled + count);
            Interlocked.Add(ref mBytesRead, count);
            if (OnChunk == null)
            {
                body.Append(buffer.AsSpan(0, filled));
                filled = 0;
                PostProgress();
            }
            else if (filled == ChunkBytes || (isEnd && filled > 0))
            {
                await HandOver(buffer[..filled]);
                filled = 0;
            }
        }

        return OnChunk == null ? body.Whole() : (null, []);
    }

    // A reply cut short still delivers the piece it had begun, which a download resumes after.
    async Task<int> ReadKeeping(Stream stream, byte[] buffer, int filled)
    {
        try
        {
            return await stream.ReadAsync(buffer.AsMemory(filled), mCancel.Token);
        }
        catch when (OnChunk != null && filled > 0)
        {
            Post(buffer[..filled], isCounted: false);
            throw;
        }
    }

    /// <summary>
    /// Waits while <see cref="PiecesAhead"/> pieces are still to be taken. The wait is the game's, minimised say, not the
    /// server's, so the rate's window begins again after it.
    /// </summary>
    async Task HandOver(byte[] piece)
    {
        if (!mPiecesAhead.Wait(0))
        {
            mRateCheck?.Change(System.Threading.Timeout.InfiniteTimeSpan, System.Threading.Timeout.InfiniteTimeSpan);
            await mPiecesAhead.WaitAsync(mCancel.Token);
            Interlocked.Exchange(ref mBytesAtWindowStart, Interlocked.Read(ref mBytesRead));
            mRateCheck?.Change(RateWindow, RateWindow);
        }

        Post(piece, isCounted: true);
    }

    void Post(byte[] piece, bool isCounted) => Runtime.Post(() =>
    {
        if (isCounted) mPiecesAhead.Release();
        if (IsDone) return;
        ReceivedBytes += piece.Length;
        OnChunk?.Invoke(piece);
    });

    // Only one update of the count waits at a time, however small the pieces come.
    void PostProgress()
    {
        if (Interlocked.Exchange(ref mIsProgressPosted, 1) == 1) return;
        Deliver(() =>
        {
            Volatile.Write(ref mIsProgressPosted, 0);
            ReceivedBytes = Interlocked.Read(ref mBytesRead);
        });
    }

    void CheckRate()
    {
        var read = Interlocked.Read(ref mBytesRead);
        if (read - Interlocked.Exchange(ref mBytesAtWindowStart, read) >= SlowestRate * RateWindow.TotalSeconds) return;
        mIsTooSlow = true;
        mCancel.Cancel();
    }

    /// <summary>The error of an exchange cut short by its clocks, and the line that says why.</summary>
    (string Error, string Line) Stopped()
    {
        var (error, why) = mIsTooSlow
            ? (TooSlowError, $"fewer than {SlowestRate} bytes a second arrived over {RateWindow.TotalSeconds:0.###} s")
            : (TimedOutError, $"it took more than {Timeout.TotalSeconds:0.###} s");
        return (error, $"The request to {Log.Quote(Address)} ended: {why}, after {Interlocked.Read(ref mBytesRead)} bytes.");
    }

    // Without the query, which may carry what a log need not hold.
    string Address =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.GetLeftPart(UriPartial.Path) : "another address";

    void Deliver(Action action) => Runtime.Post(() =>
    {
        if (!IsDone) action();
    });

    void Finish(string? error, byte[] body)
    {
        if (IsDone) return;
        (Error, Body, IsDone) = (error, error == null ? body : [], true);
        mOnDone?.Invoke(this);
    }

    /// <summary>
    /// Holds a body as it arrives: in one array of the announced length, or else in blocks joined at the end, so that it never
    /// takes the room of a larger body than it is.
    /// </summary>
    sealed class BodyBuffer(long? length)
    {
        readonly byte[]? mWhole = length is { } announced ? new byte[announced] : null;
        readonly List<byte[]> mBlocks = [];
        long mHeld;

        public void Append(ReadOnlySpan<byte> bytes)
        {
            if (mWhole != null)
            {
                if (mHeld + bytes.Length > mWhole.Length) throw new IOException("The reply is longer than it said.");
                bytes.CopyTo(mWhole.AsSpan((int)mHeld));
                mHeld += bytes.Length;
                return;
            }

            while (!bytes.IsEmpty)
            {
                var at = (int)(mHeld % ChunkBytes);
                if (at == 0) mBlocks.Add(new byte[ChunkBytes]);
                var taken = Math.Min(bytes.Length, ChunkBytes - at);
                bytes[..taken].CopyTo(mBlocks[^1].AsSpan(at));
                bytes = bytes[taken..];
                mHeld += taken;
            }
        }

        public (string? Error, byte[] Body) Whole()
        {
            if (mWhole != null) return mHeld == mWhole.Length ? (null, mWhole) : ("The reply ended before its length.", []);
            var whole = new byte[mHeld];
            for (var i = 0; i < mBlocks.Count; i++)
            {
                var start = (long)i * ChunkBytes;
                mBlocks[i].AsSpan(0, (int)Math.Min(ChunkBytes, mHeld - start)).CopyTo(whole.AsSpan((int)start));
            }

            return (null, whole);
        }
    }
}
