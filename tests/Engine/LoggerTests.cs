/*
 * Checks that a message below the minimum level never reaches a sink yet still raises the counter
 * for its own level.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class LoggerTests
{
    [Fact]
    public void Write_BelowMinimumLevel_IsCountedButNotSunk()
    {
        var log = new Logger { MinimumLevel = LogLevel.Error };
        var lines = new List<string>();
        log.AddSink((_, m) => lines.Add(m));
        log.Warning("w");
        log.Error("e");
        Assert.Equal(new[] { "e" }, lines);
        Assert.Equal(1, log.WarningCount);
        Assert.Equal(1, log.ErrorCount);
    }
}
