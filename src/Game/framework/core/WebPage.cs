namespace ArenaBrawl;

/// <summary>
/// Opens configured web pages (the store page, the privacy policy) in the desktop's browser. Only
/// an absolute http or https address is handed on, whole, as one argument: a configured text that
/// is anything else never reaches the opener.
/// </summary>
public static class WebPage
{
    /// <summary>True when <paramref name="address"/> is an absolute http or https address without blanks or control characters.</summary>
    public static bool IsWebAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
               && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
               && uri.Host.Length > 0;
    }

    /// <summary>
    /// Opens <paramref name="address"/> in the browser when it is a web address and says whether it
    /// was handed on; an empty or other address gives one warning tagged <paramref name="tag"/>.
    /// </summary>
    public static bool Open(string? address, string tag)
    {
        var log = GameStatics.World.Log;
        if (string.IsNullOrEmpty(address))
        {
            log.Warning($"{tag}No web address is configured; nothing is opened.");
            return false;
        }
        if (!IsWebAddress(address))
        {
            log.Warning($"{tag}'{address}' is not an http or https address; it is not opened.");
            return false;
        }
        GameStatics.OpenUrl(address);
        return true;
    }
}
