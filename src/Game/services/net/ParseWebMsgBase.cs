using System.Text.Json.Nodes;

namespace Tavix.Net;

/// <summary>A base for parsers that pick a reply apart member by member.</summary>
public abstract class ParseWebMsgBase
{
    public abstract void ParseJsonData(string jsonResult);

    protected static void commonErrorTip(int code, string reason) => LogUtils.Log($"qmw >>>>>>>>>>>>>>>>> parse code = {code}");

    protected static void assignValue<T>(ref T? value, JsonObject obj, string key, T? defaultValue) =>
        value = obj[key] is { } member ? JsonUtils.FormJson<T>(member.ToJsonString()) : defaultValue;
}
