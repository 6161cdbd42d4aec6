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

    /// <summary>Byte <paramref name="at"/> of what <see cref="Pour"/> sends.</summary>
    public static byte PouredByte(long at) => (byte)(at % 251);

    /// <summary>Sends up to so many bytes of a known pattern, a piece at a time, until the client hangs up.</summary>
    public static async Task Pour(
        HttpContext context, long most, TimeSpan pause = default, Action<long>? onSent = null, int piece = 64 * 1024)
    {
        var block = new byte[piece];
        for (long sent = 0; sent < most && !context.RequestAborted.IsCancellationRequested; sent += piece)
        {
            for (var i = 0; i < piece; i++) block[i] = PouredByte(sent + i);
            if (pause > TimeSpan.Zero) await Task.Delay(pause);
            try
            {
                await context.Response.Body.WriteAsync(block, context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            onSent?.Invoke(sent + piece);
        }
    }

    /// <summary>Without a trailing slash.</summary>
    public string Url => mApp.Urls.First();

    public void Dispose()
    {
        mApp.StopAsync(new System.Threading.CancellationToken(canceled: true)).Wait();
        mApp.DisposeAsync().AsTask().Wait();
    }
}
