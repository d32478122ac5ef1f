/*
 * Checks where the game keeps its data on each platform, and what happens when the home folder
 * cannot be used. The platform, environment variables, special folders, account home and existence
 * check are all passed in as values or functions, so most cases run without touching the real
 * machine. Default gives a path by platform convention, while Choose also reports a warning or an
 * error.
 */
using System.Runtime.InteropServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class DataFolderTests
{
    private const string Home = "/home/ann";
    private const string AppData = "C:\\Users\\ann\\AppData\\Roaming";

    [Theory]
    [InlineData("Linux", null, "ArenaBrawl", new[] { Home, ".local", "share", "ArenaBrawl" })]
    [InlineData("Linux", "", "ArenaBrawl", new[] { Home, ".local", "share", "ArenaBrawl" })]
    [InlineData("Linux", "relative/data", "ArenaBrawl", new[] { Home, ".local", "share", "ArenaBrawl" })]
    [InlineData("Linux", "~/data", "ArenaBrawl", new[] { Home, ".local", "share", "ArenaBrawl" })]
    [InlineData("Linux", "/xdg/data", "ArenaBrawl", new[] { "/xdg/data", "ArenaBrawl" })]
    [InlineData("Linux", "/xdg/data", "Other", new[] { "/xdg/data", "Other" })]
    [InlineData("FreeBSD", "/xdg/data", "ArenaBrawl", new[] { "/xdg/data", "ArenaBrawl" })]
    [InlineData("Windows", "/xdg/data", "ArenaBrawl", new[] { AppData, "ArenaBrawl" })]
    [InlineData("OSX", "/xdg/data", "ArenaBrawl", new[] { Home, "Library", "Application Support", "ArenaBrawl" })]
    public void Default_OnPlatform_FollowsItsConvention(string platform, string? xdgDataHome, string appName, string[] expected)
    {
        // OSPlatform spells its own names in capitals, so the readable names of the rows are
        // raised to match. An XDG_DATA_HOME that is empty or not absolute, "~/data" included, is
        // passed over for the folder under home.
        string folder = DataFolder.Default(appName, OSPlatform.Create(platform.ToUpperInvariant()),
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            special => special switch
            {
                Environment.SpecialFolder.ApplicationData => AppData,
                Environment.SpecialFolder.UserProfile => Home,
                _ => throw new ArgumentException($"unexpected folder {special}"),
            });

        // The expected path comes in pieces because Path.Combine uses the separator of the machine
        // running the test, which may not be the platform under test.
        Assert.Equal(Path.Combine(expected), folder);
    }

    [Fact]
    public void Default_OnThisMachine_IsAnAbsoluteFolderNamedAfterTheApp()
    {
        string folder = DataFolder.Default();
        Assert.True(Path.IsPathFullyQualified(folder));
        Assert.Equal("ArenaBrawl", Path.GetFileName(folder));
    }

    [Theory]
    [InlineData("/home/ann", "/home/ann", null, "/home/ann/.local/share/ArenaBrawl", null)]
    [InlineData("/gone", "/home/ann", null, "/home/ann/.local/share/ArenaBrawl", "warning")]
    [InlineData("", "/home/ann", null, "/home/ann/.local/share/ArenaBrawl", "warning")]
    [InlineData("/gone", null, null, null, "error")]
    [InlineData("/gone", "/gone", null, null, "error")]
    [InlineData("/gone", "/also-gone", null, null, "error")]
    [InlineData("", null, null, null, "error")]
    [InlineData("relative", null, null, null, "error")]
    [InlineData("/gone", null, "/xdg", "/xdg/ArenaBrawl", null)]
    public void Find_WithoutAUsableHome_UsesTheAccountsOwnFolderOrNone_NeverASharedOne(string home, string? accountHome,
        string? xdgDataHome, string? expected, string? said)
    {
        // These are the only folders that exist for Choose. /tmp is among them, so it could be
        // picked, and the test shows it is not.
        var existing = new HashSet<string> { "/home/ann", "/xdg", "/tmp" };

        var (folder, warning, error) = DataFolder.Choose("ArenaBrawl", OSPlatform.Linux,
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            special => special == Environment.SpecialFolder.UserProfile ? home : throw new ArgumentException($"unexpected folder {special}"),
            () => accountHome, existing.Contains);

        // With home /gone and account home /home/ann the account's folder is used with a warning;
        // with no account home either, the folder is null and an error says so. An absolute XDG
        // folder settles the matter before home counts, hence no message.
        Assert.Equal(expected, folder);
        Assert.Equal(said == "warning", warning is not null);
        Assert.Equal(said == "error", error is not null);
        // At most one of the two messages is set, as the asserts above have shown. It must name
        // the cause: the unusable path in quotes, or that HOME is not set when it is empty.
        if (said is not null) Assert.Contains(home.Length == 0 ? "HOME is not set" : $"'{home}'", warning ?? error);
        Assert.False(folder is not null && folder.StartsWith(Path.GetTempPath(), StringComparison.Ordinal), "never under the shared temporary folder");
    }
}
