using System.Collections;

namespace Tavix.Framework;

/// <summary>Work that takes several frames. It can be polled, or yielded by a routine that waits for it.</summary>
public abstract class ResourceAsyncOperation : IEnumerator
{
    public abstract bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset() { }
}

/// <summary>The GET of one bundle's file.</summary>
public sealed class ResourceWebRequester(string url) : ResourceAsyncOperation
{
    readonly WebRequest webRequest = new(url);

    public override bool IsDone => webRequest.IsDone;
    public override float Progress => webRequest.Progress;
    public byte[] bytes => webRequest.Body;

    /// <summary>Null unless the transfer failed or the server answered with an error status.</summary>
    public string? error => webRequest.Error == null ? null : "NetworkError";

    public void Begin() => webRequest.Send(done =>
    {
        if (done.Error != null) LogUtils.LogWarning($"A bundle's download failed: {Log.Quote(done.Error)}");
    });
}
