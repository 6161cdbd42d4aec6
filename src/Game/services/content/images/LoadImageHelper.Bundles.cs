/*
 * Loads asset bundles from the network or from a file, and downloads plain files into the cache
 * folder without showing them. Both bundle routes end in Deliver, which logs and then runs the
 * caller's action.
 */
namespace Tavix.Common;

// Remote bundles and plain files, which share the pictures' cache folder.
public sealed partial class LoadImageHelper
{
    const string BundledBackground = "Assets/AssetsPackage/bgBundle1/sbg1.png";

    public void LoadAssetBundle(Image rawImage, string url) => LoadAssetBundleRes(url, isLocal: false, bundle =>
    {
        // The image may have been destroyed during the download.
        if (rawImage.IsAlive()) rawImage.Texture = bundle.Load<Texture>(BundledBackground);
    });

    /// <param name="isLocal">Whether <paramref name="url"/> is the path of a file.</param>
    public void LoadAssetBundleRes(string url, bool isLocal, Action<Bundle> action, Action<float, int>? downloadAction = null, int index = 0)
    {
        // A local load starts no routine and does not use downloadAction or index.
        if (isLocal) Manager.LoadBundleLocal(OrDefault(url), Deliver);
        else StartRoutine(Manager.LoadBundle(OrDefault(url), Deliver, downloadAction, index));

        void Deliver(Bundle bundle)
        {
            LogUtils.Log("qmw >>>>>>>>>>>> 完成下载");
            action(bundle);
        }
    }

    public void LoadFile(string url)
    {
        // An empty address is ignored here, not replaced by defaultUrl as for bundles.
        if (url == "") return;
        var path = Manager.CachePath(url, ".jpeg");
        WebProxy.Instance.DownloadFile(url, path, request => LogUtils.Log(request.Error ?? $"File successfully downloaded and saved to {path}"));
    }
}
