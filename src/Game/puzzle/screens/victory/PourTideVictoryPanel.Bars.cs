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

    void ShowPhotoBar()
    {
        if (this.SendQuery(new GetNextNeedUnlockTreatmentDataQuery()) is not { } row) return;
        mHasGirlReward = ShowLevelBar(mPhotoBar, Picture(row.IconPath, ABRes.TREATMENT_AB),
            this.SendQuery(new GetPreUnlockTreatmentLevelQuery()), this.SendQuery(new GetNextNeedUnlockTreatmentLevelQuery()));
        if (!mHasGirlReward) return;
        Later(ANIM_DELAY + DELAY_TO_SHOW_PROGRESS_INC, () => AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB));
        Later(ANIM_DELAY + PhotoSoundDelay, () => AudioKit.PlaySound(AudioRes.BALL_GET_CONTAINER_OR_GIRL, ABRes.COMMON_AB));
    }

    void ShowLookBar()
    {
        var previous = Math.Max(this.SendQuery(new GetPreUnlockBgLevelQuery()), this.SendQuery(new GetPreUnlockBottleLevelQuery()));
        switch (NextShouldUnlock(this.SendQuery(new GetNextNeedUnlockBgDataQuery()), this.SendQuery(new GetNextNeedUnlockBottleDataQuery())))
        {
            case ContainerCfg tube:
                if (ShowLevelBar(mLookBar, Picture(tube.TubeSmallIconPath, tube.AbName), previous, tube.UnlockLevel))
                    Offer(tube, Picture(tube.TubeBigIconPath, tube.AbName));
                break;
            case BgCfg background:
                var picture = Picture(background.UnlockLevel == LevelIndex ? background.SPath : background.MaskPath, background.AbName);
                if (ShowLevelBar(mLookBar, picture, previous, background.UnlockLevel, ImageFit.Cover)) Offer(background, picture);
                break;
        }

        void Offer(UnlockableCfg row, Sprite? picture) =>
            mUnlockRewardPanelData = new PourTideUnlockRewardPanelData { mRewardCfg = row, pic = picture, callback = () => isShowReward = false };
    }

    /// <summary>Shows a bar that runs between two levels, and tells whether this win fills it.</summary>
    bool ShowLevelBar(PourTideVictoryProgress bar, Sprite? picture, int previous, int next, ImageFit fit = ImageFit.Contain)
    {
        ShowBar(bar, LevelIndex - previous - 1, LevelIndex - previous, next - previous);
        bar.SetImg(picture, fit);
        return next == LevelIndex;
    }

    void ShowBar(PourTideVictoryProgress bar, int before, int now, int total)
    {
        bar.Node.Active = true;
        bar.SetProgressOrigin(before, total);
        bar.SetReward(now == total);
        mSequence.AppendCallback(() => bar.DoProgressInc(now, total, DELAY_TO_SHOW_PROGRESS_INC));
    }

    void ShowCupBar()
    {
        var (year, month) = (Calendar.curSelectYear.Value, Calendar.curSelectMonth.Value);
        if (Calendar.GetCurMontCupReward(year, month)) return;

        var (done, days) = (Calendar.GetCurMonthChallengedDay(year, month), DateTime.DaysInMonth(year, month));
        ShowBar(mCupBar, IsDayReplayed ? done : done - 1, done, days);
        if (TableMgr.Tables.TbChallengeCalendar.GetOrDefault(year * 100 + month) is { } row)
            cubAniICon.Sprite = Picture(row.Unlockcup, ABRes.COMMON_AB);
        mCupBar.SetImg(cubAniICon.Sprite, lockedLook: mGrey);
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
