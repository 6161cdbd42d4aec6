/*
 * Registers a handler for each event in OnInit and from then on only reacts. A login event gathers
 * device and player data into a command, whose reply comes back through the work queue to
 * OnLoginParseJsonData; that stores the session, user id and area, then lets the SDKs go on. The
 * other handlers copy their event's fields into a request through WebManager.Report and ignore the
 * reply. Those requests do not wait for the login: they carry whatever session the user model
 * holds when they are sent.
 */
using System.Text.Json.Serialization;

namespace Tavix.Common;

public sealed record WebReportFireBaseTokenEvent(string token);

/// <summary>The data of the login's reply. A member that cannot be read counts as missing, and the others still count.</summary>
public sealed record LoginResult(
    [property: JsonConverter(typeof(ReplyInt))] int userid,
    [property: JsonConverter(typeof(ReplyText))] string? sessionid,
    [property: JsonConverter(typeof(ReplyText))] string? areacode);

/// <summary>Logs the device in and turns report events into backend requests. Paths and field names are the backend's, quirks and all.</summary>
public sealed class WebCommonController : AbstractController
{
    UserModel User => this.GetModel<UserModel>();

    protected override void OnInit()
    {
        this.RegisterEvent<WebUserLoginEvent>(OnGuestLogin);
        this.RegisterEvent<WebPostReportEvent>(OnPostReportEvent);
        this.RegisterEvent<WebPropChangeEvent>(OnPropChangeReportEvent);
        this.RegisterEvent<WebReportFireBaseTokenEvent>(OnReportFirebaseToken);
        this.RegisterEvent<WebLevelEnterReportEvent>(OnLevelEnterReportEvent);
        this.RegisterEvent<WebVivarLevelEndReportEvent>(OnWebVivarLevelEndReportEvent);
        this.RegisterEvent<WebVivarLifeTimeDataReportEvent>(OnWebVivarLifeTimeDataReportEvent);
    }

    /// <param name="ext">Tells several records of the game apart; negative for none.</param>
    public LevelProgress GetLevelProgress(GAME_ID id, int ext = -1)
    {
        // The negative default of ext is passed on as it is, so LoadStatisticsInfo has to accept
        // it as "no record named".
        var statistics = this.GetModel<HallStorageModel>().LoadStatisticsInfo(id, ext);
        return new LevelProgress(id, statistics.GamePlayed, statistics.GameWon);
    }

    /// <summary>
    /// Sends no more than one request per event and does not check whether an earlier login is
    /// still under way.
    /// </summary>
    void OnGuestLogin(WebUserLoginEvent _)
    {
        this.SendCommand(new ReportNewPlayerGuideTACommand { state = NewPlayerGuideState.UserLoginStart });
        var login = new WebCommand("/account/login", OnLoginParseJsonData);
        login.Variables.InputString("deviceinfo", Platform.Instance.GetSaveDeviceInfoJson());
        // The field is left out altogether when there is no token, instead of being sent empty.
        if (User.FirebaseMessiagingToken != "") login.Variables.InputString("notifytoken", User.FirebaseMessiagingToken);
        // Cleared once copied, whether or not the login succeeds, so a later login carries a token
        // only if one has been set again.
        User.FirebaseMessiagingToken = "";
        // The query also rules out groups and saves them, so even a login that fails can change
        // the player's stored groups.
        login.Variables.InputString("userdata", this.SendQuery(new GetBackpackInfoQuery()));
        WebManager.Instance.Post(login);
    }

    /// <summary>
    /// Receives either the reply's body or the JSON of a WebErrorResult, as a transport failure
    /// takes the same way back.
    /// </summary>
    void OnLoginParseJsonData(string jsonResult)
    {
        // On failure the earlier session, user id and area stay as they were, and neither SDK call
        // below is made.
        if (!WebResult<LoginResult>.TryGetData(jsonResult, out var login)) return;

        // A reply without a session still logs the device in; the requests then go on with no session, as before the login. A
        // session that a header could not carry, for its letters or its length, counts as none: the transport would refuse
        // every request that carried it, or a server would.
        var session = login.sessionid is { } id && !string.IsNullOrWhiteSpace(id) && WebRequest.CanCarry(id) ? id : "";
        // A missing or empty id passes without a log entry; only one that was sent and turned down
        // is worth a warning.
        if (session == "" && !string.IsNullOrEmpty(login.sessionid))
        {
            LogUtils.LogWarning("The login's session id is blank or one that no header can carry (a letter it cannot hold, or " +
                $"more than {WebRequest.LongestHeaderValue} letters); the requests go on without a session.");
        }

        (User.Sessionid, User.Userid) = (session, login.userid);
        // Without an area code the former area and country group are kept.
        if (login.areacode is { } areaCode) SetArea(areaCode);
        // Comes after the session is stored, because GetCookies reads it as each request is sent;
        // what goes out from here on carries the new one.
        FireBaseSDK.Instance.SendPending();
        ThinkingAnalyticsSdk.Instance.LoginUserSet();
    }

