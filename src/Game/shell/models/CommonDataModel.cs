/*
 * Keeps counters and first-launch facts in stored properties, so that they outlast the session.
 * OnInit counts the launch and, on the first one, records the client version and the time. The
 * queries for the first day, for new players and for the old tube skins get their answers from
 * those two records, so later launches must leave them alone.
 */
namespace Tavix.Common;

/// <summary>Lifetime and daily counters. The time stamps are stored as floats, and so are exact to about two minutes.</summary>
public sealed class CommonDataModel : AbstractModel
{
    public PrefsIntProperty LaunchGameNum { get; } = new(StorageKeys.LaunchGameNum);
    public PrefsStringProperty FirstLaunchVersion { get; } = new(StorageKeys.FirstLaunchVersion, "default");
    /// <summary>
    /// In seconds, since CheckFirstDayQuery compares the time passed since then with the 86,400
    /// seconds of a day.
    /// </summary>
    public PrefsFloatProperty FirstLaunchTime { get; } = new(StorageKeys.FirstLaunchTime);
    public PrefsIntProperty AllTotalDeals { get; } = new(StorageKeys.AllTotalDeals);
    public PrefsIntProperty TodayTotalDeals { get; } = new(StorageKeys.TodayTotalDeals);
    public PrefsIntProperty TodayData { get; } = new(StorageKeys.TodayData);
    public PrefsIntProperty WinCount { get; } = new(StorageKeys.WinCount);
    public PrefsIntProperty RewardAdsCount { get; } = new(StorageKeys.RewardAdsCount);
    public PrefsIntProperty InterstitialAdsCount { get; } = new(StorageKeys.InterstitialAdsCount);

    /// <summary>A new player's run of consecutive days, counted up to four.</summary>
    public PrefsIntProperty LogInNatureDayCount { get; } = new(StorageKeys.LogInNatureDayCount);

    public PrefsFloatProperty LastLogInTime { get; } = new(StorageKeys.LastLogInTime);
    public PrefsBooleanProperty IsSecondDayReport { get; } = new(StorageKeys.IsSecondDayReport);
    public PrefsFloatProperty EveryDayFirstLoginTime { get; } = new(StorageKeys.EveryDayFirstLoginTime);

    /// <summary>The days on which the game was played.</summary>
    public PrefsIntProperty LifeTimeLoginCount { get; } = new(StorageKeys.LifeTimeLoginCount);

    /// <summary>
    /// Holds for the whole first session, because the count rises just once, in OnInit. Before
    /// OnInit it is one launch behind.
    /// </summary>
    public bool IsFirstLaunch => LaunchGameNum.Value == 1;

    protected override void OnInit()
    {
        // The count has to rise before the check below: a new player goes from 0 to 1, and
        // IsFirstLaunch looks for exactly 1.
        LaunchGameNum.Value++;
        if (IsFirstLaunch)
        {
            FirstLaunchVersion.Value = AppConfig.ClientVersion;
            FirstLaunchTime.Value = this.GetUtility<TimeUtility>().GetCurTimeNum();
        }

        var today = Clock.Now;
        var dayStamp = today.Year * 1000 + today.Month * 10 + today.Day;
        if (dayStamp != TodayData.Value) (TodayData.Value, TodayTotalDeals.Value) = (dayStamp, 0);
    }
}
