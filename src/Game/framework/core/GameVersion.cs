using System.Reflection;

namespace ArenaBrawl;

/// <summary>The game's version as players and the back end see it: major.minor.patch of the game assembly.</summary>
public static class GameVersion
{
    /// <summary>The version text, such as "1.0.0".</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        var v = typeof(GameVersion).Assembly.GetName().Version;
        return v is null ? "0.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }
}
