using System.Collections;

namespace Christmas;

/// <summary>The two decorations that carry the tree itself. The second replaces the first.</summary>
public static class ChristmasConst
{
    public const int DECO_SNOW_STEP = 1, DECO_RIBBON_STEP = 2;
}

/// <summary>The winter scene. Its decorations stand in the template in the order of their ids.</summary>
public sealed class ChristmasTree : Component, IGameMember
{
    const string RevealMask = "ChristmasDecoAnimation";
    const float BareSeconds = 0.5f, PairSpeed = 1.5f, FinishInterval = 0.35f;

    readonly Dictionary<int, BaseDecoration> mDecorations = [];

    [Bind] Node finishEffect = null!;

    bool mHoldsMask;

    SkeletonDecoration Snow => (SkeletonDecoration)mDecorations[ChristmasConst.DECO_SNOW_STEP];
    BaseDecoration Ribbon => mDecorations[ChristmasConst.DECO_RIBBON_STEP];

    public void Init()
    {
        var owned = this.SendQuery(new GetChristmasUnlockDecoQuery());
        foreach (var decoration in Node.GetAllInChildren<BaseDecoration>())
        {
            decoration.Id = mDecorations.Count + 1;
            decoration.Init();
            mDecorations[decoration.Id] = decoration;
            decoration.Node.Active = owned.Contains(decoration.Id);
            (decoration as SkeletonDecoration)?.SetAnimationOnEnd();
        }

        // Before its snow falls, the first decoration is the bare tree.
        if (!Snow.Node.Active) Snow.SetAnimationOnStart();
        Snow.Node.Active = !Ribbon.Node.Active;
        finishEffect.Active = false;
    }

    public IEnumerator UnlockDeco(int id)
    {
        if (id == ChristmasConst.DECO_RIBBON_STEP) Snow.Node.Active = false;
        // The ribbon is on sale by now, and would cut the snowfall short.
        if (id == ChristmasConst.DECO_SNOW_STEP) HoldMask(true);
        yield return Reveal(mDecorations[id], speed: 1, playSound: true);
        if (id == ChristmasConst.DECO_SNOW_STEP) HoldMask(false);
    }

    /// <summary>Dresses the bare tree once more, from the snow to the star.</summary>
    public IEnumerator PlayFinishAnimation()
    {
        AudioKit.StopMusic();
        ChristmasAssets.PlaySound(ChristmasAssets.FinaleSound);
        foreach (var decoration in mDecorations.Values) decoration.Node.Active = decoration == Snow;
        Snow.SetAnimationOnStart();
        yield return Wait.Seconds(BareSeconds);

        yield return Reveal(Snow, PairSpeed, playSound: false);
        yield return Reveal(Ribbon, PairSpeed, playSound: false);
        for (var id = Ribbon.Id + 1; id <= mDecorations.Count; id++)
        {
            StartRoutine(Reveal(mDecorations[id], speed: 1, playSound: false));
            yield return Wait.Seconds(FinishInterval);
        }

        finishEffect.Active = true;
        ChristmasAssets.PlaySound(ChristmasAssets.FireworksSound);
    }

    protected override void OnDisable() => HoldMask(false);

    static IEnumerator Reveal(BaseDecoration decoration, float speed, bool playSound)
    {
        decoration.Node.Active = true;
        return decoration.PlayAnimation(speed, playSound);
    }

    void HoldMask(bool isHeld)
    {
        if (mHoldsMask == isHeld) return;
        mHoldsMask = isHeld;
        if (isHeld) CommonClickMaskController.Instance.ShowCommonClickMask(RevealMask);
        else CommonClickMaskController.Instance.HideCommonClickMask(RevealMask);
    }
}
