using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>
/// Effects are played from blows, shots and kills many times a second: their trace line is built
/// when the log shows debug lines, never otherwise, and a play makes no garbage.
/// </summary>
[Collection("Game")]
public sealed class SoundManagerTests
{
    [Fact]
    public void PlayEffect_LogAboveDebug_AllocatesNothingAndWritesNoLine()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager!;
        var emitter = run.World.CreateObject("Emitter").Node;
        run.World.Log.MinimumLevel = LogLevel.Info;
        int lines = run.Lines.Count;
        sounds.PlayEffect("Hit", 0.7f, 1.2f, emitter, 20f, false, "key", 0.03f);
        sounds.PlayEffect("Jumping", 0.5f, "key", 0.03f);

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                sounds.PlayEffect("Hit", 0.7f, 1.2f, emitter, 20f, false, "key", 0.03f);
                sounds.PlayEffect("Jumping", 0.5f, "key", 0.03f);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(lines, run.Lines.Count);
    }

    [Fact]
    public void PlayEffect_LogShowsDebug_WritesTheTraceLine()
    {
        using var run = TestMatch.Boot();
        var emitter = run.World.CreateObject("Emitter").Node;
        run.World.Log.MinimumLevel = LogLevel.Debug;

        run.Root.soundManager!.PlayEffect("Hit", 0.7f, 1.2f, emitter, 20f, false, "key", 0.03f);

        Assert.Contains(run.Lines, l => l.Message == "[SOUNDMANAGER] Hit (0.7, pitch 1.2, from 'Emitter', 20 m, loop False, 'key', 0.03)");
    }
}
