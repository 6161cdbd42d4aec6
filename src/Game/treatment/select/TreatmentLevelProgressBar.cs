namespace Treatment;

/// <summary>How many of the chapter's levels are done.</summary>
public sealed class TreatmentLevelProgressBar : Component
{
    [Bind] Node fill = null!;
    [Bind] Text progressText = null!;
    [Bind] Vector2 fillOriginalSize = new(748, 68);

    public void SetProgressOrigin(int pro, int totalPro)
    {
        pro = Math.Max(pro, 0);
        fill.Active = pro > 0;
        fill.Size = fillOriginalSize with { X = fillOriginalSize.X * pro / totalPro };
        progressText.Value = $"{pro}/{totalPro}";
    }
}
