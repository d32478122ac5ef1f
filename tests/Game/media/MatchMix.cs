using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>
/// A scripted match on the shipped arena with the most fighters, rendered offline to a stereo WAV
/// through the engine's mixer: the player shoots a crossbow and throws bombs while the bots kill
/// one another with every weapon kind in turn, and the player takes the last one, which wins.
/// </summary>
internal static class MatchMix
{
    public const float Seconds = 14f;

    public static AudioMixer Render(string wav, bool effects, bool music)
    {
        using var run = TestMatch.Boot(regularArenas: 0, eventArenas: 0);
        var sounds = run.Root.soundManager;
        sounds.EnableEffects(effects);
        sounds.EnableMusic(music);
        run.Host.StepFrames(2);
        PickBusiestArena(run.Game);
        run.Click("bPlay");
        var mixer = new AudioMixer();
        var fighters = run.Game.map!.GetCharacters().ToArray();
        var player = ZPBehaviour.PLAYER!.character!;
        var bots = fighters.Where(f => f != player).ToArray();
        var supply = run.Game.weaponsGeneration!;
        float next = 2f, shot = 1f;
        int killed = 0;
        for (float t = 0f; t < Seconds; t += run.Host.FrameSeconds)
        {
            if (t >= shot && player.isAlive)
            {
                player.SetWeapon(supply.GetWeaponById(killed % 2 == 0 ? 2 : 7)!);
                player.GetWeapon()!.ShootProjectile();
                shot += 1.3f;
            }
            if (t >= next && killed < bots.Length)
            {
                var victim = bots[killed];
                var killer = killed == bots.Length - 1 ? player : bots[(killed + 1) % bots.Length];
                killer.SetWeapon(supply.GetWeaponById(killed % supply.weapons.Count)!);
                victim.Die(victim.Node.Position, killer.GetWeapon());
                killed++;
                next += 0.7f;
            }
            run.Host.StepFrames(1);
            mixer.Render(run.World, run.Host.FrameSeconds);
        }
        Assert.Equal(ArenaBrawl.Game.States.Win, run.Game.state);
        WaveFile.Write(wav, mixer.Output, 2, mixer.SampleRate);
        return mixer;
    }

    private static void PickBusiestArena(ArenaBrawl.Game game)
    {
        int best = 0, most = -1;
        for (int i = 0; i < game.resourcesManager.MapCount(false); i++)
        {
            game.SetRandomMap((i, false));
            game.Reset();
            int count = game.map?.GetCharacters().Count ?? 0;
            if (count > most) (best, most) = (i, count);
        }
        game.SetRandomMap((best, false));
        game.Reset();
    }
}
