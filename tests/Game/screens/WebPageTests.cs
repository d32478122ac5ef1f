/*
 * Checks that only http and https addresses reach the browser callback, unchanged, and that others
 * are refused.
 */
namespace ArenaBrawl.Tests.Game.Screens;

[Collection("Game")]
public sealed class WebPageTests
{
    /// <summary>
    /// The refused rows cover an empty address, other schemes, an embedded line break and text
    /// shaped like a command-line option.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData("--help", false)]
    public void Open_HandsOnlyWebAddressesToTheBrowser_WholeAndAsTheyStand(string address, bool opens)
    {
        var opened = new List<string>();
        using var run = TestMatch.Boot(options: new BootOptions { OpenUrl = opened.Add });

        bool handed = WebPage.Open(address, "[Test] ");

        Assert.Equal(opens, handed);
        Assert.Equal(opens ? [address] : [], opened);
        // A refusal must leave a warning that starts with the caller's tag, and a success must
        // leave none.
        Assert.Equal(!opens, run.Warnings.Any(w => w.StartsWith("[Test] ")));
    }
}
