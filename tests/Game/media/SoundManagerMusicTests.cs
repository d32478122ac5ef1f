/*
 * Drives the sound manager through its public methods and reads the result from the music source
 * it hands out. That source is kept when the track changes, so a reference taken after the first
 * play shows later changes of clip, volume and pause state. The source is null until some music
 * has been allowed to play.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>The one music track: the stored volume and switch, unknown names, pause and resume, and ducking under big effects.</summary>
[Collection("Game")]
public sealed class SoundManagerMusicTests
{
    /// <summary>
    /// The level varies while the expected volume stays the stored one: 0.3 with level 1 and 0.3
    /// with level 0.5 both play at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(1f, 0.5f)]
    public void Music_StartsAtTheStoredVolume_WhateverItsLevel_AndAVolumeChangeAppliesAtOnce(float stored, float level)
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        sounds.SetMusicVolume(stored);

        sounds.PlayMusic("Home", level);
        var music = sounds.GetMusicAudiosource()!;
        Assert.True(music is { IsPlaying: true, Loop: true });
        Assert.Equal(stored, music.Volume, 5);

        sounds.PlayMusic("Match");
        // The reference was taken before this play, so it also shows that the track changed on the
        // same source.
        Assert.Same(sounds.GetMusicAudioClip("Match"), music.Clip);
        Assert.Equal(stored, music.Volume, 5);

        sounds.SetMusicVolume(0.8f);
        Assert.Equal(0.8f, music.Volume, 5);
    }

    [Fact]
    public void Music_WithNoStoredVolume_PlaysAtItsLevel()
    {
        using var run = TestMatch.Boot();

        run.Root.soundManager.PlayMusic("Home");

        // With no stored volume and no level passed, the source plays at 0.5.
        Assert.Equal(0.5f, run.Root.soundManager.GetMusicAudiosource()!.Volume, 5);
    }

    [Fact]
    public void UnknownMusic_IsLoggedAndTheTrackPlayingGoesOn()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        sounds.PlayMusic("Home");
        var music = sounds.GetMusicAudiosource()!;

        sounds.PlayMusic("Polka");

        Assert.Contains(run.Lines, l => l is { Level: LogLevel.Error, Message: "[SOUNDMANAGER] MUSIC NOT FOUND Polka" });
        // The failed lookup must leave both the clip and its playback untouched.
        Assert.Same(sounds.GetMusicAudioClip("Home"), music.Clip);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void MusicSwitch_OffBeforeThePlay_NoSource_OffByToggle_Pauses_AndAdsPauseAndResumeOnlyWhenAllowed()
    {
        using var run = TestMatch.Boot();
        var sounds = run.Root.soundManager;
        // No frame has been stepped yet, so the home screen has not started its own track and a
        // null source can be expected below.
        sounds.EnableMusic(false);
        sounds.PlayMusic("Match");
        Assert.Null(sounds.GetMusicAudiosource());

        sounds.EnableMusic(true);
        sounds.PlayMusic("Match");
        var music = sounds.GetMusicAudiosource()!;
        sounds.ToggleMusic();
        Assert.True(music.IsPaused);
        // Resuming is refused while the switch is off, so the end of an ad cannot bring back music
        // the player turned off.
        sounds.UnPauseMusic();
        Assert.True(music.IsPaused);
        sounds.ToggleMusic();
        Assert.True(music.IsPlaying);

        // With the switch on, the same pair of calls does pause and resume.
        sounds.PauseMusic();
        Assert.True(music.IsPaused && sounds.IsMusicPaused());
        sounds.UnPauseMusic();
        Assert.True(music.IsPlaying && !sounds.IsMusicPaused());

        sounds.StopMusic();
        // Stopping also clears the clip, unlike pausing, which keeps it for the resume.
        Assert.Null(music.Clip);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Explosion_DucksTheMusic_WhichComesBackAfterwards()
    {
        using var run = TestMatch.Boot();
        run.Host.StepFrames(2);
        var sounds = run.Root.soundManager;
        // Level 1 with no stored volume makes the undisturbed volume 1, so the ducked volume can
        // be compared with DUCK_LEVEL directly.
        sounds.PlayMusic("Match", 1f);
        var music = sounds.GetMusicAudiosource()!;

        sounds.PlayEffect("Explosion", 0.8f, "b", 0.03f);
        // Leaves 0.3 s for the volume to come down, and reads it before the hold ends.
        run.Host.StepSeconds(0.3f);
        Assert.Equal(SoundManager.DUCK_LEVEL, music.Volume, 3);


        // The hold has passed and a further second is left for the way back up.
        run.Host.StepSeconds(SoundManager.DUCK_HOLD + 1f);
        Assert.Equal(1f, music.Volume, 3);
    }

    [Fact]
    public void HomeAndMatch_EachPlayTheirTrack()
    {
        using var run = TestMatch.Boot();
        // The home track starts within the first frames, not during boot.
        run.Host.StepFrames(2);
        Assert.Equal("Home", run.Root.soundManager.GetMusicAudiosource()!.Clip!.Name);

        run.EnterPlayingUnarmed();
        Assert.Equal("Match", run.Root.soundManager.GetMusicAudiosource()!.Clip!.Name);
    }
}
