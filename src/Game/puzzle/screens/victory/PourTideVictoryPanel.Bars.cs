namespace PourTide;

// The bars that lead to the next photo, the next tube or background and the month's cup, and what happens when one is full.
public sealed partial class PourTideVictoryPanel
{
    const float ANIM_DELAY = 2, DELAY_TO_SHOW_PROGRESS_INC = 0.8f;
    const float PhotoSoundDelay = 1.7f, CupDelay = 1.8f;
    const UILevel GetRewardLevel = UILevel.Panel;

    [Bind] PourTideVictoryProgress mPhotoBar = null!, mLookBar = null!, mCupBar = null!;
    [Bind] Animator animator = null!;
    [Bind] Image cubAniICon = null!;
    [Bind] Effect mGrey = null!;

    Sequence mSequence = null!;
    bool mHasGirlReward;

    /// <summary>Set when this win reaches a tube or a background.</summary>
    PourTideUnlockRewardPanelData? mUnlockRewardPanelData;

    bool HasBoughtBackground => mUnlockRewardPanelData is { mRewardCfg: BgCfg, UseGoldOrAdToUnlockReward: true };

    /// <summary>Of the next background and the next tube, the one that comes first. A tie goes to the tube.</summary>
    public static UnlockableCfg? NextShouldUnlock(BgCfg? nextBgCfg, ContainerCfg? nextContainerCfg) =>
        nextContainerCfg == null || nextBgCfg?.UnlockLevel < nextContainerCfg.UnlockLevel ? nextBgCfg : nextContainerCfg;

    static Sprite? Picture(string path, string bundle) => ResourcesLoad.Instance.GetAsset<Sprite>(path, bundle);

    void ShowProgress()
    {
        mSequence = Tweens.Sequence().AppendInterval(ANIM_DELAY);
        mSequence.SetId(this);
        if (Model.GetIsChallengeLevel())
        {
            ShowCupBar();
            return;
        }

        ShowPhotoBar();
        ShowLookBar();
        TryShowGetRewardPanel();
    }

    /// <summary>Turns on the bars this win shows, each with its prize's picture, as the opening does.</summary>
    void ArrangeBars()
    {
        if (Model.GetIsChallengeLevel())
        {
            if (IsCupAhead) ShowPrize(mCupBar, CupPicture(), lockedLook: mGrey);
            return;
        }

        if (PhotoPrize() is { } photo) ShowPrize(mPhotoBar, photo.Picture);
        if (LookPrize() is { } look) ShowPrize(mLookBar, look.Picture, look.Fit);
    }

