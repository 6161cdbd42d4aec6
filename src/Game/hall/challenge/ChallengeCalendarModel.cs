namespace PourTide;

public sealed class DayModel
{
    /// <summary>The day's level has been won.</summary>
    public bool isChallenged;

    /// <summary>The calendar has shown the win.</summary>
    public bool isPlayedAni;

    /// <summary>The day was won a second time.</summary>
    public bool isRepeatPlay;
}

/// <summary>The player's daily challenges: days won, gift boxes opened, cups claimed and the selected date.</summary>
public sealed class ChallengeCalendarModel : AbstractModel
{
    const string DaysKey = "CHALLENGE", RewardsKey = "CHALLENGE_REWARD", CupsKey = "CHALLENGE_CUP_REWARD";
    const int GiftBoxes = 3;

    public readonly DateTime startTime = new(2024, 12, 1);

    /// <summary>0 until a date has been selected.</summary>
    public readonly PrefsIntProperty curSelectYear = new("CHALLENGE_YEAR"), curSelectMonth = new("CHALLENGE_MONTH"), curSelectDay = new("CHALLENGE_DAY");

    /// <summary>True until the player's first challenge has started.</summary>
    public readonly PrefsBooleanProperty isFirstPlay = new("CHALLENGE_FIRST_PLAY", true);

    /// <summary>The key of the day that got the introductory level, and keeps it.</summary>
    public readonly PrefsStringProperty firstChallengeLevel = new("CHALLENGE_FIRST_PLAY_LEVEL");

    /// <summary>The hall is to open on its challenge page.</summary>
    public readonly PrefsBooleanProperty isNeedOpen = new("CHALLENGE_NEED_AUTO_OPEN");

    /// <summary>The key of the day that the saved challenge board belongs to.</summary>
    public readonly PrefsStringProperty lastPlayedChallengeLevel = new("CHALLENGE_LAST_CHALLENGED_LEVEL");

    StorageUtillity mUtil = null!;
    Dictionary<string, DayModel> challengedDic = [];
    Dictionary<string, List<bool>> rewardDic = [];
    Dictionary<string, bool> cubGetDic = [];

    /// <summary>The calendar cell shown as selected.</summary>
    public ChallengeDateWidget? curSelectDayWidget { get; set; }

    public (int year, int month, int day) SelectedDay => (curSelectYear.Value, curSelectMonth.Value, curSelectDay.Value);
    public string SelectedDayKey => DayKey(curSelectYear.Value, curSelectMonth.Value, curSelectDay.Value);

    /// <summary>
    /// Year, month and day run together without zeros. 11 to 19 and 21 to 29 January would then read as 1 to 9 November and
    /// December, so those days alone write their month as "01"; every other key stays as players have it stored.
    /// </summary>
    public static string DayKey(int year, int month, int day) =>
        month == 1 && day is (>= 11 and <= 19) or (>= 21 and <= 29) ? $"{year}01{day}" : $"{year}{month}{day}";

    public void SetCurSelectDay(int year, int month, int day) => (curSelectDay.Value, curSelectMonth.Value, curSelectYear.Value) = (day, month, year);

    public bool GetTargetDayIsChallenged(int year, int month, int day) => FindDay(year, month, day)?.isChallenged ?? false;

    public bool GetTargetDayIsPlayedAni(int year, int month, int day) => FindDay(year, month, day)?.isPlayedAni ?? false;

    public bool GetTargetDayIsRepeatPlay(int year, int month, int day) => FindDay(year, month, day)?.isRepeatPlay ?? false;

    public bool GetCurSelectDayIsRepeatPlay() => GetTargetDayIsRepeatPlay(curSelectYear.Value, curSelectMonth.Value, curSelectDay.Value);

    public void SetDayIsChallenged(int year, int month, int day, bool isChallenged) =>
        ChangeDay(DayKey(year, month, day), record => record.isChallenged = isChallenged);

    public void SetDayIsPlayedAni(int year, int month, int day, bool isPlayed) =>
        ChangeDay(DayKey(year, month, day), record => record.isPlayedAni = isPlayed);

