using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>The window's guards that keep raylib from crashing: font files and displays checked before raylib sees them.</summary>
public class WindowPartsTests
{
    [Fact]
    public void IsUsableFont_ASystemFontPassesAndATextFileFails()
    {
        using var temp = new ArenaBrawl.Tests.Desktop.TempFolder();
        File.WriteAllText(temp.File("fake.ttf"), "not a font");

        Assert.False(FontLocator.IsUsableFont(temp.File("fake.ttf")));
        Assert.False(FontLocator.IsUsableFont(temp.File("missing.ttf")));
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        if (File.Exists(dejaVu)) Assert.True(FontLocator.IsUsableFont(dejaVu));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("tables-outside")]
    public void LooksLikeFont_BytesThatAreNoFont_Fail(string kind)
    {
        byte[] data = kind switch
        {
            "garbage" => "this is not a font at all, only text"u8.ToArray(),
            "truncated" => new byte[] { 0, 1, 0, 0, 0, 5 },
            "empty" => Array.Empty<byte>(),
            // A TrueType header with one table record that points past the end of the file.
            _ => new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 0, 12, 0, 0, 1, 0 },
        };

        Assert.False(FontLocator.LooksLikeFont(data));
    }

    [Theory]
    [InlineData(":4711")]
    [InlineData("nonsense")]
    [InlineData(":x")]
    [InlineData("unix:-1")]
    public void Reachable_NoServerOrAMalformedName_IsFalse(string display)
    {
        Assert.False(DisplayCheck.Reachable(display));
    }
}
