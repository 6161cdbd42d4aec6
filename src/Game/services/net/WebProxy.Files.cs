namespace Tavix.Net;

// Requests to absolute addresses: they carry none of the backend's headers, and call back without the work queue.
public sealed partial class WebProxy
{
    public void GetText(string url, Action<bool, string?> actionResult) =>
        new WebRequest(url).Send(request => actionResult(request.Error == null, request.Error == null ? request.Text : null));
}
