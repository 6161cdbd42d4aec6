/*
 * Loads asset bundles by address and answers for the sprites of the current background and card
 * face. LoadBundle tries bundleDic, then the cache file, then DownloadAssetBundle, which shares
 * its turns, refused addresses and size bound with the picture downloads. Bundles that open pass
 * through CacheAndDeliver, which records them before the caller gets them. UpdateBgRes and
 * UpdateCardFaceRes then choose what the sprite getters read from.
 */
using System.Collections;

namespace Tavix.Common;

public sealed record CardRes(string Num, string BigSuit, string SmallSuit);

// Bundles of pictures that are named by an address, and the sprites in them.
public sealed partial class LoadImageMgr
{
    const int BundleTimeoutSeconds = 15;

    /// <summary>
    /// Keyed by address from LoadBundle and by file path from LoadBundleLocal. An entry stays until
    /// UpdateBgRes replaces its bundle.
    /// </summary>
    readonly Dictionary<string, Bundle> bundleDic = [];

    public Bundle? BgAB { get; private set; }
    public Dictionary<int, CardRes> CardFaceRes { get; private set; } = [];
    public string CardFaceName { get; private set; } = "";
    public string PreCardFaceName { get; set; } = "";

    /// <summary>
    /// A failed load does not call loadEnd; the routine just ends. A held or cached bundle is
    /// delivered at once, with no progress reported.
    /// </summary>
    public IEnumerator LoadBundle(string url, Action<Bundle> loadEnd, Action<float, int>? downloadAction = null, int index = 0)
    {
        var path = CachePath(url, AssetBundleConfig.AssetBundleSuffix);
        if (bundleDic.TryGetValue(url, out var held)) loadEnd(held);
        else if (Bundle.CanOpen(path)) LoadAbFromLocal(path, CacheAndDeliver(url, loadEnd));
        else yield return DownloadAssetBundle(url, path, CacheAndDeliver(url, loadEnd), downloadAction, index);
    }

    public void LoadBundleLocal(string path, Action<Bundle> loadEnd)
    {
        if (bundleDic.TryGetValue(path, out var held)) loadEnd(held);
        else LoadAbFromLocal(path, CacheAndDeliver(path, loadEnd));
    }

    /// <param name="assetName">The path of the file to write, which is kept only when it opens as a bundle.</param>
    public IEnumerator DownloadAssetBundle(string url, string assetName, Action<bool, Bundle?> downloadEnd,
        Action<float, int>? downloadAction = null, int index = 0)
    {
        yield return WaitForTurn();
        // Checked after the wait, since another fetch may have had this address refused meanwhile.
        if (mRefusedUrls.Contains(url))
        {
            downloadEnd(false, null);
            yield break;
        }

        var request = new WebRequest(url)
        {
            Timeout = TimeSpan.FromSeconds(BundleTimeoutSeconds),
            MaxBodyBytes = MaxPictureBytes,
        };
        yield return Fetch(request, downloadAction, index);
        if (request.Error == null && FileUtils.SafeWriteAllBytes(assetName, request.Body, accept: Bundle.CanOpen))
        {
            LoadAbFromLocal(assetName, downloadEnd);
            yield break;
        }

        // A null error here means that the reply came but was not kept as a file. Remember refuses
        // that address, or one too large, for the rest of the run; other errors leave it open to a
        // later try.
        Remember(request, url);
        downloadEnd(false, null);
        LogUtils.Log($"download error >>>>{Log.Quote(request.Error ?? "This is no bundle.")}");
    }

    public void LoadAbFromLocal(string path, Action<bool, Bundle?> downloadEnd)
    {
        var bundle = Bundle.Open(path);
        downloadEnd(bundle != null, bundle);
    }

    /// <summary>Makes this the bundle of backgrounds, and lets go of the one before it.</summary>
    public void UpdateBgRes(Bundle ab)
    {
        if (BgAB != null && BgAB != ab)
        {
            // The entry goes before the unload, so that LoadBundle cannot hand out an unloaded
            // bundle. A background that is not in the dictionary gives a null key, and nothing is
            // removed.
            if (bundleDic.FirstOrDefault(entry => entry.Value == BgAB).Key is { } url) bundleDic.Remove(url);
            BgAB.Unload();
        }

        BgAB = ab;
    }

    public void UpdateCardFaceRes(string bundleName)
    {
        CardFaceName = bundleName;
        // GetCardFaceSprite reads CardFaceName, so the name must be set first. A null result
        // becomes an empty dictionary.
        CardFaceRes = JsonUtils.FormJson<Dictionary<int, CardRes>>(GetCardFaceSprite<TextAsset>("config.json")?.Text) ?? [];
    }

    public void ChangeFaceBundle() => UpdateCardFaceRes(PreCardFaceName);

    public T? GetBgSprite<T>(string asset) where T : Asset => BgAB?.Load<T>(asset);

    public T? GetCardFaceSprite<T>(string asset) where T : Asset => GetFaceAsset<T>(CardFaceName, asset);

    public T? GetPreCardFaceSprite<T>(string asset) where T : Asset => GetFaceAsset<T>(PreCardFaceName, asset);

    /// <summary>A picture serves as a sprite.</summary>
    public T? GetAssetType<T>(string assetName, string assetBundleName) where T : Asset => ResourcesLoad.Instance.GetAsset<T>(assetName, assetBundleName);

    /// <summary>
    /// The face is both folder and bundle name: "faces/a" with "config.json" asks for
    /// "faces/a/config.json".
    /// </summary>
    T? GetFaceAsset<T>(string face, string asset) where T : Asset => GetAssetType<T>($"{face}/{asset}", AssetBundleUtility.FileNameOf(face));

    /// <summary>
    /// The success flag is ignored because a null bundle already tells of failure. TryAdd does not
    /// throw when an overlapping load has filled the key.
    /// </summary>
    Action<bool, Bundle?> CacheAndDeliver(string key, Action<Bundle> loadEnd) => (_, bundle) =>
    {
        if (bundle == null) return;
        bundleDic.TryAdd(key, bundle);
        loadEnd(bundle);
    };
}
