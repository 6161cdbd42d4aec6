/*
 * Draws one day cell from the state in ChallengeCalendarModel and writes the player's selection
 * back to it. The month page calls InitView or InitBlank after making the cell; later a tap and
 * the page's own SelectDate both end in SetSelected. The model's curSelectDayWidget is shared by
 * the cells of all months, so selecting a day here also clears the mark on another page.
 */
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
        if (isOpen) HideLockNode();
        else HideUnLockNode();

        // Clears the marks first, because the branches below only switch on what applies. A win
        // outranks today: today's cell gets the star once it is won.
        ResetState();
        if (IsWon) ShowStar();
        else if (date == Clock.Now.Date) curDayIma.Active = true;
        else (unChallengedIma.Active, dayTextUnLocked.Ink) = (true, OpenDayInk);
    }

    /// <summary>Makes it a gap before the month's first day.</summary>
    public void InitBlank()
    {
        HideLockNode();
        HideUnLockNode();
    }

    public void SetSelected()
    {
        // The remembered cell may have been destroyed with its page, so it is checked first. It is
        // cleared before this cell's marks are set, or selecting the same cell twice would leave
        // it unmarked.
        if (Model.curSelectDayWidget.IsAlive()) Model.curSelectDayWidget.SetUnSelected();
        (selectedStarIma.Active, selectedIma.Active) = (IsWon, !IsWon);
        if (!IsWon) selectAni.Play("select");
        Model.curSelectDayWidget = this;
        Model.SetCurSelectDay(mDate.Year, mDate.Month, mDate.Day);
    }

    public void SetUnSelected() => selectedStarIma.Active = selectedIma.Active = false;

    protected override void Awake() => btn.onClick += SetSelected;

    void HideLockNode() => lockNode.Active = false;

    /// <summary>
    /// Also turns off the button, so a locked or blank cell cannot be selected by a tap.
    /// </summary>
    void HideUnLockNode() => unLockNode.Active = btn.Interactable = false;

    void ResetState()
    {
        SetUnSelected();
        starIma.Active = curDayIma.Active = unChallengedIma.Active = false;
        dayTextUnLocked.Ink = Color.White;
    }

    // It is stamped on only the first time that the calendar shows it.
    void ShowStar()
    {
        starIma.Active = true;
        if (Model.GetTargetDayIsPlayedAni(mDate.Year, mDate.Month, mDate.Day)) return;
        finishedAni.Play("finished");
        // Saved as soon as the stamp starts. GetIsCurMonthRewardAll reads these flags, and through
        // it FirstView decides whether to move on from a finished month.
        Model.SetDayIsPlayedAni(mDate.Year, mDate.Month, mDate.Day, true);
    }
}
