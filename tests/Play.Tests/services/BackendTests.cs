/*
 * Runs the game against a local Backend and checks which requests it sends, in what form, and what
 * it makes of the replies. Connected starts a game whose server address points at mBackend; tests
 * that need a special login reply replace its route first, then read the received requests back by
 * path. Some hold the login open with a TaskCompletionSource to see what waits for it. The
 * analytics test runs without a backend and reads the game's own records instead.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Tests;

public sealed class BackendTests : IDisposable
{
    /// <summary>
    /// The order matters: requests are compared with this list as a sequence, and the login test
    /// takes the first nine for plain values, leaving the last two, which hold JSON, to checks of
    /// their own.
    /// </summary>
    static readonly string[] CommonHeaders =
        ["deviceid", "sessionid", "channel", "gameid", "version", "gametype", "plan", "launch", "timezone", "thirdpartyid", "cookiejson"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither routes nor received
    /// requests carry over from one case to the next.
    /// </summary>
    readonly Backend mBackend = new();

    public void Dispose() => mBackend.Dispose();

    [Fact]
    public void The_device_logs_in_and_every_request_carries_the_eleven_headers()
    {
        using var game = Connected().Set("WinCount", 5).WaitForHall();
        // Assert.Single hands back the request and also proves that the device logged in only
        // once.
        var login = Assert.Single(mBackend.At(Backend.Login));
        Assert.Equal(["deviceinfo", "userdata"], login.Fields.Keys);
        // Compared as text, so the order of the members and the quoting of the numbers count as
        // well as the values.
        Assert.Equal(
            """{"pack":{"1001":200,"1003":0,"1005":0,"12000":5,"11000":4,"10000":2,"100000":1,"13000":2},"progress":{"level":[]},"stats":{""" +
            "\"ad_interstitial\":\"0\",\"ad_reward\":\"0\",\"ad_revenue\":\"0\",\"grp_isnoob\":\"-1\",\"grp_ismaster\":\"-1\"," +
            "\"grp_gardenlover\":\"0\",\"grp_magiclover\":\"-1\",\"grp_hintlover\":\"0\"}}", login["userdata"]);
        // The session comes with the reply to this very request, so the login itself can only
        // carry an empty one; later requests carry "session-1".
        Assert.Equal("", login.Headers["sessionid"]);

        var digest = game.WaitForRequest(mBackend, "/digest/report");
        Assert.Equal(["totalendnum", "propinfo", "totalloginday", "totalbgunlocknum", "totalinterstitialnum", "totalrewardnum", "totalltv"],
            digest.Fields.Keys);

        var opened = game.WaitForRequest(mBackend, "/event/report/", report => report["eventvalue"].Contains("prefab_hall"));
        Assert.Equal("eventtype=OpenPanel eventkey=name eventvalue=common/prefab/prefab_hall.prefab extra1= extra2= extra3= deals=0", opened.Form);
        // The header joins two stored numbers as text: 1 and 2 would give "12", not 3.
        var plan = $"{game.GetInt("DevicePlan")}{game.GetInt("DevicePlan2")}";
        Assert.Equal([game.GetText("DeviceId"), "session-1", "Google", "21", "2.0.0", "6", plan, "2", "UTC"],
            CommonHeaders[..9].Select(name => opened.Headers[name]));
        Assert.Matches("""^{"adjust_adid":"[0-9a-f]+","googleads_id":"[0-9a-f-]+"}$""", opened.Headers["thirdpartyid"]);
        Assert.Equal("""{"level":"3"}""", opened.Headers["cookiejson"]);
        // Headers outside the list, such as those HTTP itself adds, are filtered out; the
        // remaining ones must be complete and in order on every request.
        Assert.All(mBackend.All, request => Assert.Equal(CommonHeaders, request.Headers.Keys.Where(CommonHeaders.Contains)));

        Assert.Equal(1, game.GetInt("CountryGroup"));
        Assert.Equal(77, Assert.Single(game.Tracked("register")).GetProperty("accountId").GetInt32());
    }

    [Fact]
    public void A_level_and_its_coins_are_reported()
    {
        // Each group is a tube and "-" an empty one. Pouring the single "a" onto the other three
        // finishes the board, hence moves=1 in the report.
        using var game = Connected().WithBoard("aaa a bbbb -").EnterBoard().WinLevel();
        game.Tap("Buttons/Next");
        Assert.Matches(
            @"^level=3 leveltype=\d+ duration=\d+ result=4 moves=1 cancelstep_usenum_prop=0 hint_usenum_prop=0 emptybottle_usenum_prop=0 " +
            "swap_usenum_prop=0 cancelstep_num_ad=0 hint_num_ad=0 emptybottle_num_ad=0 swap_num_ad=0 " +
            "cancelstep_num_prop=3 hint_num_prop=3 emptybottle_num_prop=1 deadend=0$", game.WaitForRequest(mBackend, "/level/report/end/").Form);
        // The change equals the new balance because the player had no coins before the win. The
        // timestamp may lie between 1804600000 and 1804699999.
        Assert.Matches($@"^propid=1001 debtid=\d+ chgnum={game.Coins} newnum={game.Coins} timestamp=18046\d{{5}}$",
            game.WaitForRequest(mBackend, "/inventory/report/").Form);
        Assert.Equal(5, Assert.Single(game.Tracked("Screening_Finish")).GetProperty("prop_hold").GetArrayLength());

        // The filter on levelid skips an entry report for level 3 and waits for the one of the
        // level that follows.
        Assert.Matches("""^levelid=4 leveltype=\d+ mode=26 remoteconfigjson={"level_total":"\d+"}$""",
            game.WaitForRequest(mBackend, "/level/report/entry/", entry => entry["levelid"] == "4").Form);
    }

    [Fact]
    public void A_push_token_and_message_wait_for_the_login_and_are_sent_once()
    {
        var release = new TaskCompletionSource();
        // The route must be kept in a local before it is replaced; a lambda that looked it up
        // later would find and call itself.
        var logIn = mBackend.Routes[Backend.Login];
        // ContinueWith yields a task within a task. Unwrap makes the server wait for the inner
        // one, so the exchange stays open until the real reply is written.
        mBackend.Routes[Backend.Login] = context => release.Task.ContinueWith(_ => logIn(context)).Unwrap();
        using var game = Connected().Do("push token secret-token").Do("push message gift=1 gift=2 broken").Wait(0.5f);
        Assert.Empty(mBackend.At("/notify/init"));
        release.SetResult();
        game.WaitForRequest(mBackend, "/event/report/", IsNotice);

        // The first two messages must send nothing. The third serves as a marker: once it has
        // arrived, a report from the earlier two would be expected among the received requests.
        game.Do("push message af-uinstall-tracking=1").Do("push message").Do("push message last=1");
        game.WaitForRequest(mBackend, "/event/report/", report => report["eventvalue"].Contains("last"));
        // Of "gift=1 gift=2 broken" the first value of the repeated key is kept, and the word
        // without an equals sign is left out.
        Assert.Equal(["""{"gift":"1"}""", """{"last":"1"}"""], mBackend.At("/event/report/").Where(IsNotice).Select(report => report["eventvalue"]));
        Assert.Equal("notifytoken=secret-token", Assert.Single(mBackend.At("/notify/init")).Form);
        // The token may reach the backend but must appear neither in the log nor in the record of
        // pushes.
        Assert.DoesNotContain(game.Log.Concat(File.ReadLines(game.Data["reports/push.jsonl"])), line => line.Contains("secret-token"));

        static bool IsNotice(Received report) => report["eventtype"] == "FirebaseNotify";
    }

    // Each member is read for what it gives: a session that no header can carry counts as none, a number as its text, and a
    // member of another kind as missing, so that the rest of the reply still counts.
    [Theory]
    [InlineData("""{"code":0,"data":{"userid":42,"sessionid":"","areacode":"FR"}}""",
        "", 42, "FR", null)]
    [InlineData("""{"code":0,"data":{"userid":42,"areacode":"FR"}}""",
        "", 42, "FR", null)]
    [InlineData("""{"code":0,"data":{"userid":42,"sessionid":" \r\nforged: 1","areacode":"FR"}}""",
        "", 42, "FR", "header can carry")]
    [InlineData("""{"code":0,"data":{"userid":42,"sessionid":"séance-会话","areacode":"FR"}}""",
        "", 42, "FR", "header can carry")]
    [InlineData("""{"code":0,"data":{"userid":42,"sessionid":"tab\tbed","areacode":"FR"}}""",
        "", 42, "FR", "header can carry")]
    [InlineData("""{"code":0,"data":{"userid":42,"sessionid":12345,"areacode":"FR"}}""",
        "12345", 42, "FR", null)]
    [InlineData("""{"code":0,"data":{"userid":42,"sessionid":true,"areacode":"FR"}}""",
        "", 42, "FR", "counts as missing")]
    [InlineData("""{"code":0,"data":{"userid":42,"sessionid":{"id":"s-1"},"areacode":"FR"}}""",
        "", 42, "FR", "counts as missing")]
    [InlineData("""{"code":0,"reason":0,"data":{"userid":"42","sessionid":"s-1","areacode":"FR","more":[{}]}}""",
        "s-1", 42, "FR", null)]
    [InlineData("""{"code":0,"data":{"userid":"many","sessionid":"s-1","areacode":"FR"}}""",
        "s-1", 0, "FR", "counts as missing")]
    [InlineData("""{"code":0,"data":{"userid":1e20,"sessionid":"s-1","areacode":"FR"}}""",
        "s-1", 0, "FR", "counts as missing")]
    [InlineData("""{"code":0,"data":{"userid":[42],"sessionid":"s-1","areacode":{"code":"FR"}}}""",
        "s-1", 0, "BR", "counts as missing")]
    public void A_login_reply_gives_what_it_holds_and_a_session_only_when_a_header_can_carry_it(
        string reply, string session, int account, string area, string? logged)
    {
        var release = new TaskCompletionSource();
        // The reply is held back until the push message is waiting, so the notice goes out after
        // the login and shows the session taken from the reply.
        mBackend.Routes[Backend.Login] = context => release.Task.ContinueWith(_ => context.Response.WriteAsync(reply)).Unwrap();
        // The stored area and group differ from those of the reply, which makes it visible whether
        // the login replaced them or left them alone.
        using var game = Connected().Set("AreaCode", "BR").Set("CountryGroup", 3).Do("push message gift=1").Wait(0.5f);
        release.SetResult();

        var notice = game.WaitForRequest(mBackend, "/event/report/", report => report["eventtype"] == "FirebaseNotify");
        Assert.Equal(("""{"gift":"1"}""", session), (notice["eventvalue"], notice.Headers["sessionid"]));
        // "FR" brings group 2. An area code that is an object counts as missing, so "BR" and group
        // 3 both stay.
        Assert.Equal((area, area == "FR" ? 2 : 3), (game.GetText("AreaCode"), game.GetInt("CountryGroup")));
        // The text "42" still gives 42, while "many", 1e20 and a list give account 0 without
        // spoiling the session.
        Assert.Equal(account, Assert.Single(game.Tracked("register")).GetProperty("accountId").GetInt32());
        if (session == "") Assert.All(mBackend.All, request => Assert.Equal("", request.Headers["sessionid"]));
        if (logged != null) Assert.Contains(game.Log, line => line.Contains(logged));
    }

    // Every request carries the device id in a header, so a stored one that no header can carry would silence them all.
    [Theory]
    [InlineData("appareil-端末")]
    [InlineData("tab\there")]
    public void A_stored_device_id_that_no_header_can_carry_gives_way_to_a_new_one(string stored)
    {
        using var game = Connected().Set("DeviceId", stored).WaitForHall();
        var opened = game.WaitForRequest(mBackend, "/event/report/", report => report["eventvalue"].Contains("prefab_hall"));
        Assert.Matches("^[0-9a-f]{32}$", opened.Headers["deviceid"]);
        // The new id must also be stored, or the header and the saved identity would part.
        Assert.Equal(opened.Headers["deviceid"], game.GetText("DeviceId"));
        Assert.Contains(game.Log, line => line.Contains("The stored device id is no text that a header can carry"));
    }

    [Fact]
    public void Consent_is_asked_once_before_the_game_starts_and_withdrawing_it_withholds_the_advertising_id_at_once()
    {
        // Eight seconds pass without an answer: the hall must stay shut, and no request so far may
        // carry the advertising id.
        using var game = Play.Returning(level: 3, settings: new { OuterServerHost = mBackend.Url, InConsentRegion = true }).Wait(8);
        Assert.False(game.IsOpen("prefab_hall"));
        Assert.DoesNotContain(mBackend.All, HasAdvertisingId);
        game.Tap("Allow").WaitForHall().Tap("Top/Settings");
        Assert.True(HasAdvertisingId(game.WaitForRequest(mBackend, "/event/report/", report => report["eventvalue"].Contains("setting_panel"))));
        Assert.Equal(["OpenCMP", "CloseCMP"], mBackend.At("/event/report/").Select(report => report["eventtype"]).Where(type => type.EndsWith("CMP")));

        // The hall is reached without another tap on "Allow", so the answer was remembered. The
        // question is then opened from the settings, where going back must not bring up the panel
        // for quitting.
        game.Restart().WaitForHall().Tap("Top/Settings").Tap("Consent").Wait(0.1f).Do("back").Wait(0.1f);
        Assert.False(game.IsOpen("quit_panel"));
        // Pausing and resuming bring an AppOpen report without a restart, whose header shows
        // whether the withdrawal already holds.
        game.Tap("Decline").Wait(0.1f).Do("pause").Do("resume");
        Assert.False(HasAdvertisingId(game.WaitForRequest(mBackend, "/event/report/", report => report["eventtype"] == "AppOpen")));

        // Counts an id as present unless the header ends in an empty one, which relies on
        // googleads_id being the last member of that JSON.
        static bool HasAdvertisingId(Received request) => !request.Headers["thirdpartyid"].EndsWith("\"googleads_id\":\"\"}");
    }

    [Fact]
    public void Analytics_follow_the_player_without_a_backend()
    {
        using var game = Play.At(level: 3).Wait(10).Do("pause");
        var logout = Assert.Single(game.Tracked("logout"));
        // At least the ten seconds waited must be counted; the upper bound leaves room for the
        // start of the game.
        Assert.InRange(logout.GetProperty("duration_seconds").GetDouble(), 10, 20);
        Assert.Equal((21, 3, "1.0.0"), (logout.GetProperty("game_id").GetInt32(), logout.GetProperty("level").GetInt32(), Text(logout, "tbglobal")));
        Assert.Equal(["SetOnce", "Set"], game.Reports("analytics", kind: "user").Select(change => Text(change, "change")));

        game.Restart().WaitForHall();
        // The records of both runs are read together: a guide step or an installation reported
        // again after the restart would show up as a duplicate. Sorting leaves the order of the
        // steps untested.
        Assert.Equal([1, 2, 4], game.Tracked("New_Player_Guide").Select(step => step.GetProperty("pointSort").GetInt32()).Order());
        Assert.Single(game.Tracked("app_install"));

        static string? Text(JsonElement record, string name) => record.GetProperty(name).GetString();
    }

    /// <summary>
    /// Change routes before calling this when the login matters, since the running game may send it
    /// at any moment.
    /// </summary>
    Play Connected() => Play.Returning(level: 3, settings: new { OuterServerHost = mBackend.Url });
}
