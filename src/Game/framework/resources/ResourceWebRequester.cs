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
    /// <summary>About four times the largest chapter bundle that ships with the game (1.8 MB).</summary>
    public const long MaxBundleBytes = 8 * 1024 * 1024;

    // Addresses whose bundle was too large, which are not fetched again in this run. Only the main thread uses it.
    static readonly HashSet<string> TooLarge = [];

    readonly WebRequest webRequest = new(url) { MaxBodyBytes = MaxBundleBytes };
    bool mIsRefused;

    public override bool IsDone => mIsRefused || webRequest.IsDone;
    public override float Progress => mIsRefused ? 1 : webRequest.Progress;
    public byte[] bytes => webRequest.Body;

    /// <summary>Null unless the transfer failed or the server answered with an error status.</summary>
    public string? error => mIsRefused || webRequest.Error != null ? "NetworkError" : null;

    public void Begin()
    {
        if (TooLarge.Contains(url))
        {
            mIsRefused = true;
            LogUtils.LogWarning($"A bundle's download failed: {WebRequest.TooLargeError} It was so earlier in this run.");
            return;
        }

        webRequest.Send(done =>
        {
            if (done.Error == WebRequest.TooLargeError) TooLarge.Add(url);
            if (done.Error != null) LogUtils.LogWarning($"A bundle's download failed: {Log.Quote(done.Error)}");
        });
    }
}
