using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Tavix.Net;

/// <summary>The backend's reply envelope.</summary>
public class WebResult
{
    public const int Success = 0;

    /// <summary>A reply that names no code is no success.</summary>
    public int code = -1;

    [JsonConverter(typeof(ReplyText))]
    public string? reason;
}

public sealed class WebResult<T> : WebResult where T : class
{
    public T? data;

    /// <summary>True for a successful reply that has data. Text that is no envelope is logged.</summary>
    public static bool TryGetData(string jsonResult, [NotNullWhen(true)] out T? data)
    {
        if (!Read(jsonResult, out var result) && !(ReplyNames.Mended(jsonResult) is { } mended && Read(mended, out result)))
            LogUtils.LogWarning($"The backend's reply is no envelope of a {typeof(T).Name}.");
        data = result?.code == Success ? result.data : null;
        return data != null;
    }

    static bool Read(string reply, [NotNullWhen(true)] out WebResult<T>? result) => JsonUtils.FormJson(reply, out result) && result != null;
}

/// <summary>The envelope that the transport makes up for a request that failed.</summary>
public sealed record WebErrorResult(string reason)
{
    public readonly int code = AppConstDef.netErrorCode;
}
