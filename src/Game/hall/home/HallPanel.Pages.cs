namespace Tavix.Common;

// The three pages, their tabs and the swipe. The swipe is polled; being a drag handler only keeps a swipe that
// begins on a button from also clicking it.
public sealed partial class HallPanel : IDragHandler
{
    const int ThemeIndex = 0, HomeIndex = 1, ChallengeIndex = 2, PageCount = 3;
    const float SlideSeconds = 0.5f;
    const float SelectedIconScale = 1.5f, SelectedIconHeight = 80;

    // The shares of dragDistance that begin a drag, and that select the neighbouring page.
    const float DraggingShare = 0.025f, TurningShare = 0.05f;

    const string ClickTween = "Click", SlideTween = "Drag", SettleTween = "OnDrag";

    readonly float[] progressDic = new float[PageCount];

    [Bind] Node viewRoot = null!, themePage = null!, challengePage = null!, mChallengeLock = null!;
    [Bind] Node[] modelList = [], modelTextList = [];
    [Bind] Image[] modelSelectImageList = [];
    [Bind] BubbleTip challengeTip = null!;
    [Bind] Text challengeTipText = null!;

    int currentModelIndex = HomeIndex, lastModelIndex = HomeIndex;
    Vector2 lastMousePosition;
    bool canInput, isBtnDown, isDraging, mBeganOnList;

    /// <summary>The drag that moves the icons by a whole page: an inch, so that it feels alike in any window.</summary>
    static float dragDistance => Screen.Dpi;

    static int ChallengeUnlockLevel => TableMgr.Tables.TbGlobal.ChallengeUnlockLevel;

    bool IsChallengeLocked => Puzzle.GetActiveLevelIndex() < ChallengeUnlockLevel;

    /// <summary>For a node of the home or the challenge page. The tab bar counts as part of the home page.</summary>
    public bool IsOnChosenPage(Node node) => lastModelIndex == (node.IsWithin(challengePage) ? ChallengeIndex : HomeIndex);

    protected override void Update()
    {
        // A swipe that begins in a tutorial's hole would carry its target away.
        if (!canInput || TutorController.Instance.IsDimming) return;
        var point = Input.PrimaryPosition;
        var isTouched = Input.PrimaryDown || Input.PrimaryHeld;
        var hit = isTouched ? Raycast.At(point) : null;
        if (!isTouched || IsUIBlocked(hit))
        {
            isBtnDown = false;
            if (isDraging) OnEndHallDrag();
            return;
        }

        if (Input.PrimaryDown) (isBtnDown, lastMousePosition, mBeganOnList) = (true, point, hit?.GetInParents<ScrollView>() != null);
        var delta = point - lastMousePosition;
        isDraging |= isBtnDown && delta.Length() >= dragDistance * DraggingShare;

        // No finger scrolls a list in a perfectly straight line.
        var isScrolling = mBeganOnList && Math.Abs(delta.Y) > Math.Abs(delta.X);
        if (isDraging) OnHallDrag(isScrolling ? 0 : Math.Clamp(delta.X, -dragDistance, dragDistance));
    }

    void InitPages()
    {
        OnClick(mCustomBtn, () => OnClickChangeView(ThemeIndex));
        OnClick(homeBtn, () => OnClickChangeView(HomeIndex));
        challengeBtn.onClick += () =>
        {
            if (IsChallengeLocked) challengeTip.Pop();
            else if (IsCanClick) OnClickChangeView(ChallengeIndex);
        };
        challengeTipText.Value = string.Format(Localization.GetString("hall_challenge_locked"), ChallengeUnlockLevel + 1);
    }

    void OpenFirstPage()
    {
        mChallengeLock.Active = IsChallengeLocked;
        if (!IsChallengeLocked && this.GetModel<ChallengeCalendarModel>().isNeedOpen.Value) OnViewChange(ChallengeIndex, needAni: false);
        PoseIcons(currentModelIndex);
    }

    void ClosePages()
    {
        canInput = false;
        foreach (var id in new[] { ClickTween, SlideTween, SettleTween }) Tweens.Kill(id);
        ClosePagesBut(HomeIndex);
        DrawTreatmentHall(true);
    }

    // The side pages hide it wholly. It is left active, so that its animations go on.
    static void DrawTreatmentHall(bool isDrawn) => TreatmentController.Instance.Node.GetOrAdd<CanvasGroup>().Alpha = isDrawn ? 1 : 0;

