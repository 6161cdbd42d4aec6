namespace Tavix.Common;

/// <summary>One month's days, in weeks that begin on Monday.</summary>
public sealed class ChallengeCalendarPageWidget : Component
{
    const float SlideSeconds = 0.5f;
    const int DaysInWeek = 7, MostWeeks = 6;

    [Bind] GridLayout mGrid = null!;

    readonly List<ChallengeDateWidget> dateWidgetList = [];

    /// <param name="month">Its first day.</param>
    public void RefreshCalendarPageView(DateTime month, ChallengeDays days)
    {
        var blanks = (month.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek;
        FitRows(blanks + DateTime.DaysInMonth(month.Year, month.Month));
        for (var i = 0; i < blanks; i++) AddCell().InitBlank();
        for (var day = month; day.Month == month.Month; day = day.AddDays(1))
        {
            var cell = AddCell();
            cell.InitView(day, days.CanPlay(day));
            dateWidgetList.Add(cell);
        }
    }

    public void SelectDate(int day) => dateWidgetList[day - 1].SetSelected();

    public void PlayCalendarEnterAni(bool isLeft) => Slide(Aside(isLeft), 0);

    public void PlayCalendarExitAni(bool isLeft) => Slide(0, Aside(isLeft)).OnComplete(() => Node.Active = false);

    ChallengeDateWidget AddCell()
    {
        var cell = CommonAssets.Make<ChallengeDateWidget>(PrefabRes.CHALLENGE_DATE, Node);
        cell.Node.Size = mGrid.Cell;
        return cell;
    }

    /// <summary>A month of fewer weeks gets taller days, up to squares, so that it fills the card.</summary>
    void FitRows(int cells)
    {
        var weeks = (cells + DaysInWeek - 1) / DaysInWeek;
        mGrid.Cell = mGrid.Cell with { Y = Math.Min(mGrid.Cell.X, mGrid.Cell.Y * MostWeeks / weeks) };
    }

    float Aside(bool isLeft) => isLeft ? -Node.Size.X : Node.Size.X;

    Tween Slide(float from, float to)
    {
        // A slide out that is still under way would hide the page when it ends.
        Tweens.Kill(this);
        Node.LocalPosition = new Vector2(from, 0);
        return Node.TweenLocalMoveX(to, SlideSeconds).SetId(this);
    }
}
