/*
 * Drives audio playback through a headless host, whose frames advance the clock without a sound
 * device being heard. MakeSource gives each test a one-second clip, and the tests step a known
 * number of frames, then compare clip position, play state, volume or pan with values worked out
 * by hand. At 50 fps a frame lasts 0.02 s, so frame counts convert directly into seconds. Volume,
 * pan, one-shots and the master pause are read through the AudioWorld of the same world.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.Rendering;

public class AudioSourceTests
{
    private static AudioSource MakeSource(HeadlessHost host, float seconds = 1f)
    {
        var source = host.World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Tone("beep", 440f, seconds, sampleRate: 8000);
        return source;
    }

    /// <summary>
    /// Frame 25 is 0.5 s into the 1 s clip. Another 26 frames make 1.02 s, one frame past the end,
    /// so rounding in the summed frame times cannot leave the clip still playing.
    /// </summary>
    [Fact]
    public void Play_ANonLoopingClip_StopsAtItsEnd()
    {
        using var host = HeadlessHost.Create(fps: 50f);
        var source = MakeSource(host);

        source.Play();
        host.StepFrames(25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
        host.StepFrames(26);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// 75 frames are 1.5 s. At pitch 1 the looped position is 1.5 - 1 = 0.5; at pitch 2 it is 3 s,
    /// a whole number of loops, so 0. Without looping the source has stopped and its time reads 0
    /// too.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(true, 2f, 0.0f)]
    [InlineData(false, 2f, 0.0f)]
    public void Playback_AdvancesByThePitchAndLoopsWhenAsked(bool loop, float pitch, float expectedTime)
    {
        using var host = HeadlessHost.Create(fps: 50f);
        var source = MakeSource(host);
        source.Loop = loop;
        source.Pitch = pitch;

        source.Play();
        host.StepFrames(75);

        Assert.Equal(loop, source.IsPlaying);
        Assert.Equal(expectedTime, source.Time, 2);
    }

    [Fact]
    public void Pause_HoldsThePositionUntilUnpaused_AndPlayRestarts()
    {
        using var host = HeadlessHost.Create(fps: 50f);
        var source = MakeSource(host);
        source.Play();
        host.StepFrames(10);

        // The 10 frames spent paused add nothing: 10 frames before give 0.2 s and 10 after give
        // 0.4 s.
        source.Pause();
        host.StepFrames(10);
        Assert.True(source.IsPaused);
        Assert.Equal(0.2f, source.Time, 2);
        source.UnPause();
        host.StepFrames(10);
        Assert.Equal(0.4f, source.Time, 2);

        int count = source.PlayCount;
        source.Play();
        Assert.Equal(count + 1, source.PlayCount);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// Between the two distances the factor is (max - d) / (max - min): at 6 that is (10 - 6) / (10
    /// - 2) = 0.5. It stays 1 inside the minimum and 0 beyond the maximum, and the source's own
    /// volume of 0.8 multiplies it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(6f, 0.5f)]
    [InlineData(11f, 0f)]
    [InlineData(30f, 0f)]
    public void VolumeOf_ASpatialSource_FadesLinearlyFromMinToMaxDistance(float distance, float expected)
    {
        using var host = HeadlessHost.Create();
        var listener = host.World.CreateObject("Ears").AddComponent<AudioListener>();
        var source = MakeSource(host);
        source.Spatial = true;
        source.MinDistance = 2f;
        source.MaxDistance = 10f;
        source.Volume = 0.8f;
        source.Node.Position = listener.Node.Position + new Vector3(0f, 0f, distance);

        Assert.Equal(0.8f * expected, AudioWorld.Of(host.World).VolumeOf(source), 3);
    }

    [Fact]
    public void PanOf_ASourceAtPlusXOfAListenerFacingPlusZ_IsRight()
    {
        using var host = HeadlessHost.Create();
        host.World.CreateObject("Ears").AddComponent<AudioListener>();
        var source = MakeSource(host);
        source.Spatial = true;
        source.Node.Position = new Vector3(3f, 0f, 0f);
        var audio = AudioWorld.Of(host.World);

        Assert.Equal(1f, audio.PanOf(source), 3);
        source.Node.Position = new Vector3(-3f, 0f, 0f);
        Assert.Equal(-1f, audio.PanOf(source), 3);
        // Pan applies to spatial sources; with the flag off the position at -3 no longer counts.
        source.Spatial = false;
        Assert.Equal(0f, audio.PanOf(source));
    }

    [Fact]
    public void OneShots_AreListedAfterTheFrameThatFiredThem_AndClearedByTheNext()
    {
        using var host = HeadlessHost.Create();
        var source = MakeSource(host);
        var shot = AudioClip.Tone("hit", 880f, 0.1f, sampleRate: 8000);
        var fire = source.Object.AddComponent<FireOnce>();
        fire.Source = source;
        fire.Clip = shot;
        var audio = AudioWorld.Of(host.World);

        host.StepFrames(1);
        var (from, one) = Assert.Single(audio.OneShots);
        Assert.Same(source, from);
        Assert.Equal(new AudioOneShot(shot, 0.5f), one);
        host.StepFrames(1);
        Assert.Empty(audio.OneShots);
    }

    [Fact]
    public void MasterPause_HoldsEverySource()
    {
        using var host = HeadlessHost.Create(fps: 50f);
        var source = MakeSource(host);
        source.Play();
        AudioWorld.Of(host.World).Paused = true;

        host.StepFrames(10);

        Assert.Equal(0f, source.Time);
    }

    private sealed class FireOnce : Behaviour
    {
        public AudioSource? Source;
        public AudioClip? Clip;
        private bool _done;

        protected internal override void OnUpdate()
        {
            // Firing once matters: a second shot in the next frame would refill the list that the
            // test expects to find empty.
            if (_done) return;
            _done = true;
            Source!.PlayOneShot(Clip, 0.5f);
        }
    }
}