    // Through the kit, which would otherwise go on listing panels that die with the hall.
    static void ClosePagesBut(int index)
    {
        if (index != ThemeIndex) UIKit.ClosePanel(UIKit.GetPanel(PrefabRes.POUR_TIDE_CUSTOMIZABLE_PANEL));
        if (index != ChallengeIndex) UIKit.ClosePanel(UIKit.GetPanel(PrefabRes.CHALLENGE_PANEL));
    }

    bool IsUIBlocked(Node? hit) => hit?.IsWithin(Node) == false;

    // Only the tab icons follow the finger; the pages slide when it lifts.
    void OnHallDrag(float distance)
    {
        Tweens.Kill(ClickTween);
        Tweens.Kill(SettleTween);
        var lastPage = IsChallengeLocked ? HomeIndex : ChallengeIndex;
        var turn = Math.Abs(distance) / dragDistance >= TurningShare ? -Math.Sign(distance) : 0;
        currentModelIndex = Math.Clamp(lastModelIndex + turn, ThemeIndex, lastPage);
        PoseIcons(Math.Clamp(lastModelIndex - distance / dragDistance, ThemeIndex, lastPage));
    }

    void OnEndHallDrag()
    {
        isDraging = false;
        SettleIcons(SettleTween);
        if (currentModelIndex != lastModelIndex) OnViewChange(currentModelIndex, needAni: true);
    }

    void OnClickChangeView(int index)
    {
        if (index == currentModelIndex) return;
        OnViewChange(index, needAni: true);
        SettleIcons(ClickTween);
    }

    void OnViewChange(int index, bool needAni)
    {
        Tweens.Kill(SlideTween, complete: true);
        currentModelIndex = lastModelIndex = index;
        DrawTreatmentHall(true);
        OpenPage(index);

        var slide = viewRoot.TweenLocalMoveX(viewRoot.Size.X / PageCount * (HomeIndex - index), SlideSeconds).SetId(SlideTween);
        if (!needAni)
        {
            slide.Complete();
            DrawTreatmentHall(index == HomeIndex);
            return;
        }

        // The press that chose the tab must not be taken up as a drag when the slide ends.
        canInput = isBtnDown = isDraging = false;
        slide.OnComplete(() =>
        {
            canInput = true;
            ClosePagesBut(index);
            DrawTreatmentHall(index == HomeIndex);
            if (index == HomeIndex) AnnounceHome();
        });
    }

    void OpenPage(int index)
    {
        if (index == ThemeIndex)
        {
            OpenInto(themePage, PrefabRes.POUR_TIDE_CUSTOMIZABLE_PANEL, ABRes.POUR_TIDE, new PourTideCustomizablePanelData { isInHall = true });
        }
        else if (index == ChallengeIndex)
        {
            OpenInto(challengePage, PrefabRes.CHALLENGE_PANEL, ABRes.COMMON_AB);
        }
        else if (index == HomeIndex)
        {
            AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB);
            OnShow(showHallImmediately: false);
        }
    }

    static void OpenInto(Node page, string panelName, string bundle, IUIData? data = null) =>
        UIKit.OpenPanel(panelName, UILevel.Panel, PanelOpenAction.Normal, bundle, data, closeAudio: false)?.Node.SetParent(page);

    /// <param name="place">A page's index, or a point between two.</param>
    void PoseIcons(float place)
    {
        for (var i = 0; i < PageCount; i++) PlayModelSelectedAni(i, 1 - Math.Abs(place - i));
    }

    void SettleIcons(string tweenId)
    {
        Tweens.Kill(ClickTween);
        Tweens.Kill(SettleTween);
        var (from, selected) = (progressDic.ToArray(), currentModelIndex);
        Tweens.Over(SlideSeconds, share =>
        {
            for (var i = 0; i < PageCount; i++) PlayModelSelectedAni(i, float.Lerp(from[i], i == selected ? 1 : 0, share));
        }).SetId(tweenId);
    }

    void PlayModelSelectedAni(int index, float progress)
    {
        progress = progressDic[index] = Math.Clamp(progress, 0, 1);
        modelList[index].SetScale(float.Lerp(1, SelectedIconScale, progress));
        modelList[index].LocalPosition = new Vector2(0, SelectedIconHeight * progress);
        modelSelectImageList[index].Alpha = progress;
        modelTextList[index].Active = progress == 1;
    }
}
