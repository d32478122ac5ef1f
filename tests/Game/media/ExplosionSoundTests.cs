/*
 * Blows up a launched bomb in a one-bot match and follows its sound from the audio world's
 * one-shots to the mixer's samples. Stepping and rendering alternate frame by frame, so the mixer
 * hears the shot as it plays.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using WeaponType = ArenaBrawl.Weapon.WeaponType;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>A bomb leaves play the moment it blows: its explosion must still be heard, from where it blew.</summary>
[Collection("Game")]
public sealed class ExplosionSoundTests
{
    [Fact]
    public void BlownBomb_ItsExplosionIsHeardFromTheBlast_AndRendersToSound()
    {
        using var field = TestMatch.Shooting(bots: 1);
        var at = field.Player.Node.Position + new Vector3(4f, 0.05f, 0f);
        var bomb = field.Launch<ExplosiveBomb>(WeaponType.Bomb, field.Fighters[1], at, Vector3.UnitZ);
        var audio = AudioWorld.Of(field.World);
        var mixer = new AudioMixer();
        AudioSource? heard = null;
        Vector3 blewAt = default;

        bomb.Explode();
        for (int frame = 0; frame < 60 && heard is null; frame++)
        {
            // Taken before each step and only while the bomb lives, so it ends as the last
            // position before the bomb left play.
            if (EngineObject.Alive(bomb)) blewAt = bomb.Node.Position;
            field.Host.StepFrames(1);
            foreach (var (source, shot) in audio.OneShots)
                if (shot.Clip.Name == "Explosion") heard = source;
            mixer.Render(field.World, field.Host.FrameSeconds);
        }

        Assert.NotNull(heard);
        Assert.False(EngineObject.Alive(bomb));
        // The source must stay active although the bomb is already gone.
        Assert.True(heard.IsActiveAndEnabled);
        Assert.True(Vector3.Distance(blewAt, heard.Node.Position) < 0.5f, $"blew at {blewAt}, heard from {heard.Node.Position}");
        Assert.True(audio.VolumeOf(heard) > 0.2f);
        // Renders a further 0.1 s so the output reaches past the frame in which the shot was first
        // seen.
        field.Host.StepFrames(6);
        mixer.Render(field.World, 0.1f);
        float loudest = 0f;
        foreach (float s in mixer.Output) loudest = MathF.Max(loudest, MathF.Abs(s));
        Assert.True(loudest > 0.05f, $"the blast rendered at {loudest}");
    }
}
