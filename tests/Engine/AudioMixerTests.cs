/*
 * Each test places a listener and one source in a world, plays clips whose samples all have one
 * value, renders a stretch of sound and reads single samples of the output. Constant clips make
 * the expected level plain arithmetic. Output is interleaved, left at even and right at odd
 * indexes, and grows with each Render call, at 44100 frames a second.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>The engine's software mix: the custom roll-off, the voice limit per clip, pitch, pan and clamping.</summary>
public sealed class AudioMixerTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The range of 10 set here is what the
    /// distances in the roll-off cases are measured against.
    /// </summary>
    private static (World World, AudioSource Source) Scene(Vector3 at, bool spatial = true)
    {
        var world = new World();
        world.CreateObject("Ears").AddComponent<AudioListener>();
        var emitter = world.CreateObject("Emitter");
        emitter.Node.Position = at;
        var source = emitter.AddComponent<AudioSource>();
        source.Spatial = spatial;
        source.MaxDistance = 10f;
        return (world, source);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3.3333f, 0.5f)]
    [InlineData(5f, 0.35f)]
    [InlineData(6.6667f, 0.2f)]
    [InlineData(9.99f, 0f)]
    [InlineData(12f, 0f)]
    public void RolloffCurve_GivesTheGainAtTheDistance_Interpolated(float distance, float gain)
    {
        var (world, source) = Scene(new Vector3(distance, 0f, 0f));
        using var _ = world;
        source.Rolloff = [1f, 0.5f, 0.2f, 0f];

        // The four gains lie evenly over the range, at 0, 3.33, 6.67 and 10. Distance 5 is halfway
        // between 0.5 and 0.2, hence 0.35; beyond 10 the last gain, 0, holds.
        Assert.Equal(gain, AudioWorld.Of(world).VolumeOf(source), 2);
    }

    [Fact]
    public void OneShotsOfOneClip_BeyondTheVoiceLimit_AreDropped_OtherClipsStillSound()
    {
        var (world, source) = Scene(Vector3.Zero, spatial: false);
        using var _ = world;
        var loud = new AudioClip("Loud", Enumerable.Repeat(0.1f, 4410).ToArray());
        var other = new AudioClip("Other", Enumerable.Repeat(0.05f, 4410).ToArray());
        var mixer = new AudioMixer();
        world.RunFrame(1f / 60f);

        for (int i = 0; i < 10; i++) source.PlayOneShot(loud);
        source.PlayOneShot(other);
        mixer.Render(world, 0.01f);

        // Each admitted voice adds 0.1, so the first sample reveals how many of the ten shots were
        // let in, plus 0.05 for the other clip.
        Assert.Equal(0.1f * AudioWorld.Of(world).VoicesPerClip + 0.05f, mixer.Output[0], 4);
        Assert.Equal(0, mixer.ClippedSamples);
    }

    [Fact]
    public void SpatialSourceOnTheRight_IsLouderInTheRightChannel_AndDoublePitchEndsInHalfTheTime()
    {
        var (world, source) = Scene(new Vector3(3f, 0f, 0f));
        using var _ = world;
        source.MaxDistance = 50f;
        source.Pitch = 2f;
        source.Clip = new AudioClip("Tone", Enumerable.Repeat(0.5f, 4410).ToArray());
        source.Play();
        var mixer = new AudioMixer();

        mixer.Render(world, 0.2f);

        var output = mixer.Output;
        Assert.True(output[1] > 0.3f && output[0] < 0.05f, $"left {output[0]}, right {output[1]}");
        // At double pitch the 4410 samples last 2205 output frames, so frame 2150 still sounds and
        // frame 2250 is silent.
        Assert.True(output[2 * 2150 + 1] > 0.3f);
        Assert.Equal(0f, output[2 * 2250 + 1]);
    }

    [Fact]
    public void LoudSum_IsClampedAndCounted()
    {
        var (world, source) = Scene(Vector3.Zero, spatial: false);
        using var _ = world;
        var clip = new AudioClip("Full", Enumerable.Repeat(0.9f, 441).ToArray());
        var mixer = new AudioMixer();
        world.RunFrame(1f / 60f);
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);

        mixer.Render(world, 0.005f);

        // Two shots of 0.9 add up to 1.8, which is held at 1 and counted as clipped.
        Assert.Equal(1f, mixer.Output[0]);
        Assert.True(mixer.ClippedSamples > 0);
    }

    [Fact]
    public void OneShotFiredBetweenFrames_IsHeardOnceAtTheNextFrame()
    {
        var (world, source) = Scene(Vector3.Zero, spatial: false);
        using var _ = world;
        var clip = new AudioClip("Between", Enumerable.Repeat(0.25f, 441).ToArray());
        var mixer = new AudioMixer();
        world.RunFrame(1f / 60f);
        mixer.Render(world, 1f / 60f);

        source.PlayOneShot(clip);
        world.RunFrame(1f / 60f);
        mixer.Render(world, 0.005f);
        world.RunFrame(1f / 60f);
        mixer.Render(world, 0.005f);

        var output = mixer.Output;
        int frames = (int)(44100 / 60f);
        // The first render filled 735 silent frames, so the shot must start exactly at left sample
        // 1470, with 1468 still silent.
        Assert.Equal(0.25f, output[2 * frames], 4);
        Assert.Equal(0f, output[2 * frames - 2]);
        // The clip outlasts the second render; starting it again in the third would overlap it and
        // reach 0.5.
        foreach (float s in output) Assert.True(s <= 0.2501f, $"heard twice: {s}");
    }
}
