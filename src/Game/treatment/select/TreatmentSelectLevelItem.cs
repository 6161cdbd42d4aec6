/*
 * Puts one level's button on its spot in the hall and decides what a click on it does. Init picks
 * the state, and Offer sets the visible sign and the click action together, so the two cannot
 * drift apart. A click on a missing chapter starts its download, which ends either in the level
 * itself or in the download being offered again. Enter hands the level id back to the action that
 * Init was given.
 */
namespace Treatment;

/// <summary>The next level's button: locked, waiting for a download, downloading or playable.</summary>
public sealed class TreatmentSelectLevelItem : Component, IGameMember
{
    [Bind] Button button = null!;
    [Bind] Node unlockNode = null!, lockNode = null!, downloadIcon = null!, downloadingNode = null!, downloadProgress = null!, textPlay = null!;
    [Bind] Image unlockIcon = null!, lockIcon = null!;
    [Bind] Text textUnlockLevel = null!;
    [Bind] Vector2 fillOriginalSize = new(748, 68);

    int mId;
    Action? mOnClick;
    Action<int> mEnterGameAction = null!;

    TreatmentCfg Level => TreatmentTables.Levels.Get(mId);

    public static Sprite? GetSprite(int levelId) => TreatmentAssets.Sprite(TreatmentTables.Levels.Get(levelId).IconPath);

    public void Init(int levelId, Action<int> enterGameAction)
    {
        (mId, mEnterGameAction) = (levelId, enterGameAction);
        var isUnlocked = this.SendQuery(new IsTreatmentLevelUnlockQuery { levelId = levelId });
        (unlockNode.Active, lockNode.Active) = (isUnlocked, !isUnlocked);
        unlockIcon.Sprite = lockIcon.Sprite = GetSprite(levelId);
        // UnlockLevel counts from 0 and the label from 1, so 4 is shown as Lv.5.
        textUnlockLevel.Value = $"Lv.{Level.UnlockLevel + 1}";

        // The order matters: a lock outranks the rest, and levels that need no bundle are playable
        // before any download is looked at. A running download is tested before the stored copy,
        // because IsDownloaded can set a copy aside.
        if (!isUnlocked) Offer(null, OnClickLock);
        else if (Level.Chapter.IsLocal || Level.IsSelectionLevel) Offer(textPlay, Enter);
        else if (AssetBundleDownload.Instance.IsAssetDownloading(Level.Chapter.AbUrl)) OnClickDownload();
        else if (IsDownloaded()) Offer(textPlay, Enter);
        else OfferDownload();

        // The camera may still be zooming out of the level before.
        var controller = TreatmentController.Instance;
        var spot = controller.treatmentHall!.GetSelectLevelItemPosition(levelId);
        Node.Position = UIKit.Root.UICamera.ScreenToWorld(CameraZoom.Of(controller.GameCamera).WorldToScreenAtRest(spot));
    }

    public void OnClick() => mOnClick?.Invoke();

    protected override void Awake() => button.onClick += OnClick;

    static void OnClickLock() => UIKit.OpenPanel(PrefabRes.TREATMENT_UNLOCK_TIP_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.TREATMENT_AB);

    void Offer(Node? sign, Action? onClick)
    {
        // A null sign matches none of the three nodes, so a locked level shows none of them.
        foreach (var node in (ReadOnlySpan<Node>)[textPlay, downloadIcon, downloadingNode]) node.Active = node == sign;
        mOnClick = onClick;
    }

    void Enter() => mEnterGameAction(mId);

    void OfferDownload() => Offer(downloadIcon, OnClickDownload);

    // A stored file may be damaged, of another chapter, or an older one that lacks a level; and an older one may still be open.
    bool IsDownloaded() =>
        this.SendQuery(new CheckExistAssetsBundleQuery { abName = Level.Chapter.AbName }) && ChapterBundle.IsStored(Level.Chapter);

    /// <summary>
    /// Init also comes here when the url is already downloading, so that this button's callbacks
    /// are handed over for that download too.
    /// </summary>
    void OnClickDownload()
    {
        // Without an action, further clicks do nothing until the download succeeds or fails.
        Offer(downloadingNode, null);
        UpdateDownloadingProgress(0);
        // Held in a local so that the accept check stays with the chapter that was requested, even
        // if Init gives the button another level meanwhile.
        var chapter = Level.Chapter;
        AssetBundleDownload.Instance.RequestAssetBundleAsync(chapter.AbName, chapter.AbUrl, Node, OnDownloadComplete,
            _ => OfferDownload(), UpdateDownloadingProgress, accept: file => ChapterBundle.Serves(chapter, file));
    }

    void OnDownloadComplete()
    {
        // Checks the stored copy once more before entering, and a copy that fails leads back to
        // the download icon.
        if (IsDownloaded()) Enter();
        else OfferDownload();
    }

    /// <summary>
    /// Progress runs from 0 to 1: with a full width of 748, 0.25 gives 187.
    /// </summary>
    void UpdateDownloadingProgress(float progress) => downloadProgress.Size = fillOriginalSize with { X = fillOriginalSize.X * progress };
}
