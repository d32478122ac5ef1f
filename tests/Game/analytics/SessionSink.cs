using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using ArenaBrawl.Tests.Engine;

namespace ArenaBrawl.Tests.Game.Analytics;

/// <summary>A local back end that keeps every posted body: the game under test posts its sessions here.</summary>
internal sealed class SessionSink : IDisposable
{
    private readonly LocalHttpServer _server;

    public SessionSink()
    {
        _server = new LocalHttpServer(async context =>
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            Posts.Enqueue((context.Request.Url!.AbsolutePath, await reader.ReadToEndAsync()));
            context.Response.StatusCode = 200;
            context.Response.Close();
        });
    }

    public ConcurrentQueue<(string Path, string Body)> Posts { get; } = new();

    /// <summary>Boot options that post to this sink.</summary>
    public BootOptions Options => new() { BackendUrl = _server.Url + "v" };

    /// <summary>The session of the last post, once the run's requests in flight have ended.</summary>
    public AnalyticsManager.SessionData Last(TestMatch run)
    {
        Assert.True(run.World.Web.WaitForPending(TimeSpan.FromSeconds(10)), "the post ended");
        return JsonSerializer.Deserialize<AnalyticsManager.AppData>(Posts.Last().Body, FoundryJson.Options)!.session!;
    }

    public void Dispose() => _server.Dispose();
}
