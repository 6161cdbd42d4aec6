namespace PourTide;

/// <summary>One bar of the victory panel: the way to a prize, whose lock opens when the bar is full.</summary>
public sealed class PourTideVictoryProgress : Component
{
    [Bind] Animator lockAni = null!;
    [Bind] Node lockNode = null!, unlockNode = null!, progressMaskTrans = null!;
    [Bind] Image lockIcon = null!, unlockIcon = null!;
    [Bind] Text levelText = null!, progressText = null!;

    Vector2 mProOriSize;
    bool mHasReward;

    public void SetProgressOrigin(int pro, int totalPro)
    {
        progressMaskTrans.Size = FillSize(pro, totalPro);
        ShowCount(pro, totalPro);
        (lockNode.Active, unlockNode.Active) = (true, false);
    }

    /// <param name="lockedLook">How the picture is drawn until it is reached.</param>
    public void SetImg(Sprite? picture, ImageFit fit = ImageFit.Contain, Effect? lockedLook = null)
    {
        (lockIcon.Sprite, lockIcon.Fit, lockIcon.Effect) = (picture, fit, lockedLook);
        (unlockIcon.Sprite, unlockIcon.Fit) = (picture, fit);
    }

    public void SetReward(bool hasReward) => mHasReward = hasReward;

    public void DoProgressInc(int pro, int totalPro, float duration) => progressMaskTrans.TweenSize(FillSize(pro, totalPro), duration).OnComplete(() =>
    {
        ShowCount(pro, totalPro);
        if (mHasReward) lockAni.Play("anim_lock_open");
    });

    /// <summary>Swaps the locked picture for the unlocked one.</summary>
    public void HideImg() => (lockNode.Active, unlockNode.Active) = (false, true);

    protected override void Awake()
    {
        mProOriSize = progressMaskTrans.Size;
        lockAni.Completed += _ => HideImg();
    }

    Vector2 FillSize(int pro, int totalPro) => mProOriSize * new Vector2(Math.Clamp((float)pro / totalPro, 0, 1), 1);

    // What is left is told with the count, so that the two never disagree while the bar fills.
    void ShowCount(int pro, int totalPro)
    {
        progressText.Value = $"{Math.Max(0, pro)}/{totalPro}";
        levelText.Value = string.Format(Localization.GetString("vivar_reach_level"), totalPro - Math.Max(0, pro));
    }
}
