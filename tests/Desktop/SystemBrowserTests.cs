/*
 * Opens strings that are not web addresses, among them a file path, a command-line switch, a
 * script URL and an empty string, and expects exactly one warning that quotes the refused text
 * unchanged.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("privacy.html")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Open_RefusesAnythingButAWebAddress(string url)
    {
        var log = new Logger();
        var warnings = new List<string>();
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        });

        SystemBrowser.Open(url, log);

        Assert.Equal([$"[Foundry] Not a web address, not opened: '{url}'."], warnings);
    }
}
