/*
 * Plays the photo change at a chapter's end as a chain in which each step starts the next. Present
 * sets up both photos and runs the wipe, DropStamp swaps in the finished photo and shrinks the
 * stamp onto it, and OnStamped allows closing and plays the final animation. The tweens carry the
 * panel as their id, so closing it ends the chain.
 */
namespace Treatment;

public sealed class DisgustStoryPanelData(int curStoryChapter, bool isLastChapter, Action closeCb) : ChapterEndPanelData(closeCb)
{
    public int curStoryChapter { get; } = curStoryChapter;
    public bool isLastChapter { get; } = isLastChapter;
}

/// <summary>Wipes the old photo into the new one, stamps it, and shows who needs help next.</summary>
public sealed class DisgustStoryPanel : ChapterEndPanel<DisgustStoryPanelData>
{
    const float WipeSeconds = 1.5f, StampSeconds = 0.3f, StampScale = 2, NextTitleSeconds = 0.2f;

    [Bind] Image photo = null!, nextPhoto = null!;
    [Bind] ScaleAniBtn helpBtn = null!, closeBtn = null!;
    [Bind] Text titleText = null!;
    [Bind] Node effect = null!, passTrans = null!;
    [Bind] Animator animator = null!;

    Sprite mNewPhoto = null!;

    int Chapter => panelData.curStoryChapter;

    protected override void Present()
    {
        helpBtn.Node.Active = passTrans.Active = false;
        helpBtn.onClick += () =>
        {
            LogUtils.Log("开启后面的故事");
            CloseIfAllowed();
        };
        closeBtn.onClick += CloseIfAllowed;
        // The last chapter has no successor whose photo could be loaded, so only the button's text
        // changes.
        if (panelData.isLastChapter) helpBtn.Node.GetInChildren<LocalizationText>()!.ChangeKey("treatment_continue");
        else nextPhoto.Sprite = TreatmentAssets.OldPhoto(Chapter + 1);
        ShowTitle(Chapter);

        mNewPhoto = TreatmentAssets.NewPhoto(Chapter);
        var wipe = new RowSplitEffect { BottomTex = mNewPhoto.Texture };
        (photo.Sprite, photo.Effect) = (TreatmentAssets.OldPhoto(Chapter), wipe);
        // Sets the starting position at once, before the tween's first step.
        WipeTo(0);
        Tweens.Over(WipeSeconds, WipeTo).SetId(this).OnComplete(DropStamp);

        // The effect rides along the wipe's edge, measured from the photo's middle: at a height of
        // 800 it goes from -400 through 0 to 400.
        void WipeTo(float share) => (wipe.RowPos, effect.LocalPosition) = (share, new Vector2(0, photo.Node.Size.Y * (share - 0.5f)));
    }

    void ShowTitle(int chapter) => titleText.Value = string.Format(Localization.GetString("Chapter"), chapter);

    void DropStamp()
    {
        (photo.Sprite, photo.Effect, effect.Active, passTrans.Active) = (mNewPhoto, null, false, true);
        // Starts at double size, so that the tween to 1 looks like a stamp coming down.
        passTrans.SetScale(StampScale);
        passTrans.TweenScale(1, StampSeconds).SetEase(Ease.InCubic).SetId(this).OnComplete(OnStamped);
    }

    void OnStamped()
    {
        // Until here CloseIfAllowed ignores both buttons, so the wipe and the stamp cannot be
        // skipped.
        isCanClick = true;
        TreatmentAssets.PlaySound(TreatmentAssets.StampSound);
        animator.Play(panelData.isLastChapter ? "prefab_disgust_story_last" : "prefab_disgust_story");
        if (!panelData.isLastChapter) After(NextTitleSeconds, () => ShowTitle(Chapter + 1));
    }
}
