/*
 * Shows loading progress on a bar that its owner drives through SetProgressValue, and scales the
 * background to the screen when it opens.
 */
namespace Tavix.Common;

public sealed class LoginPanelData : UIPanelData;

/// <summary>The loading screen.</summary>
public sealed class LoginPanel : UIPanel
{
    // Any less and the bar's round ends would overlap.
    const float LeastShown = 0.056f;

    [Bind] Node mBgRect = null!;
    [Bind] Slider mProgress = null!;
    [Bind] Text mProgressText = null!;

    public void ShowProgress() => mProgress.Node.Active = true;

    public void HideProgress() => mProgress.Node.Active = false;

    public void SetProgressValue(float progress)
    {
        // The label reads the raised value, so a progress of 0 shows as 5.6%.
        mProgress.Value = Math.Max(progress, LeastShown);
        mProgressText.Value = $"{mProgress.Value * 100:F1}%";
    }

    public void CloseLoading() => CloseSelf();

    protected override void OnInit(IUIData? uiData)
    {
        SetProgressValue(0);
        var ratio = Node.Size / mBgRect.Size;
        // The larger ratio covers both axes: 1.2 and 1.5 scale by 1.5, overflowing the first.
        mBgRect.SetScale(Math.Max(ratio.X, ratio.Y));
    }
}
