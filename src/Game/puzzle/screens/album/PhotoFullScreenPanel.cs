/*
 * Pages through a list of background pictures, showing one at a time with its title, page number
 * and arrows. Each page turn goes through one method, which moves the index and redraws the
 * buttons, picture and texts. Saving is immediate for a picture already paid for and otherwise
 * waits for a rewarded advertisement; exhibiting makes the picture the current background and
 * closes the panel. Advertisement and gallery callbacks may come after the panel is gone, so they
 * check for that before touching its view.
 */
using System.Collections;
using Device;

namespace PourTide;

public sealed class PhotoFullScreenPanelData : UIPanelData
{
    /// <summary>The backgrounds to page through.</summary>
    public List<int> allPhotoIdList = [];

    public int photoIndex;
}

/// <summary>One unlocked picture at a time, to be saved to the gallery or put behind the board.</summary>
public sealed class PhotoFullScreenPanel : UIPanel
{
    const string GalleryAlbum = "PourTide";
    const float PictureAspect = 1080 / 1920f;
    const float NoteSeconds = 1;

    [Bind] Image bg = null!;
    [Bind] Node img_ad_obj = null!, img_toast_obj = null!;
    [Bind] LocalizationText mToastText = null!, mTitleText = null!;
    [Bind] Text mPageText = null!;
    [Bind] Button leftObj = null!, rightObj = null!, mDownloadBtn = null!, mExhibitBtn = null!, mCloseBtn = null!;

    List<int> mAllPhotoIdList = [];
    int mPhotoIndex;
    Routine? mNote;

    /// <summary>False while a remote picture is on its way, when <see cref="bg"/> still shows the one before.</summary>
    bool mIsPictureShown;

    /// <summary>
    /// Needs a list that is not empty and an index within it.
    /// </summary>
    int PhotoId => mAllPhotoIdList[mPhotoIndex];
    bool IsPaidFor => this.SendQuery(new CheckBgIdDownloadQuery { id = PhotoId });
    PourTideModel Model => this.GetModel<PourTideModel>();

    protected override void OnInit(IUIData? uiData)
    {
        // Without panel data the list stays empty, and the page is never drawn.
        if (uiData is PhotoFullScreenPanelData data) (mAllPhotoIdList, mPhotoIndex) = (data.allPhotoIdList, data.photoIndex);
        leftObj.onClick += () => OnClickPageBtn(-1);
        rightObj.onClick += () => OnClickPageBtn(1);
        mDownloadBtn.onClick += OnClickDownload;
        mExhibitBtn.onClick += OnClickExhibit;
        mCloseBtn.onClick += () => CloseSelf();
        // Fills the canvas height and keeps the picture's proportions: a height of 1920 gives a
        // width of 1080.
        bg.Node.Size = new Vector2(PictureAspect, 1) * UIKit.Root.Canvas.Node.Size.Y;
        // A step of zero draws the starting page, and also pulls a starting index that is out of
        // range back into the list.
        OnClickPageBtn(0);
    }

    void OnClickPageBtn(int direct)
    {
        // With no pictures the upper bound below would be -1, and Math.Clamp throws when it lies
        // under the lower one.
        if (mAllPhotoIdList.Count == 0) return;
        mPhotoIndex = Math.Clamp(mPhotoIndex + direct, 0, mAllPhotoIdList.Count - 1);
        RefreshBtn();
        RefreshBg(PhotoId);
        mTitleText.ChangeKey(SceneName.KeyOf(PhotoId));
        mPageText.Value = $"{mPhotoIndex + 1}/{mAllPhotoIdList.Count}";
    }

    void RefreshBtn()
    {
        leftObj.Node.Active = mPhotoIndex > 0;
        rightObj.Node.Active = mPhotoIndex < mAllPhotoIdList.Count - 1;
        img_ad_obj.Active = !IsPaidFor;
    }

    void RefreshBg(int imgId)
    {
        var row = this.SendQuery(new GetBgCfgByIdQuery { id = imgId });
        // Set before loading begins, so that a remote picture counts as missing until its callback
        // runs.
        mIsPictureShown = row.IsBgLocal;
        if (row.IsBgLocal) LoadImageHelper.Instance.ShowLocalImage(bg, ResourcesLoad.Instance.GetAsset<Texture>(row.BgAssetPath, row.AbName));
        else LoadImageHelper.Instance.LoadImageAction(bg, row.BgUrl, () => mIsPictureShown = true);
    }

    void OnClickDownload()
    {
        // An empty list also ends here, because the flag is then never set; the branches below can
        // therefore rely on PhotoId.
        if (!mIsPictureShown || bg.Texture is not { } picture)
        {
            ShowNote(isSaved: false);
        }
        else if (IsPaidFor)
        {
            SaveSpriteToGallery(picture);
        }
        else
        {
            // The reward is for this picture, whatever the panel shows by the time that it arrives.
            var id = PhotoId;
            this.SendCommand(new ShowRewardAdCommand
            {
                AdLocation = ENUM_AD_LOCATION.JourneyDownloadPhotoRewardAd,
                RewardCall = () => OnSaveEarned(id, picture),
            });
        }
    }

    void OnSaveEarned(int id, Texture picture)
    {
        Model.RecordDownloadId(id);
        SaveSpriteToGallery(picture);
        // The save goes ahead even when the panel has been closed meanwhile; only the buttons need
        // it to exist.
        if (!IsDestroyed) RefreshBtn();
    }

    void SaveSpriteToGallery(Texture picture)
    {
        var fileName = $"{this.GetUtility<TimeUtility>().GetCurTimeNum()}.png";
        DeviceServices.Gallery.SaveImage(picture.EncodePng(), GalleryAlbum, fileName, (isSaved, path) =>
        {
            LogUtils.Log(isSaved ? $"Image saved to gallery: {path}" : "Failed to save image to gallery");
            if (!IsDestroyed) ShowNote(isSaved);
        });
    }

    void ShowNote(bool isSaved)
    {
        mToastText.ChangeKey(isSaved ? "photo_saved" : "photo_not_saved");
        // An earlier note still running would otherwise hide this one before its second is up.
        mNote?.Stop();
        mNote = StartRoutine(FlashNote());
    }

    IEnumerator FlashNote()
    {
        img_toast_obj.Active = true;
        yield return Wait.Seconds(NoteSeconds);
        img_toast_obj.Active = false;
    }

    void OnClickExhibit()
    {
        CloseSelf();
        // With no pictures only this panel closes; the album stays open and the background is
        // unchanged.
        if (mAllPhotoIdList.Count == 0) return;
        UIKit.GetPanel(PrefabRes.POUR_TIDE_ALBUM_PANEL)?.CloseSelf();
        Model.SetNowUsingBgId(PhotoId);
        this.SendEvent(new ChangePourTideBgImgEvent { bgId = PhotoId });
        this.SendEvent<RefreshBgCellEvent>();
    }
}
