namespace Tavix.Common;

/// <summary>Which months the calendar can show, and which day it offers in them.</summary>
public sealed class ChallengeDays : IGameMember
{
    readonly ChallengeCalendarModel mCalendar;
    readonly DateTime startTime;
    readonly DateTime mToday = Clock.Now.Date;

    /// <summary>The days that have both a level and their month's row.</summary>
    readonly SortedSet<DateTime> mDays;

    public ChallengeDays()
    {
        mCalendar = this.GetModel<ChallengeCalendarModel>();
        startTime = this.SendQuery(new GetChallengeLevelStartTimeQuery());
        var numbers = this.GetModel<PourTideModel>().GetAllChallengeLevelData().Select(level => level.num);
        var dates = numbers.Where(number => number != PourTideLevelData.FirstChallengeNum).Select(ChallengePanel.KeyToDate);
        mDays = [.. dates.Where(day => RowOf(day) != null)];
    }

    public static ChallengeCalendarCfg? RowOf(DateTime day) =>
        TableMgr.Tables.TbChallengeCalendar.GetOrDefault(day.Year * 100 + day.Month);

    public static DateTime? DateOf(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateTime(year, month, day)
            : null;

    /// <param name="month">Its first day.</param>
    public bool CheckIsVisible(DateTime month) => mDays.Contains(month) && month >= startTime && month <= mToday;

    public bool CanPlay(DateTime day) => day <= mToday && mDays.Contains(day);

    /// <summary>The day selected when the calendar opens: the stored one, unless it leaves nothing to do.</summary>
    public DateTime FirstView()
    {
        var stored = DateOf(mCalendar.curSelectYear.Value, mCalendar.curSelectMonth.Value, mCalendar.curSelectDay.Value);
        if (stored is not { } day) return Clamp(mToday);
        if (mCalendar.GetIsCurMonthRewardAll(day.Year, day.Month)) return Clamp(GetNearlestDateTime(mToday, mToday, startTime) ?? mToday);
        if (!IsWon(day) || mCalendar.GetCurMonthAllChallenged(day.Year, day.Month)) return Clamp(day);
        return Clamp(GetNearlestDateTime(day, LastDayOf(day), startTime) ?? mToday);
    }

    /// <summary>The month's latest open day; today's number, as far as the month reaches, when all are won.</summary>
    /// <param name="month">Its first day.</param>
    public DateTime DayToOffer(DateTime month)
    {
        var last = Clamp(LastDayOf(month));
        return GetNearlestDateTime(last, last, month) ?? month.AddDays(Math.Min(mToday.Day, last.Day) - 1);
    }

    static DateTime LastDayOf(DateTime day) => new(day.Year, day.Month, DateTime.DaysInMonth(day.Year, day.Month));

    /// <summary>The latest day not yet won, up to the later of the target and the last day that has come.</summary>
    DateTime? GetNearlestDateTime(DateTime targetTime, DateTime lastTime, DateTime firstTime)
    {
        var upper = lastTime < mToday ? lastTime : mToday;
        for (var day = targetTime > upper ? targetTime : upper; day >= firstTime; day = day.AddDays(-1))
        {
            if (!IsWon(day)) return day;
        }

        return null;
    }

    DateTime Clamp(DateTime wanted) => mDays.LastOrDefault(day => day <= wanted && day <= mToday, mDays.Min);

    bool IsWon(DateTime day) => mCalendar.GetTargetDayIsChallenged(day.Year, day.Month, day.Day);
}