    public void SetDayIsRepeatPlay(int year, int month, int day, bool isRepeat) =>
        ChangeDay(DayKey(year, month, day), record => record.isRepeatPlay = isRepeat);

    /// <summary>How many of the month's days are won.</summary>
    public int GetCurMonthChallengedDay(int year, int month) => DaysOf(year, month).Count(day => GetTargetDayIsChallenged(year, month, day));

    public bool GetCurMonthChallengeOver(int year, int month) => GetCurMonthChallengedDay(year, month) == DateTime.DaysInMonth(year, month);

    public bool GetCurMonthAllChallenged(int year, int month) => GetCurMonthChallengeOver(year, month);

    /// <summary>Whether the month has reached its last day and the calendar has shown every day's win.</summary>
    public bool GetIsCurMonthRewardAll(int year, int month) =>
        Clock.Now >= new DateTime(year, month, DateTime.DaysInMonth(year, month)) &&
        DaysOf(year, month).All(day => GetTargetDayIsPlayedAni(year, month, day));

    /// <summary>The days won from the calendar's start to today.</summary>
    public int GetTotalRewardStars()
    {
        var stars = 0;
        for (var date = Clock.Now.Date; date >= startTime; date = date.AddDays(-1))
        {
            if (GetTargetDayIsChallenged(date.Year, date.Month, date.Day)) stars++;
        }

        return stars;
    }

    /// <summary>Whether the month's gift box 0, 1 or 2 has been opened.</summary>
    public bool GetIsReward(int year, int month, int index) => rewardDic.GetValueOrDefault(MonthKey(year, month))?[index] ?? false;

    public void SetIsReward(int year, int month, int index, bool isReward)
    {
        rewardDic.TryAdd(MonthKey(year, month), ThreeBoxes([]));
        rewardDic[MonthKey(year, month)][index] = isReward;
        mUtil.SaveJson(RewardsKey, rewardDic);
    }

    /// <summary>Whether the month's cup has been claimed.</summary>
    public bool GetCurMontCupReward(int year, int month) => cubGetDic.GetValueOrDefault(MonthKey(year, month));

    public void SetCurMonthCupReward(int year, int month, bool isReward)
    {
        cubGetDic[MonthKey(year, month)] = isReward;
        mUtil.SaveJson(CupsKey, cubGetDic);
    }

    protected override void OnInit()
    {
        mUtil = this.GetUtility<StorageUtillity>();
        challengedDic = mUtil.LoadJson(DaysKey, challengedDic, WithoutEmptyDays);
        rewardDic = mUtil.LoadJson(RewardsKey, rewardDic, WithThreeBoxes);
        cubGetDic = mUtil.LoadJson(CupsKey, cubGetDic);
    }

    static Dictionary<string, DayModel> WithoutEmptyDays(Dictionary<string, DayModel> days) =>
        days.Where(day => day.Value != null).ToDictionary();

    /// <summary>Each month has exactly its three gift boxes; a missing one is still closed.</summary>
    static Dictionary<string, List<bool>> WithThreeBoxes(Dictionary<string, List<bool>> months) =>
        months.Where(month => month.Value != null).ToDictionary(month => month.Key, month => ThreeBoxes(month.Value));

    static List<bool> ThreeBoxes(IEnumerable<bool> opened) => [.. opened.Concat(new bool[GiftBoxes]).Take(GiftBoxes)];

    static string MonthKey(int year, int month) => $"{year}{month}";

    static IEnumerable<int> DaysOf(int year, int month) => Enumerable.Range(1, DateTime.DaysInMonth(year, month));

    DayModel? FindDay(int year, int month, int day) => challengedDic.GetValueOrDefault(DayKey(year, month, day));

    void ChangeDay(string key, Action<DayModel> change)
    {
        challengedDic.TryAdd(key, new DayModel());
        change(challengedDic[key]);
        mUtil.SaveJson(DaysKey, challengedDic);
    }
}
