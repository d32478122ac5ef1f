using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The two looping music tracks, sequenced in sixteenth-note steps: "Home", a relaxed groove in A
/// minor for the menus, and "Match", a driving beat in E minor for the fight. Drums, bass, chords
/// and a plucked lead each keep to their own band, so that effects on top stay clear.
/// </summary>
internal static class MusicTracks
{
    public const string HOME = "Home";
    public const string MATCH = "Match";

    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> RECIPES = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
    {
        [HOME] = Home,
        [MATCH] = Match,
    };

    // Chord roots (MIDI) per bar and the lead's steps per bar (-1 rests).
    private static AudioClip Home()
    {
        int[] roots = [57, 53, 48, 55, 57, 53, 48, 52];
        int[][] chords = [[0, 3, 7], [0, 4, 7], [0, 4, 7], [0, 4, 7], [0, 3, 7], [0, 4, 7], [0, 4, 7], [0, 4, 7]];
        int[] lead = [76, -1, -1, 74, -1, 72, -1, -1, 71, -1, 72, -1, 74, -1, -1, -1];
        var seq = new Sequencer(bpm: 100, bars: 8, seed: 61);
        for (int bar = 0; bar < 8; bar++)
        {
            for (int step = 0; step < 16; step++)
            {
                if (step % 8 == 0) seq.Kick(bar, step, 0.8f);
                if (step % 8 == 4) seq.Snare(bar, step, 0.25f);
                if (step % 4 == 2) seq.Hat(bar, step, 0.12f);
                if (step % 4 == 0) seq.Bass(bar, step, roots[bar] - 24 + (step == 12 ? 7 : 0), 0.5f, 3);
                int note = lead[(step + bar * 5) % 16];
                if (note > 0 && bar % 4 != 3) seq.Lead(bar, step, note - (bar % 2 == 1 ? 2 : 0), 0.35f);
            }
            seq.Chord(bar, roots[bar], chords[bar], 0.12f);
        }
        return seq.Finish(HOME);
    }

    private static AudioClip Match()
    {
        int[] roots = [52, 52, 48, 50, 52, 52, 55, 54];
        int[] arp = [0, 7, 12, 7, 3, 7, 12, 15];
        // Sixteen bars: the same eight twice, the lead coming in on the third and climbing an octave in the second half.
        var seq = new Sequencer(bpm: 132, bars: 16, seed: 62);
        for (int bar = 0; bar < 16; bar++)
        {
            int root = roots[bar % 8];
            for (int step = 0; step < 16; step++)
            {
                if (step % 4 == 0) seq.Kick(bar, step, 1f);
                if (step % 8 == 4) seq.Snare(bar, step, 0.45f);
                if (bar % 8 == 7 && step >= 12) seq.Snare(bar, step, 0.3f);
                seq.Hat(bar, step, step % 2 == 0 ? 0.07f : 0.04f);
                if (step % 2 == 0) seq.Bass(bar, step, root - 24 + (step % 8 == 6 ? 12 : 0), 0.55f, 2, Waveform.Square);
                if (bar >= 2 && step % 2 == 0) seq.Lead(bar, step, root + (bar >= 8 ? 24 : 12) + arp[(step / 2 + bar) % arp.Length], 0.25f);
            }
            seq.Chord(bar, root, [0, 3, 7], 0.06f);
        }
        return seq.Finish(MATCH);
    }

    private sealed class Sequencer
    {
        private readonly Synth _synth;
        private readonly float _step;
        private readonly float _loop;

        public Sequencer(float bpm, int bars, uint seed)
        {
            _step = 60f / bpm / 4f;
            _loop = _step * 16 * bars;
            // Two seconds of room for the last notes to ring, folded back onto the start.
            _synth = new Synth(_loop + 2f, seed);
        }

        private float At(int bar, int step) => (bar * 16 + step) * _step;

        public void Kick(int bar, int step, float amp) =>
            _synth.Tone(Waveform.Sine, 150, 42, At(bar, step), 0.3f, amp, 0.001f, 0.12f);

        public void Snare(int bar, int step, float amp) =>
            _synth.Noise(At(bar, step), 0.2f, amp, FilterKind.BandPass, 2500, 1500, 0.8f, 0.001f, 0.06f)
                .Tone(Waveform.Triangle, 220, 170, At(bar, step), 0.08f, amp * 0.8f, 0.001f, 0.03f);

        public void Hat(int bar, int step, float amp) =>
            _synth.Noise(At(bar, step), 0.05f, amp, FilterKind.HighPass, 8000, 8000, 0.7f, 0.0005f, 0.015f);

        public void Bass(int bar, int step, int note, float amp, int steps, Waveform wave = Waveform.Triangle)
        {
            float f = Synth.Note(note);
            _synth.Tone(wave, f, f, At(bar, step), steps * _step, amp * (wave == Waveform.Square ? 0.45f : 1f), 0.004f, steps * _step);
        }

        public void Lead(int bar, int step, int note, float amp) =>
            _synth.Pluck(Synth.Note(note), At(bar, step), 0.6f, amp, 0.4f, 0.995f);

        public void Chord(int bar, int root, int[] intervals, float amp)
        {
            foreach (int i in intervals)
            {
                float f = Synth.Note(root + i);
                _synth.Tone(Waveform.Triangle, f, f, At(bar, 0), 16 * _step, amp, 0.15f, 3f, 0.004f);
            }
        }

        // Rounded off at the top, so the hats tick instead of hissing under the effects.
        public AudioClip Finish(string name) => Synth.Level(name, _synth.LowPass(10000).Loop(_loop), 0.6f, streamed: true, fadeEnd: false);
    }
}