    void SetArea(string areaCode)
    {
        // The code is kept even when the country table does not know it; the group then keeps its
        // former value and analytics is told nothing.
        User.AreaCode.Value = areaCode;
        if (!TableMgr.Tables.TbCountryCfg.DataMap.TryGetValue(areaCode, out var country)) return;
        User.CountryGroup.Value = country.Group;
        ThinkingAnalyticsSdk.Instance.UserSetOnce(new() { ["countrygroup"] = country.Group });
    }

    /// <summary>
    /// The event supplies everything but the deals, which are read from the model as the event
    /// arrives. A null string goes out as an empty field.
    /// </summary>
    void OnPostReportEvent(WebPostReportEvent e) => WebManager.Instance.Report("/event/report/", fields => fields
        .InputString("eventtype", e.eventType)
        .InputString("eventkey", e.key)
        .InputString("eventvalue", e.value)
        .InputString("extra1", e.extra1)
        .InputString("extra2", e.extra2)
        .InputString("extra3", e.extra3)
        .InputInt("deals", this.GetModel<CommonDataModel>().AllTotalDeals.Value));

    static void OnPropChangeReportEvent(WebPropChangeEvent e) => WebManager.Instance.Report("/inventory/report/", fields => fields
        .InputInt("propid", e.propid)
        .InputInt("debtid", e.debtid)
        .InputInt("chgnum", e.chgnum)
        .InputInt("newnum", e.newnum)
        .InputLong("timestamp", e.timestamp));

    static void OnReportFirebaseToken(WebReportFireBaseTokenEvent e) =>
        WebManager.Instance.Report("/notify/init", fields => fields.InputString("notifytoken", e.token));

    /// <summary>
    /// The last field is JSON inside a form field, and its level_total is turned into text first,
    /// so it is a JSON string and not a number.
    /// </summary>
    static void OnLevelEnterReportEvent(WebLevelEnterReportEvent e) => WebManager.Instance.Report("/level/report/entry/", fields => fields
        .InputString("levelid", e.levelid)
        .InputInt("leveltype", e.level_gametype)
        .InputInt("mode", (int)e.mode)
        .InputString("remoteconfigjson", JsonUtils.ToJson(new { level_total = $"{e.level_total}" })));

    /// <summary>
    /// The names map by pattern: undo becomes cancelstep and add_empty becomes emptybottle, while
    /// the _normal counts go to _usenum_prop, the _ad counts to _num_ad and the _count values to
    /// _num_prop. A name repeated here would throw when the event arrives, not at compile time.
    /// </summary>
    static void OnWebVivarLevelEndReportEvent(WebVivarLevelEndReportEvent e) => WebManager.Instance.Report("/level/report/end/", fields => fields
        .InputInt("level", e.level)
        .InputInt("leveltype", e.level_type)
        .InputInt("duration", e.duration)
        .InputInt("result", e.result)
        .InputInt("moves", e.step)
        .InputInt("cancelstep_usenum_prop", e.use_undo_normal)
        .InputInt("hint_usenum_prop", e.use_hint_normal)
        .InputInt("emptybottle_usenum_prop", e.use_add_empty_normal)
        .InputInt("swap_usenum_prop", e.use_swap_normal)
        .InputInt("cancelstep_num_ad", e.use_undo_ad)
        .InputInt("hint_num_ad", e.use_hint_ad)
        .InputInt("emptybottle_num_ad", e.use_add_empty_ad)
        .InputInt("swap_num_ad", e.use_swap_ad)
        .InputInt("cancelstep_num_prop", e.undo_count)
        .InputInt("hint_num_prop", e.hint_count)
        .InputInt("emptybottle_num_prop", e.add_empty_count)
        .InputInt("deadend", e.dead_count));

    /// <summary>
    /// prop_info is passed on as ready-made text, and the float is written with a point whatever
    /// the device's language.
    /// </summary>
    static void OnWebVivarLifeTimeDataReportEvent(WebVivarLifeTimeDataReportEvent e) => WebManager.Instance.Report("/digest/report", fields => fields
        .InputInt("totalendnum", e.total_end_num)
        .InputString("propinfo", e.prop_info)
        .InputInt("totalloginday", e.total_login_day)
        .InputInt("totalbgunlocknum", e.total_bg_unlock_num)
        .InputInt("totalinterstitialnum", e.total_interstitial_num)
        .InputInt("totalrewardnum", e.total_reward_num)
        .InputFloat("totalltv", e.total_ltv));
}
