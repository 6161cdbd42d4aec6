/*
 * Post and Get put a task on the work queue; when its turn comes, Send joins root address, path
 * and query, adds the headers from WebManager and starts the request. Init must have set the root
 * address by then, or the command fails at once. Success and failure both end in the command,
 * which queues the caller's callback as a further task, so a callback never runs inside Post or
 * Get.
 */
namespace Tavix.Net;

/// <summary>Sends the backend's requests. Nothing is retried, and nothing waits for a reply.</summary>
public sealed partial class WebProxy : MonoSingleton<WebProxy>
{
    const int netTimeOut = 6;
    const int FirstErrorStatus = 400;

    string rootUrl = "";

    // Each path that failed, logged once in a run: a request that fails fails again, and its reports would fill the log.
    readonly HashSet<string> mFailedPaths = [];

    public void Init(string sRootUrl) => rootUrl = sRootUrl;

    /// <summary>
    /// The fields are read when the task runs, not here, so one added to the command in the
    /// meantime is still sent.
    /// </summary>
    public void Post(WebCommand webCommand, ENUM_LOADING_TYPE loadType) =>
        WorkQueue.Instance.AddTask(new WorkQueue.Task(() => Send(webCommand, query: "", webCommand.Variables.Inputs), webCommand.ActionURI));

    public void Get(WebCommand webCommand, ENUM_LOADING_TYPE loadType) => WorkQueue.Instance.AddTask(new WorkQueue.Task(() =>
    {
        if (loadType is ENUM_LOADING_TYPE.loading_normal or ENUM_LOADING_TYPE.loading_delay) UIKit.ClosePanel(PrefabRes.COMMON_LOADING);
        Send(webCommand, webCommand.Variables.ToURLEncodeString(), form: null);
    }, webCommand.ActionURI));

    void Send(WebCommand command, string query, IEnumerable<KeyValuePair<string, string>>? form)
    {
        if (rootUrl == "")
        {
            command.OnFailed("No backend is set.");
            return;
        }

        var request = new WebRequest(rootUrl + command.ActionURI + query) { Form = form, Timeout = TimeSpan.FromSeconds(netTimeOut) };
        foreach (var (name, value) in WebManager.Instance.GetCookies()) request.Headers.Add((name, value));
        if (!WebRequest.CanCarry(request.Headers))
        {
            NoteFailure(command, "a header cannot carry its value, or all are longer than servers take; it is not sent");
            command.OnFailed("The request's headers cannot be sent.");
            return;
        }

        request.Send(done =>
        {
            // This only logs: 400 counts and 399 does not, while OnRespond decides between failure
            // and reply by the request's Error.
            if (done.StatusCode >= FirstErrorStatus) NoteFailure(command, $"the backend answers it with HTTP {done.StatusCode}");
            command.OnRespond(done);
        });
    }

    void NoteFailure(WebCommand command, string reason)
    {
        // Add returns false for a path already noted, so a later failure for another reason stays
        // silent.
        if (mFailedPaths.Add(command.ActionURI))
            LogUtils.LogWarning($"The backend request {command.ActionURI} fails: {reason}. It is logged once in a run.");
    }
}
