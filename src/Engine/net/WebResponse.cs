namespace ArenaBrawl.Engine;

/// <summary>
/// The outcome of one web request, delivered on the main thread. <see cref="Error"/> is set
/// exactly when no HTTP response arrived (<see cref="StatusCode"/> is then 0).
/// </summary>
/// <param name="IsSuccess">True for a 2xx status.</param>
/// <param name="StatusCode">The HTTP status, or 0 when no response arrived.</param>
/// <param name="Body">The response body as text; "" when there was none.</param>
/// <param name="Error">Why no response arrived ("timeout", a network message, an invalid URL); null otherwise.</param>
public sealed record WebResponse(bool IsSuccess, int StatusCode, string Body, string? Error)
{
    internal static WebResponse Failed(string error) => new(false, 0, "", error);
}
