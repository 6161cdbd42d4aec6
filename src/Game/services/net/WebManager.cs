using System.Net.NetworkInformation;
using System.Text.Json;

namespace Tavix.Net;

/// <summary>The game's door to its backend.</summary>
public sealed class WebManager : Singleton<WebManager>, IGameMember
{
    const string GameType = "6";

    WebManager() { }

    public override void OnSingletonInit() => WebProxy.Instance.Init(ServerDef.GetServerHost());

    public void Post(WebCommand command) => WebProxy.Instance.Post(command, ENUM_LOADING_TYPE.loading_none);

    public void Get(WebCommand command) => WebProxy.Instance.Get(command, ENUM_LOADING_TYPE.loading_none);

    /// <summary>Posts a request whose reply nobody reads.</summary>
    public void Report(string path, Action<WebVariables> addFields)
    {
        var command = new WebCommand(path, static _ => { });
        addFields(command.Variables);
        Post(command);
    }

    public void GetText(string url, Action<bool, string?> callBack) => WebProxy.Instance.GetText(url, callBack);

    /// <inheritdoc cref="WebProxy.FetchText"/>
    public void FetchText(string url, Action<string?, string?> callBack) => WebProxy.Instance.FetchText(url, callBack);

    public bool IsNetworkReachability() => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>The headers of every backend request, in the order in which they are sent.</summary>
    public OrderedDictionary<string, string> GetCookies()
    {
        var user = this.GetModel<UserModel>();
        return new()
        {
            ["deviceid"] = user.DeviceId,
            ["sessionid"] = user.Sessionid,
            ["channel"] = AppConfig.Channel,
            ["gameid"] = $"{AppConfig.GameID}",
            ["version"] = AppConfig.ClientVersion,
            ["gametype"] = GameType,
            ["plan"] = $"{user.ReportPlan}",
            ["launch"] = $"{this.GetModel<CommonDataModel>().LaunchGameNum.Value}",
            ["timezone"] = Runtime.Host.Clock.LocalTimeZone.Id,
            ["thirdpartyid"] = GetThirdIdJson(),
            ["cookiejson"] = GetCookieJson(),
        };
    }

    // The serializer's own escaping, unlike that of JsonUtils, leaves nothing but printable ASCII, which a header needs.
    public string GetThirdIdJson() =>
        JsonSerializer.Serialize(new { adjust_adid = Platform.Instance.GetAdjustId(), googleads_id = this.GetModel<UserModel>().AdID });

    public string GetCookieJson() => JsonSerializer.Serialize(new { level = $"{this.GetModel<PourTideModel>().GetLevelNum()}" });
}
