namespace Tavix.Common;

/// <summary>One day of the calendar.</summary>
public sealed class ChallengeDateWidget : Component, IGameMember
{
    static readonly Color OpenDayInk = new(64 / 255f, 96 / 255f, 168 / 255f);

    [Bind] Node lockNode = null!, unLockNode = null!;
    [Bind] Node starIma = null!, selectedIma = null!, selectedStarIma = null!, curDayIma = null!, unChallengedIma = null!;
    [Bind] Text dayText = null!, dayTextUnLocked = null!;
    [Bind] Button btn = null!;
    [Bind] Animator finishedAni = null!, selectAni = null!;

    DateTime mDate;

    ChallengeCalendarModel Model => this.GetModel<ChallengeCalendarModel>();
    bool IsWon => Model.GetTargetDayIsChallenged(mDate.Year, mDate.Month, mDate.Day);

    public void InitView(DateTime date, bool isOpen)
    {
        mDate = date;
        Node.Name = $"Day{date.Day}";
        dayText.Value = dayTextUnLocked.Value = $"{date.Day}";
        (unLockNode.Active, lockNode.Active, btn.Interactable) = (isOpen, !isOpen, isOpen);

        var (isWon, isToday) = (IsWon, date == Clock.Now.Date);
        (starIma.Active, curDayIma.Active, unChallengedIma.Active) = (isWon, !isWon && isToday, !isWon && !isToday);
        dayTextUnLocked.Ink = unChallengedIma.Active ? OpenDayInk : Color.White;
        if (!isWon || Model.GetTargetDayIsPlayedAni(date.Year, date.Month, date.Day)) return;
        finishedAni.Play("finished");
        Model.SetDayIsPlayedAni(date.Year, date.Month, date.Day, true);
    }

    public void SetSelected()
    {
        if (Model.curSelectDayWidget.IsAlive()) Model.curSelectDayWidget.SetUnSelected();
        (selectedStarIma.Active, selectedIma.Active) = (IsWon, !IsWon);
        if (!IsWon) selectAni.Play("select");
        Model.curSelectDayWidget = this;
        Model.SetCurSelectDay(mDate.Year, mDate.Month, mDate.Day);
    }

    public void SetUnSelected() => selectedStarIma.Active = selectedIma.Active = false;

    protected override void Awake() => btn.onClick += SetSelected;
}
