/*
 * These tests check how the data folder is chosen from an app name, a platform, an environment
 * lookup and a special-folder lookup. Passing the last three in lets one machine test the rules of
 * several platforms. A final test calls the overload without arguments, against the real machine.
 */
using System.Runtime.InteropServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class DataFolderTests
{
    private const string Home = "/home/ann";
    private const string AppData = "C:\\Users\\ann\\AppData\\Roaming";

    /// <summary>
    /// On Linux a null, empty, relative or "~" value falls back to the folder under home, and only
    /// a rooted path is used. Windows and OSX ignore the variable even when it is set.
    /// </summary>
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
        // The lookups are strict: another variable reads as unset, and asking for an unexpected
        // special folder throws, which fails the test.
        string folder = DataFolder.Default(appName, OSPlatform.Create(platform.ToUpperInvariant()),
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            special => special switch
            {
                Environment.SpecialFolder.ApplicationData => AppData,
                Environment.SpecialFolder.UserProfile => Home,
                _ => throw new ArgumentException($"unexpected folder {special}"),
            });

        // Joined with the host's own separator, so the expected text is not tied to one system.
        Assert.Equal(Path.Combine(expected), folder);
    }

    [Fact]
    public void Default_OnThisMachine_IsAnAbsoluteFolderNamedAfterTheApp()
    {
        string folder = DataFolder.Default();
        Assert.True(Path.IsPathFullyQualified(folder));
        Assert.Equal("ArenaBrawl", Path.GetFileName(folder));
    }
}
