/*
 * Draws the end of a clean level, where a falling line uncovers the clean character. PlayAnimation
 * moves the line, and after each move the subclass's CutAtLine shifts the border between dirty and
 * clean to it. Init must run first, because it prepares both looks and hides the line until the
 * sweep starts.
 */
namespace Treatment;

/// <summary>A line of light sweeps down the screen, and above it the dirty character is clean.</summary>
public abstract class FinishEffect : Component
{
    /// <summary>The line.</summary>
    [Bind] protected Node effect = null!;

    public void PlayAnimation(float time)
    {
        effect.Active = true;
        TreatmentAssets.PlaySound(TreatmentAssets.SweepSound);
        // The line ends at its mirrored height, so from a local Y of 800 it travels to -800.
        effect.TweenLocalMoveY(-effect.LocalPosition.Y, time).OnUpdate(CutAtLine);
        // InQuart keeps the line bright for long: halfway through, only 1/16 of the fade is done.
        effect.GetOrAdd<CanvasGroup>().TweenFade(0, time).SetEase(Ease.InQuart);
    }

    protected abstract void CutAtLine();
}

/// <summary>Sweeps between two pictures.</summary>
public sealed class TreatmentCleanEffect : FinishEffect
{
    readonly RowSplitEffect mSplit = new() { RowPos = 1 };

    [Bind] SpriteRenderer spriteRenderer = null!;

    public void Init(Sprite afterCleanSprite, Texture beforeCleanTexture) =>
        (spriteRenderer.Sprite, spriteRenderer.Effect, mSplit.BottomTex, effect.Active) = (afterCleanSprite, mSplit, beforeCleanTexture, false);

    protected override void CutAtLine()
    {
        var bounds = spriteRenderer.WorldBounds;
        // The line's height as a share of the picture: with bounds from 100 and a height of 400, a
        // line at 200 gives 0.25. Clamping covers a line beyond the picture.
        mSplit.RowPos = Math.Clamp((effect.Position.Y - bounds.Y) / bounds.Height, 0, 1);
    }
}

/// <summary>Sweeps between the character itself and a copy frozen at the start of the timeline.</summary>
public sealed class TreatmentCleanLevelCompleteEffect : FinishEffect
{
    [Bind] CustomerRectMaskGroup dirtyMaskGroup = null!, cleanMaskGroup = null!;
    [Bind] ProgressMask dirtyMask = null!, cleanMask = null!;

    public void Init(SkeletonAnimation cleanAnimation)
    {
        (dirtyMask.direction, cleanMask.direction, effect.Active) = (ProgressMask.Direction.Up, ProgressMask.Direction.Down, false);
        // Needs the directions set above, as they decide which edge of each mask stays fixed.
        CutAtLine();

        var dirty = cleanAnimation.Node.Clone(dirtyMaskGroup.Node).Require<SkeletonAnimation>();
        dirty.SortingOrder = cleanAnimation.SortingOrder + 1;
        cleanAnimation.Node.SetParent(cleanMaskGroup.Node, keepWorldPose: true);
        foreach (var character in (ReadOnlySpan<SkeletonAnimation>)[cleanAnimation, dirty])
        {
            character.TimeScale = 0;
            // Added only once each skeleton sits under its own group, because the component looks
            // for the nearest group above it.
            character.Node.Add<CustomerSkeletonMasked>();
        }
    }

    protected override void CutAtLine()
    {
        dirtyMask.SetProgress(effect.Position);
        cleanMask.SetProgress(effect.Position);
    }
}
