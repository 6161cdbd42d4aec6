namespace Treatment;

/// <summary>How many of the chapter's levels are done.</summary>
public sealed class TreatmentLevelProgressBar : Component
{
    [Bind] Node fill = null!;
    [Bind] Text progressText = null!;
    [Bind] Vector2 fillOriginalSize = new(748, 68);

    Tween? mTween;

    public void SetProgressOrigin(int pro, int totalPro)
    {
        mTween?.Kill();
        pro = Math.Max(pro, 0);
        fill.Active = pro > 0;
        fill.Size = fillOriginalSize with { X = fillOriginalSize.X * pro / totalPro };
        progressText.Value = $"{pro}/{totalPro}";
    }

    /// <summary>Grows the fill to the new count, which is written when it arrives.</summary>
    public void DoProgressInc(int pro, int totalPro, float duration)
    {
        mTween?.Kill();
        fill.Active |= pro > 0;
        var (from, to) = (fill.Size.X, fillOriginalSize.X * Math.Max(pro, 0) / totalPro);
        mTween = Tweens.Over(duration, share => fill.Size = fillOriginalSize with { X = float.Lerp(from, to, share) })
            .SetTarget(this).OnComplete(() => SetProgressOrigin(pro, totalPro));
    }
}
