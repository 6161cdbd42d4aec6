namespace Tavix.Framework;

/// <summary>Time stamps: whole seconds since 1970 on the local wall clock.</summary>
public sealed class TimeUtility : IUtility
{
    const long SecondsPerDay = 86400;
    const int NoTimeLeftText = 85;

    public long GetCurTimeNum() => ConvertDateTimeToLong(Clock.Now);

    public long ConvertDateTimeToLong(DateTime time) => (time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A stamp outside the calendar gives its first or last day.</summary>
    public DateTime ConvertLongToDateTime(long timeStamp) => new DateTime(1970, 1, 1).AddSeconds(
        Math.Clamp(timeStamp, ConvertDateTimeToLong(DateTime.MinValue), ConvertDateTimeToLong(DateTime.MaxValue)));

    /// <summary>
    /// A stamp for a float entry of the store, whose step is 128 seconds: the nearest float would turn a stamp in a day's last
    /// minute into the next midnight. This one is the float below the stamp, or the next one up where that is on the day before.
    /// </summary>
    public float ToFloatOnSameDay(long timeNum)
    {
        var nearest = (float)timeNum;
        var below = (double)nearest > timeNum ? MathF.BitDecrement(nearest) : nearest;
        return IsSameDay((long)below, timeNum) ? below : MathF.BitIncrement(below);
    }

    public bool IsSameDay(long timeNum, long compareNum) => DaysBetween(timeNum, compareNum) == 0;

    public bool IsAdjacentNaturalDay(long lastDay, long thisDay) => DaysBetween(lastDay, thisDay) == 1;

    public string FormatDayHourTime(long totalSeconds) => totalSeconds switch
    {
        <= 0 => string.Format(Localization.GetString(NoTimeLeftText), 0, 0),
        >= SecondsPerDay => $"{totalSeconds / SecondsPerDay}d{totalSeconds % SecondsPerDay / 3600}h",
        _ => $@"{TimeSpan.FromSeconds(totalSeconds):hh\:mm\:ss}",
    };

    /// <summary>In English; the empty text for a number that is no month.</summary>
    public string GetMonthWord(int month) =>
        month is >= 1 and <= 12 ? System.Globalization.DateTimeFormatInfo.InvariantInfo.GetMonthName(month) : "";

    int DaysBetween(long from, long to) => (ConvertLongToDateTime(to).Date - ConvertLongToDateTime(from).Date).Days;
}
