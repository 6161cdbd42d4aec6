namespace Tavix.Net;

/// <summary>How a request treats the common loading panel.</summary>
public enum ENUM_LOADING_TYPE { loading_normal, loading_none, loading_delay, loading_nomask }

/// <summary>One backend request.</summary>
/// <param name="actionURI">The path below the backend's root address.</param>
/// <param name="callBack">Runs once, on the work queue, with the reply's body or the text of a <see cref="WebErrorResult"/>.</param>
public sealed class WebCommand(string actionURI, WebCommand.OnCallBack callBack)
{
    public delegate void OnCallBack(string jsonResult);

    public string ActionURI => actionURI;
    public WebVariables Variables { get; } = new();

    public List<HttpContent> GetFormSectionData() => [new StringContent(Variables.ToURLEncodeString())];

    public void OnRespond(WebRequest webRequest)
    {
        if (webRequest.Error is { } error) OnFailed(error);
        else Reply(webRequest.Text);
    }

    public void OnFailed(string reason) => Reply(JsonUtils.ToJson(new WebErrorResult(reason)));

    void Reply(string text) => WorkQueue.Instance.AddTask(() => callBack(text));
}
