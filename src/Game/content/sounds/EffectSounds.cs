/*
 * Synthesizes the game's sound effects from code instead of loading recordings. RECIPES maps a
 * name to a function that sets up a Synth with a length in seconds and a seed, layers tones,
 * noise, FM and plucks on it, and finishes it as an AudioClip. Short recipes stand in the table
 * itself, while longer or shared ones call the helpers below it. Chainsaw, Fanfare and SadSlide
 * return a finished clip; Ratchet, Crack and Arpeggio only add layers to the Synth they are given,
 * and the recipe must still finish it.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The recipe of every sound effect, by the name the game plays it under. Blows of different
/// weapons are made of different material (steel rings, wood knocks, saw buzz, heavy thuds); most
/// effects peak at about a third of full scale and the big moments a little above, so a crowd of
/// fighters, an explosion and the fanfare together still mix without clipping.
/// </summary>
internal static class EffectSounds
{
    /// <summary>
    /// The level most recipes hand to Finish. Explosion, Win and Lose pass 0.45 instead, and
    /// Landing, Jumping, Button and Countdown pass 0.28 or 0.3.
    /// </summary>
    private const float Peak = 0.35f;

    /// <summary>
    /// Building this table makes no audio: a clip is synthesized when its function is invoked, and
    /// anew at each further invocation, so a caller that wants to reuse a clip has to keep it. Keys
    /// are compared ordinally, so case matters. The key and the name given to Finish are written
    /// separately, and a rename has to touch both. Layers carry their own start and length, which
    /// should fit the Synth: in GetKatana the ring starts at 0.05 and lasts 0.35, ending exactly
    /// with the 0.4 second clip.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> RECIPES = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
    {
        ["GetKatana"] = () => new Synth(0.4f, 11).Noise(0, 0.25f, 0.6f, FilterKind.BandPass, 3000, 9000, 2f, 0.02f, 0.08f)
            .Fm(1760, 2.76f, 2f, 0.05f, 0.35f, 0.4f, 0.12f).Finish("GetKatana", Peak),
        ["GetSpear"] = () => new Synth(0.3f, 12).Noise(0, 0.2f, 0.8f, FilterKind.BandPass, 500, 1800, 1f, 0.03f, 0.06f)
            .Tone(Waveform.Triangle, 420, 300, 0.1f, 0.15f, 0.5f, 0.001f, 0.03f).Finish("GetSpear", Peak),
        ["GetBomb"] = () => new Synth(0.45f, 13).Noise(0, 0.4f, 0.4f, FilterKind.HighPass, 4000, 6000, 0.7f, 0.01f, 0.2f)
            .Tone(Waveform.Sine, 180, 360, 0, 0.15f, 0.7f, 0.002f, 0.08f).Finish("GetBomb", Peak),
        ["GetMassue"] = () => new Synth(0.35f, 14).Tone(Waveform.Sine, 140, 70, 0, 0.3f, 0.9f, 0.002f, 0.08f)
            .Noise(0, 0.1f, 0.5f, FilterKind.LowPass, 900, 300, 0.8f, 0.001f, 0.03f).Finish("GetMassue", Peak),
        ["GetChainsaw"] = () => Chainsaw("GetChainsaw", 0.6f, 55, 120, 15),
        ["GetKnife"] = () => new Synth(0.22f, 16).Noise(0, 0.15f, 0.6f, FilterKind.BandPass, 5000, 11000, 3f, 0.01f, 0.04f)
            .Fm(3100, 1.5f, 1.5f, 0.02f, 0.2f, 0.25f, 0.05f).Finish("GetKnife", Peak),
        ["GetShield"] = () => new Synth(0.5f, 17).Fm(520, 1.41f, 4f, 0, 0.5f, 0.6f, 0.18f, 0.05f)
            .Noise(0, 0.05f, 0.4f, FilterKind.BandPass, 2500, 1500, 1f, 0.001f, 0.02f).Finish("GetShield", Peak),
        ["GetAxe"] = () => new Synth(0.4f, 18).Noise(0, 0.08f, 0.7f, FilterKind.BandPass, 1800, 900, 1.5f, 0.001f, 0.03f)
            .Fm(980, 2.1f, 2.5f, 0.01f, 0.35f, 0.35f, 0.1f).Finish("GetAxe", Peak),
        ["GetBat"] = () => new Synth(0.3f, 19).Tone(Waveform.Triangle, 320, 260, 0, 0.1f, 0.7f, 0.001f, 0.03f)
            .Tone(Waveform.Triangle, 400, 330, 0.09f, 0.12f, 0.6f, 0.001f, 0.03f)
            .Noise(0.09f, 0.04f, 0.4f, FilterKind.BandPass, 2200, 2200, 4f, 0.0005f, 0.01f).Finish("GetBat", Peak),
        ["GetCrossbow"] = () => Ratchet(new Synth(0.45f, 20), 4, 0.045f).Pluck(147, 0.2f, 0.25f, 0.5f, 0.7f, 0.99f).LowPass(8000).Finish("GetCrossbow", Peak),

        ["KillKatana"] = () => new Synth(0.5f, 21).Noise(0, 0.16f, 0.9f, FilterKind.HighPass, 9000, 1800, 0.8f, 0.003f, 0.06f)
            .Fm(2400, 2.76f, 3f, 0.03f, 0.45f, 0.35f, 0.14f, 0.04f)
            .Tone(Waveform.Sine, 150, 60, 0.03f, 0.12f, 0.6f, 0.001f, 0.04f).LowPass(11000).Finish("KillKatana", Peak),
        ["KillSpear"] = () => new Synth(0.3f, 22).Noise(0, 0.09f, 0.9f, FilterKind.BandPass, 2200, 700, 1.2f, 0.001f, 0.03f)
            .Tone(Waveform.Sine, 110, 45, 0.02f, 0.25f, 1f, 0.001f, 0.07f).Drive(1.5f).Finish("KillSpear", Peak),
        ["KillShield"] = () => new Synth(0.8f, 23).Fm(310, 1.47f, 6f, 0, 0.8f, 0.7f, 0.3f, 0.08f)
            .Fm(740, 2.2f, 3f, 0, 0.5f, 0.3f, 0.15f, 0.03f)
            .Noise(0, 0.06f, 0.6f, FilterKind.BandPass, 3000, 1200, 1f, 0.0005f, 0.02f).Finish("KillShield", Peak),
        ["KillChainsaw"] = () => Chainsaw("KillChainsaw", 0.5f, 190, 130, 26),
        ["KillHammer"] = () => new Synth(0.5f, 25).Tone(Waveform.Sine, 130, 38, 0, 0.45f, 1f, 0.001f, 0.14f)
            .Noise(0, 0.18f, 0.8f, FilterKind.LowPass, 1600, 200, 1f, 0.001f, 0.05f).Drive(2.2f).Finish("KillHammer", Peak),
        ["KillBat"] = () => new Synth(0.3f, 26).Noise(0, 0.05f, 1f, FilterKind.BandPass, 2600, 1900, 4f, 0.0003f, 0.015f)
            .Tone(Waveform.Triangle, 240, 170, 0, 0.2f, 0.8f, 0.0005f, 0.05f)
            .Tone(Waveform.Sine, 90, 55, 0, 0.2f, 0.5f, 0.001f, 0.06f).Finish("KillBat", Peak),

        ["ShootCrossbow"] = () => new Synth(0.45f, 31).Pluck(110, 0, 0.45f, 0.8f, 0.9f, 0.993f)
            .Noise(0, 0.03f, 0.5f, FilterKind.HighPass, 3000, 3000, 1f, 0.0005f, 0.01f).LowPass(7000).Finish("ShootCrossbow", Peak),
        ["ShootBat"] = () => new Synth(0.25f, 32).Tone(Waveform.Sine, 700, 180, 0, 0.08f, 0.9f, 0.0005f, 0.03f)
            .Noise(0, 0.2f, 0.4f, FilterKind.BandPass, 800, 2500, 1f, 0.02f, 0.06f).Finish("ShootBat", Peak),
        ["ShootBomb"] = () => new Synth(0.35f, 33).Noise(0, 0.35f, 0.9f, FilterKind.BandPass, 350, 1600, 1.5f, 0.08f, 0.12f)
            .Finish("ShootBomb", Peak),

        ["Explosion"] = () => new Synth(1.5f, 41).Noise(0, 1.5f, 1f, FilterKind.LowPass, 4000, 120, 0.8f, 0.002f, 0.35f)
            .Tone(Waveform.Sine, 80, 28, 0, 0.9f, 1.2f, 0.002f, 0.28f)
            .Noise(0.02f, 0.6f, 0.5f, FilterKind.BandPass, 1200, 300, 1.2f, 0.01f, 0.15f).Drive(2f).Finish("Explosion", 0.45f),
        ["Death"] = () => new Synth(0.6f, 42).Tone(Waveform.Square, 320, 130, 0, 0.35f, 0.35f, 0.005f, 0.12f, 0.03f)
            .Tone(Waveform.Sine, 160, 60, 0, 0.3f, 0.9f, 0.001f, 0.08f)
            .Noise(0.05f, 0.5f, 0.5f, FilterKind.LowPass, 2500, 300, 0.8f, 0.02f, 0.14f).Finish("Death", Peak),
        ["Landing"] = () => new Synth(0.25f, 43).Tone(Waveform.Sine, 110, 48, 0, 0.2f, 1f, 0.001f, 0.05f)
            .Noise(0, 0.15f, 0.6f, FilterKind.LowPass, 900, 180, 0.7f, 0.001f, 0.04f).Finish("Landing", 0.3f),
        ["Jumping"] = () => new Synth(0.2f, 44).Tone(Waveform.Triangle, 260, 720, 0, 0.16f, 0.7f, 0.003f, 0.08f)
            .Noise(0, 0.12f, 0.25f, FilterKind.BandPass, 600, 2000, 1f, 0.02f, 0.05f).Finish("Jumping", 0.28f),
        ["Hit"] = () => new Synth(0.22f, 45).Tone(Waveform.Sine, 170, 60, 0, 0.2f, 1f, 0.0008f, 0.05f)
            .Noise(0, 0.06f, 0.6f, FilterKind.BandPass, 1400, 800, 1.2f, 0.0005f, 0.02f).Finish("Hit", Peak),
        ["Knock"] = () => new Synth(0.6f, 46).Tone(Waveform.Triangle, 520, 300, 0, 0.12f, 0.8f, 0.0008f, 0.05f)
            .Tone(Waveform.Sine, 1400, 1300, 0.08f, 0.5f, 0.25f, 0.01f, 0.2f, 0.04f)
            .Tone(Waveform.Sine, 1750, 1650, 0.1f, 0.5f, 0.2f, 0.01f, 0.2f, 0.05f).Finish("Knock", Peak),
        ["Break"] = () => Crack(new Synth(0.5f, 47)).Finish("Break", Peak),

        ["Win"] = () => Fanfare(),
        ["Lose"] = () => SadSlide(),
        ["Button"] = () => new Synth(0.06f, 51).Tone(Waveform.Sine, 1300, 900, 0, 0.05f, 1f, 0.0005f, 0.015f).Finish("Button", 0.28f),
        ["Countdown"] = () => new Synth(0.2f, 52).Tone(Waveform.Square, 880, 880, 0, 0.16f, 0.5f, 0.002f, 0.08f)
            .Tone(Waveform.Sine, 1760, 1760, 0, 0.16f, 0.3f, 0.002f, 0.05f).Finish("Countdown", 0.3f),
        ["Unlock"] = () => Arpeggio(new Synth(1.0f, 53), [76, 79, 83, 88], 0.08f, 0.6f).Finish("Unlock", Peak),
        ["Rescue"] = () => new Synth(1.0f, 54).Fm(Synth.Note(81), 3.5f, 1.5f, 0, 0.9f, 0.6f, 0.3f, 0.2f)
            .Fm(Synth.Note(88), 3.5f, 1.5f, 0.15f, 0.85f, 0.5f, 0.3f, 0.2f).Finish("Rescue", Peak),
    };

    /// <summary>
    /// Shared by picking up the saw and killing with it; only length, pitch sweep and seed differ.
    /// GetChainsaw climbs from 55 to 120 Hz like an engine revving up, KillChainsaw sinks from 190
    /// to 130 Hz like one under load.
    /// </summary>
    private static AudioClip Chainsaw(string name, float seconds, float f0, float f1, uint seed)
    {
        var s = new Synth(seconds, seed);
        // The square wave runs at twice the saw's frequency, an octave above it, over the whole
        // sweep. Decays are fractions of the length, so a longer clip keeps the same shape. Drive
        // comes after the three sources so that it roughens them as one sound, and LowPass comes
        // last to dull the harsh overtones that Drive adds.
        s.Tone(Waveform.Saw, f0, f1, 0, seconds, 0.6f, 0.02f, seconds * 0.8f, 0.15f)
            .Tone(Waveform.Square, f0 * 2, f1 * 2, 0, seconds, 0.25f, 0.02f, seconds * 0.6f, 0.2f)
            .Noise(0, seconds, 0.35f, FilterKind.BandPass, 1500, 2500, 1.5f, 0.02f, seconds)
            .Drive(2.5f)
            .LowPass(3200);
        // The chain above worked on s itself, so its returned value could be dropped.
        return s.Finish(name, Peak);
    }

    /// <summary>
    /// Adds evenly spaced clicks from time 0 and returns the same Synth so that the recipe can go
    /// on chaining. Zero clicks add nothing.
    /// </summary>
    private static Synth Ratchet(Synth s, int clicks, float gap)
    {
        // GetCrossbow asks for 4 clicks 0.045 apart: they fall at 0, 0.045, 0.09 and 0.135, and
        // the last is over at 0.15, before the string is plucked at 0.2. More clicks or a wider
        // gap would run into the pluck.
        for (int i = 0; i < clicks; i++)
            s.Noise(i * gap, 0.015f, 0.8f, FilterKind.BandPass, 3500, 3500, 3f, 0.0003f, 0.004f);
        return s;
    }

    /// <summary>
    /// The sound of something breaking: a sharp snap with a short falling knock under it, then
    /// splinters. It adds to the given Synth and returns it.
    /// </summary>
    private static Synth Crack(Synth s)
    {
        s.Noise(0, 0.04f, 1f, FilterKind.BandPass, 1800, 1200, 2.5f, 0.0003f, 0.012f)
            .Tone(Waveform.Triangle, 200, 120, 0, 0.12f, 0.6f, 0.0005f, 0.04f);
        // Five splinters 0.06 apart, from 0.05 to 0.29, each quieter and starting lower than the
        // one before: amplitudes run 0.35, 0.25, 0.19, 0.16, 0.13 and start frequencies 2600 down
        // to 1800. The last ends at 0.34, inside the half second Break allows.
        for (int i = 0; i < 5; i++)
            s.Noise(0.05f + i * 0.06f, 0.05f, 0.35f / (1 + i * 0.4f), FilterKind.BandPass, 2600 - i * 200, 2000, 2f, 0.0005f, 0.015f);
        return s;
    }

    /// <summary>
    /// Starts the notes one after another and lets them ring on together. The notes are MIDI
    /// numbers, which Synth.Note turns into frequencies.
    /// </summary>
    private static Synth Arpeggio(Synth s, int[] notes, float gap, float amp)
    {
        // Each length is what remains of one second, so all notes end together: with a gap of 0.08
        // the four notes of Unlock start at 0, 0.08, 0.16 and 0.24 and last 1, 0.92, 0.84 and
        // 0.76. The 1.0 matches that recipe's Synth length, and i * gap has to stay below it or no
        // length is left.
        for (int i = 0; i < notes.Length; i++)
            s.Fm(Synth.Note(notes[i]), 2f, 1.2f, i * gap, 1.0f - i * gap, amp, 0.25f, 0.15f);
        return s;
    }

    /// <summary>
    /// The winning tune: three quick rising notes of a C major chord, then the full chord held with
    /// a bass note and a shimmer of high noise.
    /// </summary>
    private static AudioClip Fanfare()
    {
        var s = new Synth(1.9f, 55);
        int[] run = [72, 76, 79];
        // Notes start at 0, 0.12 and 0.24 and fill their slots without a gap. Subtracting 12
        // semitones doubles each one an octave lower.
        for (int i = 0; i < run.Length; i++)
        {
            s.Tone(Waveform.Square, Synth.Note(run[i]), Synth.Note(run[i]), i * 0.12f, 0.12f, 0.35f, 0.004f, 0.2f)
                .Tone(Waveform.Triangle, Synth.Note(run[i] - 12), Synth.Note(run[i] - 12), i * 0.12f, 0.12f, 0.4f, 0.004f, 0.2f);
        }
        // The chord enters at 0.36, which is 3 * 0.12, just as the run ends. That time is written
        // out here and in the two layers below, so changing the run's length or pace means moving
        // all three. Four voices sound at once, so each is quieter than a note of the run. They
        // last until 1.86, just inside the 1.9 second Synth.
        foreach (int n in new[] { 72, 76, 79, 84 })
            s.Tone(Waveform.Square, Synth.Note(n), Synth.Note(n), 0.36f, 1.5f, 0.18f, 0.01f, 0.7f, 0.006f);
        s.Tone(Waveform.Triangle, Synth.Note(48), Synth.Note(48), 0.36f, 1.5f, 0.5f, 0.01f, 0.8f);
        s.Noise(0.36f, 0.8f, 0.3f, FilterKind.HighPass, 7000, 9000, 0.7f, 0.002f, 0.25f);
        return s.LowPass(9000).Finish("Win", 0.45f);
    }

    /// <summary>
    /// The losing tune: three notes stepping down by semitones, then a long one that sinks further
    /// with a bass below it.
    /// </summary>
    private static AudioClip SadSlide()
    {
        var s = new Synth(1.9f, 56);
        int[] notes = [67, 66, 65];
        // Notes start 0.32 apart but last 0.3, so a short breath separates them. Each sags to 99%
        // of its frequency, about a sixth of a semitone, which gives the drooping sound.
        for (int i = 0; i < notes.Length; i++)
            s.Tone(Waveform.Saw, Synth.Note(notes[i]), Synth.Note(notes[i]) * 0.99f, i * 0.32f, 0.3f, 0.35f, 0.02f, 0.4f, 0.01f);
        // The fourth step falls at 3 * 0.32 = 0.96 and slides down a whole semitone, 64 to 63,
        // while the triangle makes the same slide two octaves lower. Both end at 1.86, inside the
        // 1.9 second Synth; a fourth entry in notes would collide with them.
        s.Tone(Waveform.Saw, Synth.Note(64), Synth.Note(63), 0.96f, 0.9f, 0.35f, 0.02f, 0.6f, 0.03f)
            .Tone(Waveform.Triangle, Synth.Note(40), Synth.Note(39), 0.96f, 0.9f, 0.5f, 0.02f, 0.6f);
        return s.LowPass(5000).Finish("Lose", 0.45f);
    }
}
