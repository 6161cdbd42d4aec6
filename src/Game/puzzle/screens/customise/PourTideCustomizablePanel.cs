/*
 * Builds a card for each background and tube row and shows them on two tabs, in the hall or over a
 * running level. Only over a level does OnInit fade out the menu, remove the banner and pause the
 * play timer, and OnClose reverses these steps under the same mIsInHall check. The cards change
 * the model themselves; the panel lays them out, switches tabs and hides its page while the album
 * covers it.
 */
namespace PourTide;

public sealed class PourTideCustomizablePanelData : UIPanelData
{
    public bool isInHall;
}

/// <summary>Every tube skin and background as a card: the hall's first page, and a sheet over a running level.</summary>
public sealed class PourTideCustomizablePanel : UIPanel
{
    const int BottomPad = 100;
    const float HudFadeSeconds = 0.2f, TopBarFadeSeconds = 0.12f;
    const string ChosenTab = "pourTide/texture/ThemeCustomizable/tab_1.png", OtherTab = "pourTide/texture/ThemeCustomizable/tab_2.png";

    [Bind] Template mThemeCardPrefab = null!, mBottleCardPrefab = null!;
    [Bind] ScrollView mThemeScrollView = null!, mBottleScrollView = null!;
    [Bind] GridLayout mThemeGridLayoutGroup = null!, mBottleGridLayoutGroup = null!;
    [Bind] Button mTubeBtn = null!, mThemeBtn = null!, mAlbumBtn = null!, mCloseBtn = null!;
    [Bind] CoinWidget coinWidget = null!;
    [Bind] Node mDim = null!;
    [Bind] CanvasGroup mPage = null!;
    [Bind] Node mTopBar = null!;

    /// <summary>Lets the last cards scroll clear of the hall's tab bar.</summary>
    [Bind] int mInHallBottomPad = 0;

    bool mIsInHall;

    /// <summary>The skin of the tubes behind the panel.</summary>
    int mNowUsingBottleId;

    protected override void OnInit(IUIData? uiData)
    {
        mTubeBtn.onClick += OnClickTubeBtn;
        mThemeBtn.onClick += OnClickThemeBtn;
        mAlbumBtn.onClick += OnClickAlbumBtn;
        mCloseBtn.onClick += () => CloseSelf();

        // OrderBy is stable, so rows with equal SortId keep their table order.
        foreach (var row in TableMgr.Tables.TbBgCfg.DataList.OrderBy(row => row.SortId))
            mThemeCardPrefab.Instantiate<PourTideThemeCard>(mThemeScrollView.Content).InitThemeCard(row);
        foreach (var row in TableMgr.Tables.TbContainerCfg.DataList.OrderBy(row => row.SortId))
            mBottleCardPrefab.Instantiate<PourTideBottleCard>(mBottleScrollView.Content).InitBottleCard(row);
        coinWidget.CoinWidgetShow();

        // Missing data, or data of another type, counts as being over a level.
        mIsInHall = uiData is PourTideCustomizablePanelData { isInHall: true };
        mCloseBtn.Node.Active = mDim.Active = !mIsInHall;
        foreach (var grid in (GridLayout[])[mThemeGridLayoutGroup, mBottleGridLayoutGroup])
        {
            // Adds to the padding the grid already has: 20 becomes 120 over a level, and 120 plus
            // mInHallBottomPad in the hall.
            grid.Padding = grid.Padding with { Bottom = grid.Padding.Bottom + BottomPad + (mIsInHall ? mInHallBottomPad : 0) };
            grid.Apply();
        }

        // What follows touches the running level, and each step needs its counterpart in OnClose.
        if (mIsInHall) return;
        mNowUsingBottleId = this.SendQuery(new GetNowUsingBottleId());
        FadeHud(0);
        AdSdk.Instance.BannerAdDestroy();
        this.SendCommand<PauseCorePlayTimerCommand>();
    }

    // Drawing the cards under the album would double the cost of its frames.
    protected override void LateUpdate() =>
        mPage.Alpha = UIKit.GetPanel<PourTideAlbumPanel>(PrefabRes.POUR_TIDE_ALBUM_PANEL) is { HasFadedIn: true } ? 0 : 1;

    protected override void OnClose()
    {
        if (mIsInHall) return;
        // Compares only the skins at opening and closing, so trying another and returning to the
        // first sends nothing.
        if (this.SendQuery(new GetNowUsingBottleId()) != mNowUsingBottleId) this.SendEvent<RefreshNowUsingBottleEvent>();

        // The two top bars would show through each other, so this panel's goes before the menu's comes back.
        mTopBar.GetOrAdd<CanvasGroup>().TweenFade(0, TopBarFadeSeconds);
        // The delay equals the top bar's fade: the menu starts back at 0.12 s and is full at 0.32
        // s.
        FadeHud(1, TopBarFadeSeconds);
        this.SendCommand<TryShowBannerAdCommand>();
        this.SendCommand<ContinueCorePlayTimerCommand>();
    }

    // Its top bar would show through this panel's own.
    static void FadeHud(float alpha, float delay = 0)
    {
        // Does nothing when no menu is open; otherwise a CanvasGroup is added if the menu lacks
        // one.
        if (UIKit.GetPanel(PrefabRes.POUR_TIDE_MENU)?.Node.GetOrAdd<CanvasGroup>() is not { } hud) return;
        // Closing soon after opening would leave the fade to 0 running against the fade to 1.
        Tweens.Kill(hud);
        hud.TweenFade(alpha, HudFadeSeconds).SetDelay(delay);
    }

    static void OnClickAlbumBtn() => UIKit.OpenPanel(PrefabRes.POUR_TIDE_ALBUM_PANEL, UILevel.Panel, PanelOpenAction.Fade, ABRes.POUR_TIDE);

    static void SetTab(Button tab, ScrollView list, bool isChosen)
    {
        tab.Node.Require<Image>().Sprite = ResourcesLoad.Require<Sprite>(isChosen ? ChosenTab : OtherTab, ABRes.POUR_TIDE);
        list.Node.Active = isChosen;
    }

    void OnClickTubeBtn() => TurnTo(tubes: true);

    void OnClickThemeBtn() => TurnTo(tubes: false);

    /// <summary>
    /// One flag sets both tabs to opposite states, so exactly one list is active after a click.
    /// </summary>
    void TurnTo(bool tubes)
    {
        AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB);
        SetTab(mTubeBtn, mBottleScrollView, tubes);
        SetTab(mThemeBtn, mThemeScrollView, !tubes);
    }
}
