using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Tests;

/// <summary>One request as the backend saw it. Headers and fields are in the order sent.</summary>
public sealed record Received(string Path, string Query, OrderedDictionary<string, string> Headers, OrderedDictionary<string, string> Fields)
{
    public string this[string field] => Fields[field];

    /// <summary>The form as "a=1 b=2", for comparing at a glance.</summary>
    public string Form => string.Join(' ', Fields.Select(pair => $"{pair.Key}={pair.Value}"));
}

/// <summary>A backend that records what it is sent. It logs every device in, and answers the rest with a refusal unless told otherwise.</summary>
public sealed class Backend : IDisposable
{
    public const string Login = "/account/login";

    readonly ConcurrentQueue<Received> mReceived = new();
    readonly LoopbackServer mServer;

    public Backend()
    {
        Serve(Login, """{"code":0,"data":{"userid":77,"sessionid":"session-1","areacode":"US"}}""");
        mServer = new LoopbackServer(Handle);
    }

    public string Url => mServer.Url;

    /// <summary>Answers by path.</summary>
    public ConcurrentDictionary<string, RequestDelegate> Routes { get; } = new();

    public RequestDelegate Otherwise { get; set; } = context => context.Response.WriteAsync("""{"code":1,"reason":"nothing here"}""");

    public Received[] All => [.. mReceived];

    public Received[] At(string path) => [.. mReceived.Where(request => request.Path == path)];

    public void Serve(string path, string body) => Routes[path] = context => context.Response.WriteAsync(body);

    /// <summary>Serves a file, honouring ranges.</summary>
    public void Serve(string path, byte[] file) => Routes[path] = Results.Bytes(file, enableRangeProcessing: true).ExecuteAsync;

    /// <summary>Announces the whole file, but hangs up after a part of it.</summary>
    public void ServeCut(string path, byte[] file, int sentBytes) => Routes[path] = async context =>
    {
        context.Response.ContentLength = file.Length;
        await context.Response.Body.WriteAsync(file.AsMemory(0, sentBytes));
    };

    /// <summary>Announces a length, or none, and pours up to so many bytes.</summary>
    public void ServePoured(string path, long? announced, long most) => Routes[path] = context =>
    {
        context.Response.ContentLength = announced;
        return LoopbackServer.Pour(context, most);
    };

    public void Dispose() => mServer.Dispose();

    async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var form = request.ContentType == "application/x-www-form-urlencoded" ? await new StreamReader(request.Body).ReadToEndAsync() : "";
        var fields = form.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .Select(pair => KeyValuePair.Create(pair[0], WebUtility.UrlDecode(pair[1])));
        var headers = request.Headers.Select(header => KeyValuePair.Create(header.Key, $"{header.Value}"));
        mReceived.Enqueue(new Received(request.Path, $"{request.QueryString}", new(headers), new(fields)));
        await Routes.GetValueOrDefault(request.Path, Otherwise)(context);
    }
}
