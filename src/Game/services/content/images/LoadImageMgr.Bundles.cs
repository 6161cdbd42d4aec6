using System.Collections;

namespace Tavix.Common;

public sealed record CardRes(string Num, string BigSuit, string SmallSuit);

// Bundles of pictures that are named by an address, and the sprites in them.
public sealed partial class LoadImageMgr
{
    const int BundleTimeoutSeconds = 15;

    readonly Dictionary<string, Bundle> bundleDic = [];

    public Bundle? BgAB { get; private set; }
    public Dictionary<int, CardRes> CardFaceRes { get; private set; } = [];
    public string CardFaceName { get; private set; } = "";
    public string PreCardFaceName { get; set; } = "";

    public IEnumerator LoadBundle(string url, Action<Bundle> loadEnd, Action<float, int>? downloadAction = null, int index = 0)
    {
        var path = CachePath(url, AssetBundleConfig.AssetBundleSuffix);
        if (!bundleDic.ContainsKey(url) && !Bundle.CanOpen(path)) yield return DownloadAssetBundle(url, path, downloadAction, index);
        Deliver(url, path, loadEnd);
    }

    public void LoadBundleLocal(string path, Action<Bundle> loadEnd) => Deliver(path, path, loadEnd);

    /// <summary>Makes this the bundle of backgrounds, and lets go of the one before it.</summary>
    public void UpdateBgRes(Bundle ab)
    {
        if (BgAB != null && BgAB != ab)
        {
            if (bundleDic.FirstOrDefault(entry => entry.Value == BgAB).Key is { } url) bundleDic.Remove(url);
            BgAB.Unload();
        }

        BgAB = ab;
    }

    public void UpdateCardFaceRes(string bundleName)
    {
        CardFaceName = bundleName;
        CardFaceRes = JsonUtils.FormJson<Dictionary<int, CardRes>>(GetCardFaceSprite<TextAsset>("config.json")?.Text) ?? [];
    }

    public void ChangeFaceBundle() => UpdateCardFaceRes(PreCardFaceName);

    public T? GetBgSprite<T>(string asset) where T : Asset => BgAB?.Load<T>(asset);

    public T? GetCardFaceSprite<T>(string asset) where T : Asset => GetAssetType<T>(CardFaceName, asset);

    public T? GetPreCardFaceSprite<T>(string asset) where T : Asset => GetAssetType<T>(PreCardFaceName, asset);

    static T? GetAssetType<T>(string bundleName, string asset) where T : Asset =>
        ResourcesLoad.Instance.GetAsset<T>($"{bundleName}/{asset}", AssetBundleUtility.FileNameOf(bundleName));

    static IEnumerator DownloadAssetBundle(string url, string path, Action<float, int>? downloadAction, int index)
    {
        var request = new WebRequest(url) { Timeout = TimeSpan.FromSeconds(BundleTimeoutSeconds) };
        yield return Fetch(request, downloadAction, index);
        if (request.Error != null || !FileUtils.SafeWriteAllBytes(path, request.Body, accept: Bundle.CanOpen))
            LogUtils.Log($"download error >>>>{request.Error ?? "This is no bundle."}");
    }

    void Deliver(string key, string path, Action<Bundle> loadEnd)
    {
        if ((bundleDic.GetValueOrDefault(key) ?? Bundle.Open(path)) is { } bundle) loadEnd(bundleDic[key] = bundle);
    }
}
