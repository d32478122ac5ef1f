/*
 * Checks how WebRequests reports answers, failures and disposal, using a local HTTP server. A
 * request finishes on its own time but only posts its completion to the MainThreadQueue; the
 * callback, here _responses.Add, runs when the queue is drained. Tests therefore start a request
 * and pass through AwaitCompletion, which waits for the post, drains and returns the single
 * response. xUnit makes a new instance for each test, so the queue, log and response list start
 * empty.
 */
using System.Text;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class WebRequestsTests
{
    /// <summary>
    /// Longest real-time wait for a completion, well above the 200 ms request limit in the timeout
    /// test, so that one ends through WebRequests and not through this bound.
    /// </summary>
    private static readonly TimeSpan IoLimit = TimeSpan.FromSeconds(5);

    private readonly Logger _log = new();
    private readonly MainThreadQueue _queue = new();
    private readonly List<WebResponse> _responses = new();

    [Fact]
    public void Post_EchoServer_DeliversBodyAndContentTypeAndCompletesOnlyAtDrain()
    {
        string? seenMethod = null, seenType = null, seenBody = null;
        // Holds the server's answer back until Pending has been read; without it a quick reply
        // could bring the count to 0 before the check.
        var release = new TaskCompletionSource();
        using var server = new LocalHttpServer(async context =>
        {
            seenMethod = context.Request.HttpMethod;
            seenType = context.Request.ContentType;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
                seenBody = await reader.ReadToEndAsync();
            await release.Task;
            await Respond(context, 200, seenBody);
        });
        using var web = new WebRequests(_queue, _log);

        web.Post(server.Url + "echo", "{\"score\":42}", _responses.Add);
        Assert.Equal(1, web.Pending);
        // The handler stores what it saw before it answers, so the seen values are set by the time
        // the response arrives.
        release.SetResult();

        var response = AwaitCompletion(web);
        Assert.Equal(new WebResponse(true, 200, "{\"score\":42}", null), response);
        Assert.Equal("POST", seenMethod);
        Assert.StartsWith("application/json", seenType);
        Assert.Equal("{\"score\":42}", seenBody);
    }

    [Fact]
    public void Get_ServerError_CompletesWithStatusAndBody()
    {
        using var server = new LocalHttpServer(context => Respond(context, 500, "boom"));
        using var web = new WebRequests(_queue, _log);

        web.Get(server.Url + "fail", _responses.Add);

        // An error status is still an answer: it is not a success, but status and body are kept
        // and Error stays null, unlike the failures with status 0.
        Assert.Equal(new WebResponse(false, 500, "boom", null), AwaitCompletion(web));
    }

    [Fact]
    public void Get_ServerNeverAnswers_CompletesWithTimeout()
    {
        // The handler returns without closing the response, so the client is left waiting.
        using var server = new LocalHttpServer(_ => Task.CompletedTask);
        using var web = new WebRequests(_queue, _log);

        web.Get(server.Url + "silent", _responses.Add, TimeSpan.FromMilliseconds(200));

        Assert.Equal(WebResponseFailure("timeout"), AwaitCompletion(web));
    }

    [Fact]
    public void Get_ConnectionRefused_CompletesWithNetworkError()
    {
        using var web = new WebRequests(_queue, _log);

        web.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/", _responses.Add);

        var response = AwaitCompletion(web);
        Assert.Equal(0, response.StatusCode);
        Assert.False(response.IsSuccess);
        // The wording of a refused connection depends on the platform, so the test asks only for
        // some text other than "timeout".
        Assert.False(string.IsNullOrEmpty(response.Error));
        Assert.NotEqual("timeout", response.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("/relative/path")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/hosts")]
    public void Post_InvalidUrl_CompletesWithErrorAtTheNextDrain(string url)
    {
        using var web = new WebRequests(_queue, _log);

        web.Post(url, "{}", _responses.Add);

        // A rejected URL never counts as pending. Its completion is queued before Post returns,
        // yet the callback still waits for the drain, so callers see the same order as with a real
        // request.
        Assert.Equal(0, web.Pending);
        Assert.Equal(1, _queue.Count);
        Assert.Empty(_responses);
        _queue.Drain(_log);
        var response = Assert.Single(_responses);
        Assert.Equal(0, response.StatusCode);
        Assert.StartsWith("invalid URL", response.Error);
        Assert.Equal(1, _log.WarningCount);
    }

    [Fact]
    public void Dispose_RequestInFlight_CompletesItAsDisposed()
    {
        using var server = new LocalHttpServer(_ => Task.CompletedTask);
        using var web = new WebRequests(_queue, _log);
        web.Get(server.Url + "silent", _responses.Add);

        // The request in flight must still get its callback. The using declaration disposes web
        // again at the end of the test, so a second Dispose has to be harmless.
        web.Dispose();

        Assert.Equal(WebResponseFailure("disposed"), AwaitCompletion(web));
    }

    /// <summary>
    /// The shape of a request that got no answer: status 0, an empty body and the reason in Error.
    /// </summary>
    private static WebResponse WebResponseFailure(string error) => new(false, 0, "", error);

    private static async Task Respond(System.Net.HttpListenerContext context, int status, string body)
    {
        context.Response.StatusCode = status;
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        await context.Response.OutputStream.WriteAsync(bytes);
        // Ends the response; a handler that skips this leaves the client waiting.
        context.Response.Close();
    }

    /// <summary>
    /// Waits (bounded real time: this is socket I/O, not game logic) until the completion is
    /// posted, checks that it has not run before the drain, then drains and checks it runs once.
    /// </summary>
    private WebResponse AwaitCompletion(WebRequests web)
    {
        Assert.True(SpinWait.SpinUntil(() => _queue.Count > 0, IoLimit), "the request never completed");
        Assert.Empty(_responses);
        // Holds only if a request stops counting as pending no later than its completion is
        // posted.
        Assert.Equal(0, web.Pending);
        _queue.Drain(_log);
        // The second drain would add another response if the completion were still queued, and
        // Single would then fail.
        _queue.Drain(_log);
        return Assert.Single(_responses);
    }
}
