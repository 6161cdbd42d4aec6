/*
 * Shows every background in a list of reused cells, three to a row, beside a slider that fades out
 * when scrolling rests. OnInit queries the ids once, and the list then calls InitPhoto with an
 * index into them for the cell it fills. List and slider drive each other; lastFrameSliderValue,
 * shared by RefreshSlider and FollowSlider, keeps that from becoming a loop. Tapping an unlocked
 * cell opens the full-screen panel on the unlocked photos.
 */
using System.Collections;

namespace PourTide;

/// <summary>Every background as a photograph. An unlocked one opens full screen.</summary>
public sealed class PourTideAlbumPanel : UIPanel
{
    const int PhotosPerRow = 3;
    const float RowMargin = 30;
    const float LeastScroll = 0.0005f, SliderStaySeconds = 1, SliderFadeSeconds = 0.5f;

    [Bind] ScrollView scroll_album = null!;
    [Bind] Slider slider_album = null!;
    [Bind] Image img_slider = null!;
    [Bind] Button mCloseBtn = null!;

    List<int> allImgs = [];
    CustomList list_allPhoto = null!;
    float lastFrameSliderValue;
    Routine? mHidingSlider;

    /// <summary>
    /// True only at an alpha of exactly 1, so not during the fade; the customise panel polls it to
    /// hide its own page.
    /// </summary>
    public bool HasFadedIn => Node.Get<CanvasGroup>() is { Alpha: 1 };

    protected override void OnInit(IUIData? uiData)
    {
        mCloseBtn.onClick += () => CloseSelf();
        scroll_album.onValueChanged += RefreshSlider;
        slider_album.onValueChanged += FollowSlider;
        allImgs = [.. this.SendQuery(new GetAllBgIdsQuery())];
        list_allPhoto = new CustomList(scroll_album.Node);
        InitView();
    }

    void InitView()
    {
        list_allPhoto.initList(InitPhoto, allImgs.Count, PhotosPerRow);
        list_allPhoto.moveTo(allImgs.IndexOf(this.GetModel<PourTideModel>().GetNowUsingBgId()), duration: 0, RowMargin);
    }

    void InitPhoto(Node cell, int index) => cell.Require<PourTideAlbumItem>().Init(allImgs[index]);

    void FollowSlider(float value)
    {
        // The slider also moves because the list did, which must keep its swing.
        if (value != lastFrameSliderValue) scroll_album.VerticalShare = value;
    }

    void RefreshSlider()
    {
        var share = scroll_album.VerticalShare;
        // Compares with the last accepted share, not the last frame's: from 0.5, a move to 0.5004
        // is ignored, but slow drift adds up until it passes 0.0005.
        if (Math.Abs(share - lastFrameSliderValue) <= LeastScroll) return;
        // The field is assigned before the slider, so when setting the slider raises FollowSlider,
        // the values are equal and the list is left alone.
        slider_album.Value = lastFrameSliderValue = share;
        // A fade still running would pull the alpha down again after the next line.
        Tweens.Kill(img_slider);
        img_slider.Alpha = 1;
        mHidingSlider?.Stop();
        mHidingSlider = StartRoutine(DelayHideSlider());
    }

    IEnumerator DelayHideSlider()
    {
        yield return Wait.Seconds(SliderStaySeconds);
        img_slider.TweenFade(0, SliderFadeSeconds);
    }
}

public sealed class PourTideAlbumItem : Component, IGameMember
{
    [Bind] Image mBgImage = null!;
    [Bind] Button mBtn = null!;
    [Bind] LocalizationText mNameText = null!;

    int mThisId;

    public void Init(int id)
    {
        mThisId = id;
        Node.Name = $"Photo{id}";
        var row = this.SendQuery(new GetBgCfgByIdQuery { id = id });
        var isUnlock = mBtn.Interactable = this.SendQuery(new CheckBgIsUnlockQuery { id = id });

        // Cells are reused, so one without a packaged preview must not keep its last picture.
        mBgImage.Sprite = row.IsAbLocal ? ResourcesLoad.Instance.GetAsset<Sprite>(isUnlock ? row.SPath : row.MaskPath, row.AbName) : null;

        // A locked print is still undeveloped: no name on its margin either.
        mNameText.ChangeKey(isUnlock ? SceneName.KeyOf(id) : "");
        if (!isUnlock) mNameText.Value = "";
    }

    protected override void Awake() => mBtn.onClick += OnClickBtn;

    void OnClickBtn()
    {
        var unlocked = this.GetModel<PourTideModel>().GetUnlockBgList();
        // The index is a place in the unlocked list, not an id: with 1, 4 and 7 unlocked, photo 4
        // opens at index 1.
        UIKit.OpenPanel(PrefabRes.PHOTO_FULL_SCREEN_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.POUR_TIDE,
            new PhotoFullScreenPanelData { allPhotoIdList = unlocked, photoIndex = unlocked.IndexOf(mThisId) });
    }
}
