/*
 * Supplies audio players with clips through pooled loaders and pooled search keys. A player takes
 * a loader, loads with the keys and recycles them straight away, while the loader stays with it
 * until playback ends. The player then unloads and hands the loader back to the pool.
 */
namespace Tavix.Framework.Audio;

/// <summary>Which clip to load. An empty bundle name means the built-in resources.</summary>
public sealed class AudioSearchKeys : IPoolable
{
    public string AssetName { get; private set; } = "";
    public string AssetBundleName { get; private set; } = "";
    public bool IsRecycled { get; set; }

    public static AudioSearchKeys Allocate(string assetName, string assetBundleName)
    {
        var keys = SafeObjectPool<AudioSearchKeys>.Instance.Allocate();
        (keys.AssetName, keys.AssetBundleName) = (assetName, assetBundleName);
        return keys;
    }

    public void OnRecycled() => AssetName = AssetBundleName = "";
}

/// <summary>Holds a clip, and with it the clip's bundle, for as long as a player needs it.</summary>
public interface IAudioLoader
{
    AudioClip? LoadClip(AudioSearchKeys keys);

    /// <summary>
    /// Takes the names again because the keys have been recycled by then.
    /// </summary>
    void Unload(string assetName, string assetBundleName);
}

public interface IAudioLoaderPool
{
    IAudioLoader AllocateLoader();

    void RecycleLoader(IAudioLoader loader);
}

public abstract class AbstractAudioLoaderPool : IAudioLoaderPool
{
    readonly Stack<IAudioLoader> mPool = new();

    /// <summary>
    /// Creates a loader only when none is idle, so the pool grows to the number in use at once.
    /// </summary>
    public IAudioLoader AllocateLoader() => mPool.TryPop(out var idle) ? idle : CreateLoader();

    /// <summary>
    /// Unload must come first, since the next load overwrites the clip the loader remembers.
    /// </summary>
    public void RecycleLoader(IAudioLoader loader) => mPool.Push(loader);

    protected abstract IAudioLoader CreateLoader();
}

public sealed class DefaultAudioLoaderPool : AbstractAudioLoaderPool
{
    protected override IAudioLoader CreateLoader() => new DefaultAudioLoader();
}

public sealed class DefaultAudioLoader : IAudioLoader
{
    AudioClip? mClip;

    /// <summary>
    /// Remembering the result tells Unload whether there is anything to release.
    /// </summary>
    public AudioClip? LoadClip(AudioSearchKeys keys) => mClip = ResourcesLoad.Instance.GetAsset<AudioClip>(keys.AssetName, keys.AssetBundleName);

    public void Unload(string assetName, string assetBundleName)
    {
        // A failed load or a second Unload releases nothing.
        if (mClip != null) ResourcesLoad.Instance.ReleaseAsset(assetName, assetBundleName);
        mClip = null;
    }
}
