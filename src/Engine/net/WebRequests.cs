using System.Net.Http.Headers;
using System.Text;

namespace ArenaBrawl.Engine;

/// <summary>
/// JSON web requests over one shared <see cref="HttpClient"/>, owned by this instance. A request
/// runs on the thread pool; its completion is posted to the <see cref="MainThreadQueue"/> and so
/// runs on the main thread at the next drain, exactly once, whatever happened. Start requests
/// from the main thread; dispose to cancel those in flight.
/// </summary>
public sealed class WebRequests : IDisposable
{
    /// <summary>Time-out used when a request gives none (or a non-positive one): 10 seconds of real time.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // The longest delay a cancellation timer accepts (about 24 days); longer time-outs are cut to it.
    private static readonly TimeSpan LongestTimeout = TimeSpan.FromMilliseconds(int.MaxValue);

    private const string JsonMediaType = "application/json";

    private readonly MainThreadQueue _queue;
    private readonly Logger _log;
    private readonly HttpClient _client;
    // Never disposed: requests still in flight link to its token when it is cancelled.
    private readonly CancellationTokenSource _disposal = new();
    private int _pending;
    private bool _disposed;

    /// <summary>Makes the helper; completions go to <paramref name="queue"/>, failures are logged to <paramref name="log"/>.</summary>
    public WebRequests(MainThreadQueue queue, Logger log)
    {
        _queue = queue;
        _log = log;
        // Each request carries its own time-out, so the client's own limit must never fire first.
        _client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Number of requests started and not yet completed (their completion not yet posted).</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>
    /// Posts <paramref name="json"/> to <paramref name="url"/> (http or https) with the JSON content
    /// type; <paramref name="done"/> runs on the main thread at a drain after the request ends.
    /// </summary>
    /// <param name="url">Absolute http or https URL; anything else completes with an error and no network access.</param>
    /// <param name="json">The request body, sent as UTF-8.</param>
    /// <param name="done">Called once with the outcome, on the main thread.</param>
    /// <param name="timeout">Real time allowed for the whole request, body included; default <see cref="DefaultTimeout"/>.</param>
    public void Post(string url, string json, Action<WebResponse> done, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        Start(HttpMethod.Post, url, json, done, timeout);
    }

    /// <summary>
    /// Gets <paramref name="url"/> (http or https), accepting JSON; <paramref name="done"/> runs on
    /// the main thread at a drain after the request ends.
    /// </summary>
    /// <param name="url">Absolute http or https URL; anything else completes with an error and no network access.</param>
    /// <param name="done">Called once with the outcome, on the main thread.</param>
    /// <param name="timeout">Real time allowed for the whole request, body included; default <see cref="DefaultTimeout"/>.</param>
    public void Get(string url, Action<WebResponse> done, TimeSpan? timeout = null) =>
        Start(HttpMethod.Get, url, null, done, timeout);

    /// <summary>
    /// Waits, at most <paramref name="limit"/> of real time, for the requests in flight to end, so
    /// that what is posted while the application quits is sent. Returns whether none is left.
    /// </summary>
    public bool WaitForPending(TimeSpan limit)
    {
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        while (Pending > 0)
        {
            if (deadline.Elapsed >= limit) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>Cancels requests in flight (each completes with the error "disposed") and releases the client.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _disposal.Cancel();
        _client.Dispose();
    }

    private void Start(HttpMethod method, string url, string? json, Action<WebResponse> done, TimeSpan? timeout)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (_disposed)
        {
            Complete(done, WebResponse.Failed("disposed"));
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"[WebRequests] Invalid URL '{url}': only absolute http and https URLs are accepted.");
            Complete(done, WebResponse.Failed($"invalid URL '{url}'"));
            return;
        }
        TimeSpan limit = timeout is { } given && given > TimeSpan.Zero ? given : DefaultTimeout;
        if (limit > LongestTimeout) limit = LongestTimeout;
        Interlocked.Increment(ref _pending);
        _ = Task.Run(() => RunAsync(method, uri, json, done, limit));
    }

    private async Task RunAsync(HttpMethod method, Uri uri, string? json, Action<WebResponse> done, TimeSpan limit)
    {
        WebResponse response = await ExchangeAsync(method, uri, json, limit).ConfigureAwait(false);
        Interlocked.Decrement(ref _pending);
        Complete(done, response);
        // Logged on the main thread like every other line (sinks are not thread-safe), and only
        // after the completion is posted, so that a failing log sink cannot lose it.
        if (response.Error is "disposed") return;
        if (response.Error != null) _queue.Post(() => _log.Info($"[WebRequests] {method} {uri} failed: {response.Error}."));
        else if (!response.IsSuccess) _queue.Post(() => _log.Info($"[WebRequests] {method} {uri} answered {response.StatusCode}."));
    }

    private async Task<WebResponse> ExchangeAsync(HttpMethod method, Uri uri, string? json, TimeSpan limit)
    {
        using var timer = new CancellationTokenSource(limit);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, _disposal.Token);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue(JsonMediaType));
            if (json != null) request.Content = new StringContent(json, Encoding.UTF8, JsonMediaType);
            using var reply = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            string body = await reply.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return new WebResponse(reply.IsSuccessStatusCode, (int)reply.StatusCode, body, null);
        }
        catch (Exception) when (_disposal.IsCancellationRequested)
        {
            return WebResponse.Failed("disposed");
        }
        catch (Exception) when (timer.IsCancellationRequested)
        {
            return WebResponse.Failed("timeout");
        }
        catch (Exception exception)
        {
            return WebResponse.Failed(exception.Message);
        }
    }

    private void Complete(Action<WebResponse> done, WebResponse response) => _queue.Post(() => done(response));
}
