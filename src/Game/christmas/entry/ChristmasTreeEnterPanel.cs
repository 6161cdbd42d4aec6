/*
 * Shows how long the event still runs, and either closes or leads from the hall to the tree
 * through ChristmasTreeController.
 */
namespace Christmas;

/// <summary>Invites the player to the tree.</summary>
public sealed class ChristmasTreeEnterPanel : UIPanel
{
    [Bind] CountDownTimer mCountDownTimer = null!;
    [Bind] Button mStartBtn = null!, mCloseBtn = null!;
    [Bind] Text timeText = null!;

    protected override void OnInit(IUIData? uiData)
    {
        mCloseBtn.onClick += () => CloseSelf();
        mStartBtn.onClick += () =>
        {
            CloseSelf();
            ChristmasTreeController.Instance.EnterFromHall();
        };

        var remain = this.GetModel<ActivityModel>().GetActivityRemainTime(ActivityType.Christmas);
        // The hh format drops whole days, so it serves only below one day: 3725 seconds read
        // 01:02:05.
        if (remain >= TimeSpan.SecondsPerDay) mCountDownTimer.InitTimer(remain);
        else timeText.Value = $@"{TimeSpan.FromSeconds(remain):hh\:mm\:ss}";
    }
}
