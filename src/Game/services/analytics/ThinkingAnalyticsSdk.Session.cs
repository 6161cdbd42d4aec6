/*
 * Sets up the analytics service at start-up and writes the player's profile at login and on
 * leaving. Init has to run first, since it starts the service and registers the properties that
 * later events carry. LoginUserSet and LogOutUserSet each track their own event and then refresh
 * the same profile fields through LogInOrOutUserSet.
 */
using Device;

namespace Sdk.ThinkingAnalytics;

// What is said of the player at start-up, at login and on leaving. "sever" is the receiver's own spelling.
public sealed partial class ThinkingAnalyticsSdk
{
    static string AppId => Settings.GetString("AnalyticsAppId");
    static string ServerUrl => Settings.GetString("AnalyticsServerUrl");

    UserModel User => this.GetModel<UserModel>();
    CommonDataModel Counters => this.GetModel<CommonDataModel>();

    public void Init()
    {
        Service.Start(AppId, ServerUrl, Runtime.Host.Clock.LocalTimeZone);
        Service.ShareIdsWith(DeviceServices.Attribution);
        Platform.Instance.InitAdjust();
        // The device's id serves as the account id from here until Login is called with another.
        Login(User.DeviceId);
        SetSuperProperties(new() { ["game_id"] = AppConfig.GameID });
        SetDynamicSuperProperties(new DynamicProp());
        EnableAutoTrack();
        LogUtils.Log("ThinkingAnalyticsSdk Init!");
        // Comes last, so that the first-launch events already carry the common and dynamic
        // properties.
        UserFirstLaunch();
    }

    public void LoginUserSet()
    {
        var loginDays = Counters.LifeTimeLoginCount.Value;
        // The flag firstLogin is true only while the launch counter stands at exactly 1.
        Track("login", new() { ["loginDays"] = loginDays, ["firstLogin"] = Counters.LaunchGameNum.Value == 1 });
        UserSet(new() { ["continuous_login"] = loginDays });
        TrackFirst("register", new() { ["accountId"] = User.Userid });
        LogInOrOutUserSet();
    }

    public void LogOutUserSet()
    {
        Track(TAEventStr.logout_, new() { ["watchVideoToday"] = this.GetModel<PourTideReportModel>().watchAdToday.Value });
        // Login began the timing of this event. It begins anew only after the event is tracked, so
        // that the one just sent keeps its earlier start.
        TimeEvent(TAEventStr.logout_);
        LogInOrOutUserSet();
    }

    void UserFirstLaunch()
    {
        // Runs at each Init without checking whether this is the first launch; it relies on the
        // set-once and first-event modes to keep repeats from counting.
        UserSetOnce(new()
        {
            ["device_id"] = User.DeviceId,
            ["channel"] = AppConfig.Channel,
            ["sever"] = "",
            ["register_time"] = this.GetUtility<TimeUtility>().ConvertLongToDateTime((long)Counters.FirstLaunchTime.Value),
            ["version"] = AppConfig.ClientVersion,
            ["plan"] = User.ReportPlan,
        });
        TrackFirst("deviceActivate", new() { ["deviceActivateTime"] = Clock.Now });
        this.SendCommand(new ReportNewPlayerGuideTACommand { state = NewPlayerGuideState.AppStart });
    }

    void LogInOrOutUserSet()
    {
        var player = new DynamicProp();
        UserSet(new()
        {
            ["channel"] = AppConfig.Channel,
            ["sever"] = "",
            ["level"] = player.Level,
            ["watchVideo"] = player.AdsWatched,
            ["Asmrlevel"] = player.TreatmentLevel,
            ["star"] = player.Stars,
        });
    }
}
