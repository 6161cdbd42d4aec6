using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Tests;

/// <summary>A web server on a free port of this machine that answers every request with one function.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly WebApplication mApp;

    public LoopbackServer(RequestDelegate answer)
    {
        var builder = WebApplication.CreateSlimBuilder(["--urls", "http://127.0.0.1:0", "--hostBuilder:reloadConfigOnChange", "false"]);
        builder.Logging.ClearProviders();
        mApp = builder.Build();
        mApp.Run(answer);
        mApp.StartAsync().Wait();
    }

    /// <summary>Without a trailing slash.</summary>
    public string Url => mApp.Urls.First();

    public void Dispose()
    {
        mApp.StopAsync(new System.Threading.CancellationToken(canceled: true)).Wait();
        mApp.DisposeAsync().AsTask().Wait();
    }
}
