using System.Text.Json;

namespace ArenaBrawl.Backend;

/// <summary>
/// The development back end: takes the game's session posts at "/v6/analytics/session", checks
/// each against the record's members, keeps them in SQLite and shows a summary page at "/".
/// </summary>
public static class BackendApp
{
    /// <summary>The path the game posts its session records to.</summary>
    public const string SessionPath = "/v6/analytics/session";

    // A session record is a few kilobytes; anything far larger is not one.
    private const long MaxBodyBytes = 1 << 20;

    /// <summary>Builds the application for <paramref name="options"/>; the caller runs and disposes it.</summary>
    public static WebApplication Build(BackendOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Url);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Logging.AddFilter("ArenaBrawl.Backend", LogLevel.Information);
        var app = builder.Build();
        var store = new SessionStore(options.DatabasePath);
        app.Lifetime.ApplicationStopped.Register(store.Dispose);
        var log = app.Logger;

        app.MapPost(SessionPath, async (HttpRequest request) =>
        {
            JsonDocument document;
            try
            {
                document = await JsonDocument.ParseAsync(request.Body, cancellationToken: request.HttpContext.RequestAborted);
            }
            catch (JsonException e)
            {
                return Results.BadRequest(new { error = "not JSON: " + e.Message });
            }
            catch (BadHttpRequestException e)
            {
                return Results.Problem(e.Message, statusCode: e.StatusCode);
            }
            using (document)
            {
                if (SessionSchema.Check(document.RootElement) is { } reason)
                {
                    log.LogInformation("Refused a session record: {Reason}", reason);
                    return Results.BadRequest(new { error = reason });
                }
                bool added = store.Add(document.RootElement, DateTimeOffset.UtcNow);
                return Results.Ok(new { stored = added });
            }
        });
        app.MapGet("/", () => Results.Content(StatusPage.Render(store), "text/html; charset=utf-8"));
        return app;
    }
}