    void ShowPhotoBar()
    {
        if (PhotoPrize() is not { } photo) return;
        mHasGirlReward = ShowLevelBar(mPhotoBar, photo.Picture, photo.Previous, photo.Next);
        if (!mHasGirlReward) return;
        Later(ANIM_DELAY + DELAY_TO_SHOW_PROGRESS_INC, () => AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB));
        Later(ANIM_DELAY + PhotoSoundDelay, () => AudioKit.PlaySound(AudioRes.BALL_GET_CONTAINER_OR_GIRL, ABRes.COMMON_AB));
    }

    /// <summary>The next photo's picture and the levels its bar runs between; none once every photo is reached.</summary>
    (Sprite? Picture, int Previous, int Next)? PhotoPrize()
    {
        if (this.SendQuery(new GetNextNeedUnlockTreatmentDataQuery()) is not { } row) return null;
        var previous = this.SendQuery(new GetPreUnlockTreatmentLevelQuery());
        var next = this.SendQuery(new GetNextNeedUnlockTreatmentLevelQuery());
        return (Picture(row.IconPath, ABRes.TREATMENT_AB), previous, next);
    }

    void ShowLookBar()
    {
        if (LookPrize() is not { } look) return;
        if (!ShowLevelBar(mLookBar, look.Picture, look.Previous, look.Row.UnlockLevel, look.Fit)) return;
        var offered = look.Row is ContainerCfg tube ? Picture(tube.TubeBigIconPath, tube.AbName) : look.Picture;
        mUnlockRewardPanelData = new PourTideUnlockRewardPanelData
        {
            mRewardCfg = look.Row,
            pic = offered,
            callback = () => isShowReward = false,
        };
    }

    /// <summary>
    /// The next tube or background, whichever comes first, with the picture its bar shows and the level the bar starts from:
    /// a background is shown masked until the win that reaches it.
    /// </summary>
    (UnlockableCfg Row, Sprite? Picture, ImageFit Fit, int Previous)? LookPrize()
    {
        var previous = Math.Max(this.SendQuery(new GetPreUnlockBgLevelQuery()), this.SendQuery(new GetPreUnlockBottleLevelQuery()));
        var nextBackground = this.SendQuery(new GetNextNeedUnlockBgDataQuery());
        var nextTube = this.SendQuery(new GetNextNeedUnlockBottleDataQuery());
        return NextShouldUnlock(nextBackground, nextTube) switch
        {
            ContainerCfg tube => (tube, Picture(tube.TubeSmallIconPath, tube.AbName), ImageFit.Contain, previous),
            BgCfg background => (background, BackgroundPicture(background), ImageFit.Cover, previous),
            _ => null,
        };

        Sprite? BackgroundPicture(BgCfg background) =>
            Picture(background.UnlockLevel == LevelIndex ? background.SPath : background.MaskPath, background.AbName);
    }

    /// <summary>Shows a bar that runs between two levels, and tells whether this win fills it.</summary>
    bool ShowLevelBar(PourTideVictoryProgress bar, Sprite? picture, int previous, int next, ImageFit fit = ImageFit.Contain)
    {
        ShowBar(bar, LevelIndex - previous - 1, LevelIndex - previous, next - previous);
        ShowPrize(bar, picture, fit);
        return next == LevelIndex;
    }

    static void ShowPrize(PourTideVictoryProgress bar, Sprite? picture, ImageFit fit = ImageFit.Contain, Effect? lockedLook = null)
    {
        bar.Node.Active = true;
        bar.SetImg(picture, fit, lockedLook);
    }

    // Turned on first, because the bar measures its fill as it wakes.
    void ShowBar(PourTideVictoryProgress bar, int before, int now, int total)
    {
        bar.Node.Active = true;
        bar.SetProgressOrigin(before, total);
        bar.SetReward(now == total);
        mSequence.AppendCallback(() => bar.DoProgressInc(now, total, DELAY_TO_SHOW_PROGRESS_INC));
    }

    (int Year, int Month) ShownMonth => (Calendar.curSelectYear.Value, Calendar.curSelectMonth.Value);

    /// <summary>Whether the shown month's cup is still to be won.</summary>
    bool IsCupAhead => !Calendar.GetCurMontCupReward(ShownMonth.Year, ShownMonth.Month);

    Sprite? CupPicture()
    {
        var (year, month) = ShownMonth;
        if (TableMgr.Tables.TbChallengeCalendar.GetOrDefault(year * 100 + month) is { } row)
            cubAniICon.Sprite = Picture(row.Unlockcup, ABRes.COMMON_AB);
        return cubAniICon.Sprite;
    }

    void ShowCupBar()
    {
        if (!IsCupAhead) return;

        var (year, month) = ShownMonth;
        var (done, days) = (Calendar.GetCurMonthChallengedDay(year, month), DateTime.DaysInMonth(year, month));
        ShowBar(mCupBar, IsDayReplayed ? done : done - 1, done, days);
        ShowPrize(mCupBar, CupPicture(), lockedLook: mGrey);
        if (done < days) return;

        btnNode.Active = false;
        mSequence.AppendCallback(() => Calendar.SetCurMonthCupReward(year, month, true)).AppendInterval(CupDelay).AppendCallback(() =>
        {
            btnNode.Active = true;
            animator.Play("victory_Cup");
            AudioKit.PlaySound(AudioRes.BALL_GET_CONTAINER_OR_GIRL, ABRes.COMMON_AB);
        });
    }

    void TryShowGetRewardPanel()
    {
        isShowReward = mHasGirlReward || mUnlockRewardPanelData != null;

        // Its pictures are decoded on the worker thread while the bars fill.
        if (mUnlockRewardPanelData != null)
            mSequence.AppendCallback(() => UIKit.PreparePanel(PrefabRes.POUR_TIDE_GET_REWARD_PANEL, GetRewardLevel, ABRes.POUR_TIDE));
        mSequence.AppendInterval(DELAY_TO_SHOW_PROGRESS_INC).AppendCallback(() =>
        {
            if (mUnlockRewardPanelData == null) isShowReward = false;
            else UIKit.OpenPanel(PrefabRes.POUR_TIDE_GET_REWARD_PANEL, GetRewardLevel, PanelOpenAction.Normal, ABRes.POUR_TIDE, mUnlockRewardPanelData);
        });
    }
}
