/*
 * Draws progress as a fill of growing width with a caption, either at once or by a tween.
 */
namespace Christmas;

public sealed class ProgressBar : Component
{
    [Bind] Node fill = null!;
    [Bind] Text progressText = null!;
    [Bind] Vector2 fillOriginalSize = new(748, 68);

    public void SetProgressOrigin(int pro, int totalPro)
    {
        // A growth still running would otherwise overwrite the values set here.
        Tweens.Kill(this);
        (fill.Active, fill.Size, progressText.Value) = (pro > 0, SizeAt(pro, totalPro), Caption(pro, totalPro));
    }

    public void DoProgressInc(int pro, int totalPro, float duration)
    {
        fill.Active |= pro > 0;
        // The caption keeps the old count until the fill has arrived.
        fill.TweenSize(SizeAt(pro, totalPro), duration).SetId(this).OnComplete(() => progressText.Value = Caption(pro, totalPro));
    }

    static string Caption(int pro, int totalPro) => $"{Math.Max(pro, 0)}/{totalPro}";

    /// <summary>
    /// Multiplying the float width first keeps the fraction: 3 of 4 gives 561 of 748.
    /// </summary>
    Vector2 SizeAt(int pro, int totalPro) => fillOriginalSize with { X = fillOriginalSize.X * Math.Max(pro, 0) / totalPro };
}
