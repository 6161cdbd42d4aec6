/*
 * Keeps the day-bound counters and reacts when the application goes to the background or returns.
 * Update catches a midnight that passes while the game is open, and EnterAppFrontOrLogin, run at
 * start-up and on each return, catches one that passed in between; both end in
 * ResetDateWhenNewDay. OnLeft stores the time of leaving. OnReturned weighs it with the reason
 * from the last LeaveAppEvent to decide on an interstitial, and clears both for the next
 * departure.
 */
namespace Tavix.Common;

// Going to the background, coming back, and the turn of the day.
public sealed partial class LoadingScene
{
    const int CountedLoginDays = 4;

    /// <summary>When the next daily reset is due.</summary>
    DateTime updateTime;

    /// <summary>When the game went to the background.</summary>
    DateTime? levelTime;

    LEAVE_APP_TYPE leaveType;
    int enterNum;

    static DateTime NextMidnight => Clock.Now.Date.AddDays(1);

    TimeUtility Days => this.GetUtility<TimeUtility>();
    long Now => Days.GetCurTimeNum();
    CommonDataModel Counters => this.GetModel<CommonDataModel>();

    protected override void Update()
    {
        if (Clock.Now >= updateTime) ResetDateWhenNewDay();
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused) OnLeft();
        else OnReturned();
    }

    void OnLeaveApp(LeaveAppEvent e)
    {
        // Holds until the next return, which sets it back to normal, so the event has to come
        // before the pause it explains.
        leaveType = e.leaveType;
        LogUtils.Log($"KW_TEST 更改变量OnLevelAppEvent leaveType == {leaveType}");
    }

    void OnLeft()
    {
        LogUtils.Log($"KW_TEST 切后台leaveType = {leaveType}");
        levelTime = Clock.Now;
        this.SendCommand<CancelNoOperateTimerCommand>();
        TryRecordLaunchTime();
        if (leaveType == LEAVE_APP_TYPE.normal) ThinkingAnalyticsSdk.Instance.LogOutUserSet();
        // Only the closing of the loading panel comes after this return; a step meant for every
        // departure belongs above it.
        if (UIKit.GetPanel(PrefabRes.AD_LOADING_PANEL) == null) return;
        LogUtils.Log("IsInterstitialAd  切后台关闭加载页面");
        UIKit.ClosePanel(PrefabRes.AD_LOADING_PANEL);
    }

    void OnReturned()
    {
        LogUtils.Log($"KW_TEST 切前台leaveType = {leaveType}");
        EnterAppFrontOrLogin();
        this.SendCommand<ResetNoOperateTimerCommand>();
        TryRecordLaunchTime();
        TryReportNewUserLogInToAf();
        Platform.Instance.OnReportEvent(ReportEvent.AppOpen, ReportKey.type, enterNum++ == 0 ? "0" : "1");

        // One advertisement must not earn the player the next.
        var isWorthAnAd = leaveType == LEAVE_APP_TYPE.normal && IsWorthAnInterstitial(Clock.Now - levelTime);
        (leaveType, levelTime) = (LEAVE_APP_TYPE.normal, null);
        if (isWorthAnAd) this.SendCommand(new TryShowInterstitialAdCommand { adLocation = ENUM_AD_LOCATION.InterstitialsBack });
    }

    bool IsWorthAnInterstitial(TimeSpan? absence)
    {
        var ads = this.GetModel<ConfigModel>().AdsConfig;
        // A null absence, as on a return without a recorded departure, compares as false. With a
        // threshold of 10 and an unlock level of 4, 12 seconds away are enough at level 5 but not
        // at level 4.
        return absence?.TotalSeconds >= ads.vivarBringToFrontThreshold && ads.adUnlockLevel < Puzzle.GetLevelNum();
    }

    void EnterAppFrontOrLogin()
    {
        // A clock that was set back earns no new day.
        var firstLogin = (long)Counters.EveryDayFirstLoginTime.Value;
        if (firstLogin == 0 || (firstLogin < Now && !Days.IsSameDay(firstLogin, Now))) ResetDateWhenNewDay();
    }

    void ResetDateWhenNewDay()
    {
        // As long as this time lies in the past, Update resets the counters and counts another
        // login in every frame.
        updateTime = NextMidnight;
        Counters.EveryDayFirstLoginTime.Value = Days.ToFloatOnSameDay(Now);
        Counters.LifeTimeLoginCount.Value++;
        this.GetModel<PourTideReportModel>().watchAdToday.Value = 0;
        this.GetModel<UserModel>().LevelAdTimes.Value = 0;
        this.GetModel<ChristmasModel>().AdTimes.Value = 0;
    }

    void TryRecordLaunchTime()
    {
        var lifetime = this.GetModel<PourTideReportModel>();
        // Runs on leaving as well as on returning, so a session that goes on past midnight still
        // counts its new day, and each day counts once.
        if (Days.IsSameDay(lifetime.lastLaunchTime.Value, Now)) return;
        lifetime.dayCount.Value++;
        lifetime.lastLaunchTime.Value = Now;
    }

    /// <summary>Follows a new player through the first days.</summary>
    void TryReportNewUserLogInToAf()
    {
        // Measured in elapsed seconds, not calendar days: 24 hours after the first launch is
        // inside, 48 hours is outside.
        if (Now - Counters.FirstLaunchTime.Value is >= TimeSpan.SecondsPerDay and < 2 * TimeSpan.SecondsPerDay) Counters.IsSecondDayReport.Value = true;

        // Starts from 0 on the first day and then grows only from one calendar day to the next, up
        // to 4. After a missed day LastLogInTime is not moved on, so the count stays where it
        // stopped.
        var streak = Counters.LogInNatureDayCount;
        var isNextDayOfStreak = streak.Value == 0
            ? this.SendQuery(new CheckFirstDayQuery())
            : streak.Value < CountedLoginDays && Days.IsAdjacentNaturalDay((long)Counters.LastLogInTime.Value, Now);
        if (!isNextDayOfStreak) return;
        Counters.LastLogInTime.Value = Days.ToFloatOnSameDay(Now);
        streak.Value++;
    }
}
