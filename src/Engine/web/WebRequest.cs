using System.Net.Http.Headers;

namespace Engine.Web;

/// <summary>One HTTP exchange. It runs in the background; its state changes and its callbacks run on the main thread.</summary>
public sealed class WebRequest(string url)
{
    const int ChunkBytes = 64 * 1024;
    const int LargestBufferedBody = 256 * 1024 * 1024;

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan });
    static int mUnderWay;

    readonly CancellationTokenSource mCancel = new();
    Action<WebRequest>? mOnDone;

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

    /// <summary>For the whole exchange, in real time. Without one, only a minute's silence ends it.</summary>
    public TimeSpan? Timeout { get; init; }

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
    public byte[] Body { get; private set; } = [];
    public string Text => System.Text.Encoding.UTF8.GetString(Body);
    public float Progress => IsDone ? 1 : ContentLength > 0 ? (float)ReceivedBytes / ContentLength.Value : 0;

    static TimeSpan LongestSilence => TimeSpan.FromMinutes(1);

    public WebRequest Send(Action<WebRequest>? onDone = null)
    {
        mOnDone = onDone;
        Interlocked.Increment(ref mUnderWay);
        mCancel.CancelAfter(Timeout ?? LongestSilence);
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
        string? error;
        using var body = new MemoryStream();
        try
        {
            using var request = BuildRequest();
            using var reply = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, mCancel.Token);
            var (status, length, range) = ((int)reply.StatusCode, reply.Content.Headers.ContentLength, reply.Content.Headers.ContentRange);
            Deliver(() =>
            {
                (StatusCode, ContentLength, ContentRange) = (status, length, range);
                OnHeaders?.Invoke(this);
            });
            await ReadBody(await reply.Content.ReadAsStreamAsync(mCancel.Token), body);
            error = reply.IsSuccessStatusCode ? null : $"HTTP {status}";
        }
        catch (Exception exception)
        {
            error = exception is OperationCanceledException ? "The request timed out." : exception.Message;
        }

        var bytes = body.ToArray();
        Deliver(() => Finish(error, bytes));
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

    async Task ReadBody(Stream stream, MemoryStream body)
    {
        var buffer = new byte[ChunkBytes];
        while (await stream.ReadAsync(buffer, mCancel.Token) is > 0 and var count)
        {
            if (Timeout == null) mCancel.CancelAfter(LongestSilence);
            var chunk = OnChunk == null ? null : buffer[..count];
            if (chunk == null) body.Write(buffer, 0, count);
            if (body.Length > LargestBufferedBody) throw new IOException("The reply is too large.");
            Deliver(() =>
            {
                ReceivedBytes += count;
                OnChunk?.Invoke(chunk);
            });
        }
    }

    void Deliver(Action action) => Runtime.Post(() =>
    {
        if (!IsDone) action();
    });

    void Finish(string? error, byte[] body)
    {
        if (IsDone) return;
        (Error, Body, IsDone) = (error, body, true);
        mOnDone?.Invoke(this);
    }
}
