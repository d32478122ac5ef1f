using System.Diagnostics;

namespace ArenaBrawl.Desktop;

/// <summary>How to start this program again as a child process, whether it runs as its own executable or inside another host (a test runner).</summary>
public static class SelfCommand
{
    /// <summary>The start of this program with <paramref name="args"/>, nothing redirected.</summary>
    public static ProcessStartInfo With(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "ArenaBrawl.Desktop")
        {
            start.FileName = self;
        }
        else
        {
            start.FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            start.ArgumentList.Add(typeof(SelfCommand).Assembly.Location);
        }
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return start;
    }
}
