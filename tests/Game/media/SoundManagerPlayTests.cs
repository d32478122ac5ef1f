/*
 * Plays effects through the sound manager's overloads and checks the returned source, the count of
 * pooled elements, the audio world's one-shots and the log. An effect name and the caller's key
 * together pick a pooled element, which is reused on later plays and throttled on its own. A null
 * return means that nothing played, so tests that expect null vary the key where the throttle
 * could otherwise be the cause.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>The sound manager's effects: pooled elements by key, throttles, gates, positional plays, loops and unknown names.</summary>
[Collection("Game")]
public sealed class SoundManagerPlayTests
{
    [Fact]
    public void Jumping_SameKeyWithinTheInterval_SecondIsRefused_OtherKeyPlays_AndAfterTheIntervalItPlaysAgain()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        var audio = AudioWorld.Of(run.World);

        var first = sounds.PlayEffect("Jumping", 1f, "7", 0.03f);
        Assert.NotNull(first);
        // No time has passed since the first play, so the 0.03 s interval for this name and key
        // still holds.
        Assert.Null(sounds.PlayEffect("Jumping", 1f, "7", 0.03f));
        var other = sounds.PlayEffect("Jumping", 1f, "8", 0.03f);
        Assert.NotNull(other);
        Assert.NotSame(first, other);
        // Two and not three: the refused play left no one-shot behind.
        Assert.Equal(2, audio.OneShots.Count);

        // Two steps carry the time past the interval; the same key then gets its old element back.
        run.Host.AdvanceSteps(2);
        Assert.Same(first, sounds.PlayEffect("Jumping", 1f, "7", 0.03f));
        // The object is named after the effect alone, without the key.
        Assert.Equal("AudioSourceEffects-Jumping", first!.Object.Name);
    }

    [Theory]
    [InlineData("config")]
    [InlineData("switch")]
    [InlineData("volume")]
    public void AnyGateClosed_NoEffectPlaysNoElementIsMadeAndNothingIsLogged(string gate)
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        // Each case closes one gate and leaves the others open, so each must be enough by itself.
        switch (gate)
        {
            case "config": run.Root.zpConfig.SoundEffect = false; break;
            case "switch": sounds.EnableEffects(false); break;
            default: sounds.SetEffectsVolume(0f); break;
        }
        // Counted after boot, so only lines from the plays below can change it.
        int lines = run.Lines.Count(l => l.Level >= LogLevel.Info);

        Assert.Null(sounds.PlayEffect("Win", 1f, "", 0.03f));
        // The positional overload must respect the same gates.
        Assert.Null(sounds.PlayEffect("Death", 1f, 1f, run.World.CreateObject("F").Node, 40f, false, "1", 0.03f));

        // Zero elements shows that the gates are checked before an element is made.
        Assert.Equal(0, sounds.EffectElementCount);
        Assert.Empty(AudioWorld.Of(run.World).OneShots);
        Assert.Equal(lines, run.Lines.Count(l => l.Level >= LogLevel.Info));
    }

    [Fact]
    public void SwitchWrittenStraightToTheStore_IsHonouredAtTheNextPlay()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        Assert.NotNull(sounds.PlayEffect("Hit", 1f, "a", 0.03f));

        // Goes round the sound manager, so a value it had cached would still let the next effect
        // play. The new key rules out the throttle as the reason for null.
        run.Root.dataManager.SetSoundEffect(false);
        Assert.Null(sounds.PlayEffect("Hit", 1f, "b", 0.03f));

        run.Root.dataManager.SetSoundEffect(true);
        Assert.NotNull(sounds.PlayEffect("Hit", 1f, "c", 0.03f));
    }

    [Fact]
    public void UnknownEffect_ReturnsNothingAndIsReportedOncePerName()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;

        // Three different keys, so the throttle cannot explain the single report: it is kept per
        // name, not per key.
        for (int i = 0; i < 3; i++) Assert.Null(sounds.PlayEffect("Kazoo", 1f, i.ToString(), 0.03f));

        Assert.Single(run.Lines, l => l is { Level: LogLevel.Error, Message: "[SOUNDMANAGER] EFFECT NOT FOUND Kazoo" });
        Assert.Equal(0, sounds.EffectElementCount);
    }

    [Fact]
    public void EffectsVolumeHalf_PlayAtPointEight_GivesSourceVolumePointFour()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        sounds.SetEffectsVolume(0.5f);

        var source = sounds.PlayEffect("Hit", 0.8f, 1.3f, "k", 0.03f)!;

        // 0.5 stored × 0.8 asked = 0.4. The pitch passes through unscaled.
        Assert.Equal(0.4f, source.Volume, 5);
        Assert.Equal(1.3f, source.Pitch, 5);
    }

    [Fact]
    public void PositionalEffect_FollowsItsParent_FadesWithTheListenersDistance_AndLeavesWithTheParent()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        var audio = AudioWorld.Of(run.World);
        // The listener gives distance and pan their reference: one source lies at 2 on the x axis,
        // the other at -30.
        run.World.CreateObject("Ears").AddComponent<AudioListener>();
        var near = run.World.CreateObject("Near");
        near.Node.Position = new System.Numerics.Vector3(2f, 0f, 0f);
        var far = run.World.CreateObject("Far");
        far.Node.Position = new System.Numerics.Vector3(-30f, 0f, 0f);

        var a = sounds.PlayEffect("Death", 1f, 1f, near.Node, 40f, false, "n", 0.03f)!;
        var b = sounds.PlayEffect("Death", 1f, 1f, far.Node, 40f, false, "f", 0.03f)!;

        // The element hangs under the given node at its exact position, which is how it follows
        // the parent.
        Assert.Same(near.Node, a.Node.Parent);
        Assert.Equal(near.Node.Position, a.Node.Position);
        Assert.True(a.Spatial);
        Assert.Equal(40f, a.MaxDistance);
        Assert.True(audio.VolumeOf(a) > 2f * audio.VolumeOf(b), $"{audio.VolumeOf(a)} against {audio.VolumeOf(b)}");
        // At 30 units the far source is within its range of 40, so it is faint but not silent.
        Assert.True(audio.VolumeOf(b) > 0f);
        // Positive x pans towards 1 and negative x towards -1.
        Assert.True(audio.PanOf(a) > 0.9f && audio.PanOf(b) < -0.9f);
        // The same place with a range of 20 is out of reach, so the play returns a source but its
        // volume is 0.
        Assert.Equal(0f, audio.VolumeOf(sounds.PlayEffect("Death", 1f, 1f, far.Node, 20f, false, "g", 0.03f)!));

        // The element is a child of this object and is destroyed with it; the stepped frame lets
        // that take effect.
        run.World.Destroy(near);
        run.Host.StepFrames(1);
        Assert.False(EngineObject.Alive(a));
        // Read after the destruction, so one more below means a new element was made for the key
        // whose old one died.
        int elements = sounds.EffectElementCount;
        var again = sounds.PlayEffect("Death", 1f, "n", 0.03f);
        Assert.NotNull(again);
        Assert.NotSame(a, again);
        Assert.Equal(elements + 1, sounds.EffectElementCount);
    }

    [Fact]
    public void LoopingEffect_PausesAndResumesByElementKey_NeverPlayedKeyDoesNothingAndLogsNothing()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        var loop = sounds.PlayEffect("KillChainsaw", 1f, 1f, true, "saw", 0.03f)!;
        Assert.True(loop is { IsPlaying: true, Loop: true });

        // The element key is the effect name and the caller's key joined without a separator:
        // KillChainsaw + saw.
        sounds.PauseEffect("KillChainsawsaw");
        Assert.True(loop.IsPaused);
        sounds.UnPauseEffect("KillChainsawsaw");
        Assert.True(loop.IsPlaying);
        sounds.StopEffect("KillChainsawsaw");
        Assert.False(loop.IsPlaying);

        // Lines of every level count here, so an unknown element key must be ignored without even
        // a debug line.
        int lines = run.Lines.Count;
        sounds.PauseEffect("Nothingsaw");
        Assert.Equal(lines, run.Lines.Count);

        sounds.PlayEffect("Hit", 1f, "once", 0.03f);
        // This element exists but does not loop. Unlike a key that was never played, pausing it is
        // reported as an error.
        sounds.PauseEffect("Hitonce");
        Assert.Contains(run.Lines, l => l is { Level: LogLevel.Error, Message: "[SOUNDMANAGER] EFFECT NOT FOUND OR NOT LOOPING Hitonce" });
    }
}
