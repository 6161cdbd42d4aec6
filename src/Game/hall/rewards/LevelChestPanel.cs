/*
 * Reads the chest progress once, in OnInit, and shows it as a bar, a fraction and a count; both
 * buttons close the popup, and the play button then also sends the command to leave the hall.
 */
namespace Tavix.Common;

/// <summary>Tells how many levels remain until the next chest.</summary>
public sealed class LevelChestPanel : UIPanel
{
    [Bind] Slider mProgress = null!;
    [Bind] Button mNextBtn = null!, mCloseBtn = null!;
    [Bind] Text mWinMoreText = null!, mProgressText = null!;

    protected override void OnInit(IUIData? uiData)
    {
        mNextBtn.onClick += OnClickPlayBtn;
        mCloseBtn.onClick += OnClickCloseBtn;
        var progress = ChestProgress.Of(this.GetModel<PourTideModel>());
        progress.Show(mProgress, mProgressText);
        // With 3 of 10 levels won, the text is given 7.
        mWinMoreText.Value = string.Format(Localization.GetString("level_chest_win_more"), progress.Missing);
    }

    void OnClickPlayBtn()
    {
        CloseSelf();
        this.SendCommand(new LeaveHallToPlayCommand(isChallenge: false));
    }

    void OnClickCloseBtn() => CloseSelf();
}
