using System.Collections;
using System.Runtime.CompilerServices;

namespace Tavix.Common;

/// <summary>Loads remote pictures for screens. A load that fails delivers nothing.</summary>
public sealed partial class LoadImageHelper : MonoSingleton<LoadImageHelper>
{
    readonly ConditionalWeakTable<Image, string> mChosenUrls = [];
    readonly Queue<LoadInfo> ImgQueue = new();
    bool startLoad;

    sealed record LoadInfo(string url, int index, Action<float, int>? progress);

    /// <summary>Takes the place of an empty address.</summary>
    public string defaultUrl { get; set; } = "";

    static LoadImageMgr Manager => LoadImageMgr.Instance;

    public string GetLocalPath() => Manager.GetLocalPath();

    public void LoadImage(Image rawImage, string url) => LoadImageAction(rawImage, url, action: null);

    /// <summary>Shows the picture and then runs the action, unless the image has gone or has been given another picture since.</summary>
    public void LoadImageAction(Image rawImage, string url, Action? action)
    {
        mChosenUrls.AddOrUpdate(rawImage, url);
        Load(url, texture =>
        {
            if (!IsChosen()) return;
            rawImage.Texture = texture;
            action?.Invoke();
        }, IsChosen);

        bool IsChosen() => rawImage.IsAlive() && mChosenUrls.TryGetValue(rawImage, out var chosen) && chosen == url;
    }

    /// <summary>Gives an image that also shows remote pictures a packaged one, which no download still under way will replace.</summary>
    public void ShowLocalImage(Image rawImage, Texture? texture)
    {
        mChosenUrls.Remove(rawImage);
        rawImage.Texture = texture;
    }

    public void LoadImageOnlyDownload(string url, Action? action = null) => Load(url, _ => action?.Invoke());

    public void LoadImage(Action<Texture, int> action, string url, int index) => Load(url, texture => action(texture, index));

    /// <summary>Fetches a picture into the caches after those queued before it.</summary>
    public void LoadImage(string url, int index, Action<float, int>? pro)
    {
        ImgQueue.Enqueue(new LoadInfo(OrDefault(url), index, pro));
        if (!startLoad) StartRoutine(LoadQueued());
    }

    void Load(string url, Action<Texture> loadEnd, Func<bool>? isWanted = null) =>
        StartRoutine(Manager.LoadImage(OrDefault(url), loadEnd, isWanted: isWanted));

    string OrDefault(string url) => url == "" ? defaultUrl : url;

    IEnumerator LoadQueued()
    {
        startLoad = true;
        while (ImgQueue.TryDequeue(out var next)) yield return Manager.LoadImage(next.url, static _ => { }, next.progress, next.index);
        startLoad = false;
    }
}
