/*
 * Feeds damaged or extreme login replies through the real login request and checks which members
 * reach UserModel. Each case serves one reply, sends WebUserLoginEvent, waits for the request to
 * end and compares session id, account and area with what could be read. Log lines gather in mLog,
 * to show that a loss is logged and that no line grows with the reply.
 */
using System.Text.Json;
using Tavix.Net;

namespace Tests;

public sealed class LoginReplyTests : GameTest
{
    static readonly string Longest = new('s', WebRequest.LongestHeaderValue);

    readonly Backend mBackend = new();
    readonly List<string> mLog = [];

    public LoginReplyTests()
    {
        _ = WebManager.Instance;
        WebProxy.Instance.Init(mBackend.Url);
        Log.Written += Note;
    }

    UserModel User => this.GetModel<UserModel>();

    public override void Dispose()
    {
        // Log.Written is static and would go on calling this instance in later tests if the
        // handler stayed.
        Log.Written -= Note;
        mBackend.Dispose();
        base.Dispose();
    }

    // A member that cannot be read, a text with an unpaired surrogate among them, counts as missing and costs the rest nothing;
    // a session id that no header can carry, for its length too, counts as none.
    public static TheoryData<string, string, int, string, string?> Replies => new()
    {
        { """{"code":0,"data":{"userid":42,"sessionid":"s-1","areacode":"\ud800"}}""", "s-1", 42, "BR", "cannot be read" },
        { """{"code":0,"data":{"userid":"\ud800","sessionid":"s-1","areacode":"FR"}}""", "s-1", 0, "FR", "cannot be read" },
        { """{"code":0,"data":{"userid":42,"sessionid":"s\udc00","areacode":"FR"}}""", "", 42, "FR", "cannot be read" },
        { """{"code":0,"reason":"\ud800","data":{"userid":42,"sessionid":"s-1","areacode":"FR"}}""", "s-1", 42, "FR", null },
        { """{"code":0,"data":{"\ud800":1,"userid":42,"sessionid":"s-1","areacode":"FR"}}""", "s-1", 42, "FR", "name" },
        { """{"\udc00x":[{"\ud800":1}],"code":0,"data":{"userid":42,"sessionid":"s-1","areacode":"FR"}}""", "s-1", 42, "FR", "name" },
        { Reply(new string('s', 100_000)), "", 42, "FR", "header can carry" },
        { Reply(Longest + "s"), "", 42, "FR", "header can carry" },
        { Reply(Longest), Longest, 42, "FR", null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_login_reply_gives_each_member_that_can_be_read(string reply, string session, int account, string area, string? logged)
    {
        // A starting value tells a missing area from a read one: the case with an unreadable
        // areacode must still hold BR, the others FR.
        User.AreaCode.Value = "BR";
        mBackend.Serve(Backend.Login, reply);
        this.SendEvent(new WebUserLoginEvent());
        PassUntil(() => mBackend.At(Backend.Login).Length == 1 && !WebRequest.IsAnyUnderWay);
        Frames(10);

        Assert.Equal((session, account, area), (User.Sessionid, User.Userid, User.AreaCode.Value));
        if (logged != null) Assert.Contains(mLog, line => line.Contains(logged));
        // One case sends a session id of 100,000 letters, so a line that quoted it whole would
        // break this limit.
        Assert.All(mLog, line => Assert.InRange(line.Length, 0, 499));
    }

    /// <summary>
    /// Builds a reply that is sound but for the session id, so that its length alone decides the
    /// case.
    /// </summary>
    static string Reply(string session) =>
        JsonSerializer.Serialize(new { code = 0, data = new { userid = 42, sessionid = session, areacode = "FR" } });

    void Note(LogSeverity severity, string line) => mLog.Add(line);
}
