namespace Tavix.Common;

/// <summary>Closes the hall and plays the current level, or the selected day's challenge.</summary>
public sealed class LeaveHallToPlayCommand(bool isChallenge) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var puzzle = this.GetModel<PourTideModel>();
        puzzle.SetLevelType(isChallenge);
        if (isChallenge) DropOtherDaysGame(puzzle);
    }

    protected override void HandleEvent()
    {
        this.SendEvent<CloseHallEvent>();
        this.SendEvent<CloseHallToPlayPourTideEvent>();
        UIKit.ClosePanel(UIKit.GetPanel(PrefabRes.GAME_HALL));
        TreatmentController.Instance.HideTreatmentHall();
    }

    // Only one challenge board is saved, and it belongs to the day that was started last.
    void DropOtherDaysGame(PourTideModel puzzle)
    {
        var calendar = this.GetModel<ChallengeCalendarModel>();
        var day = calendar.SelectedDayKey;
        if (calendar.lastPlayedChallengeLevel.Value == day) return;
        puzzle.ClearBoardData();
        puzzle.ClearFailCnt();
        puzzle.ClearCanNotRewardedCurrencyCache(true);
        puzzle.ClearSelectBottleIndex();
        puzzle.SetIsGetSantaHat(false);
        calendar.lastPlayedChallengeLevel.Value = day;
    }
}
