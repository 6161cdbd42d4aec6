using System.Collections;

namespace Tavix.Common;

public sealed class HallPanelData : UIPanelData;

/// <summary>The main menu. This file is its home page; those beside it turn the pages and lead to the Christmas tree.</summary>
public sealed partial class HallPanel : UIPanel
{
    const int NormalBadge = 0, HardBadge = 1;

    static readonly Vector2 BackgroundSize = new(1080, 1920);

    [Bind] Button mStartBtn = null!, mSettingBtn = null!, mTubesBtn = null!, mCustomBtn = null!, homeBtn = null!, challengeBtn = null!;
    [Bind] Node mTubesBtnNode = null!, mLiteBottomRoot = null!, mBgRect = null!;
    [Bind] Node mNormalLevel = null!, mHardLevel = null!, mDecalLevel = null!;
    [Bind] Text mLevelTextLite = null!, mLevelHardTextLite = null!, mLevelDecalTextLite = null!, mTagTextLite = null!;
    [Bind] SpriteAndColorSwitch mLevelSpriteSwitchLite = null!;
    [Bind] CoinWidget coinWidget = null!;
    [Bind] CharacterChangeWidget characterChangeWidget = null!;
    [Bind] LevelChestWidget mLevelChestWidget = null!;
    [Bind] Animator animator = null!;

    /// <summary>Whether the entry animation has finished.</summary>
    public bool isEnterOVer { get; private set; }

    public bool IsCanClick { get; set; } = true;
    public Button StartBtn => mStartBtn;
    public Button CustomBtn => mCustomBtn;
    public Button ChallengeBtn => challengeBtn;
    public CharacterChangeWidget CharacterChangeWidget => characterChangeWidget;

    /// <summary>Without it the hall is left as its template made it: no buttons, no pages, no entry sequence.</summary>
    HallPanelData? mHallPanelData;

    PourTideModel Puzzle => this.GetModel<PourTideModel>();

    protected override void OnInit(IUIData? uiData)
    {
        if ((mHallPanelData = uiData as HallPanelData) == null) return;
        OnClick(mStartBtn, () => this.SendCommand(new LeaveHallToPlayCommand(isChallenge: false)));
        OnClick(mSettingBtn, () => UIKit.OpenPanel(
            PrefabRes.GAME_SETTING_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.COMMON_AB, new SettingPanelData { isInHall = true }));
        OnClick(mTubesBtn, () => UIKit.OpenPanel(PrefabRes.POUR_TIDE_TUBES_PANEL, UILevel.Panel, PanelOpenAction.Scale, ABRes.POUR_TIDE));
        InitPages();
        InitActivity();
        mLevelChestWidget.Init();
    }

    protected override void OnOpen(IUIData? uiData)
    {
        if (mHallPanelData != null) OpenFirstPage();
    }

    protected override void OnShow()
    {
        if (mHallPanelData != null) OnShow(showHallImmediately: true);
    }

    protected override void Start()
    {
        if (mHallPanelData != null) StartRoutine(FitBackground());
    }

    protected override void OnClose()
    {
        StopAllRoutines();
        mLevelChestWidget.StopAllRoutines();
        Tweens.Kill(this);
        ClosePages();
        CloseActivity();
        animator.Play("prefab_hall_exit");
    }

    void OnClick(Button button, Action action) => button.onClick += () =>
    {
        if (IsCanClick) action();
    };

    void OnShow(bool showHallImmediately)
    {
        Camera.Main?.Node.Get<CameraResolutionAdapter>()?.UpdateAdapter();
        RefreshView();
        coinWidget.CoinWidgetShow();
        characterChangeWidget.Initialize();
        Tweens.DelayedCall(animator.Current!.Length, () => isEnterOVer = canInput = true).SetId(this);
        StartRoutine(EnterHallStep());
        if (showHallImmediately) AnnounceHome();
    }

    /// <summary>Shows the level and the chest progress again, after a level was settled while the hall stayed open.</summary>
    public void RefreshProgress()
    {
        if (mHallPanelData == null) return;
        RefreshView();
        mLevelChestWidget.Refresh();
    }

    void AnnounceHome()
    {
        TutorController.Instance.TryShowTutor(this);
        this.SendEvent<AfterHallShowEvent>();
    }

    void RefreshView()
    {
        mLiteBottomRoot.Active = true;
        mLevelTextLite.Value = mLevelHardTextLite.Value = mLevelDecalTextLite.Value = $"Level {Puzzle.GetLevelNum()}";

        var index = Puzzle.GetActiveLevelIndex();
        var isHard = this.SendQuery(new GetLevelGradeQuery { Index = index }) == LevelGrade.Hard;
        var isDecal = !isHard && this.SendQuery(new GetLevelIsDecalQuery { Index = index });
        (mHardLevel.Active, mDecalLevel.Active, mNormalLevel.Active) = (isHard, isDecal, !isHard && !isDecal);
        mLevelSpriteSwitchLite.SwitchSpriteByIndex(isHard ? HardBadge : NormalBadge);
        if (isHard) mTagTextLite.Value = Localization.GetString("hard");
        mTubesBtnNode.Active = false;
    }

    IEnumerator EnterHallStep()
    {
        yield return null;
        yield return PlayAddSantaHatAni();
        mLevelChestWidget.TryUnlockChest();
    }

    IEnumerator FitBackground()
    {
        yield return null;
        var canvas = UIKit.Root.Canvas.Node.Size;
        var ratio = canvas / BackgroundSize;
        var scale = ratio.Y > 1 ? ratio.Y : Math.Max(1, ratio.X);
        mBgRect.SetScale(scale);

        // The shade's bands span its width and a margin, which a window much wider than a phone outgrows: so it is made
        // as wide as the canvas, and they reach both sides in any shape.
        mBgRect.Size = mBgRect.Size with { X = Math.Max(BackgroundSize.X, canvas.X / scale) };
    }
}
