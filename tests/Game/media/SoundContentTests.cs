/*
 * Checks the rendered clips as data, without booting a match. One render is shared by the tests:
 * names found by scanning the game's source are looked up in it, sample levels and lengths are
 * measured, and the weapon blows are compared by their energy per octave. A second render is made
 * only to prove that the result repeats.
 */
using System.Text.RegularExpressions;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>The synthesized sounds: every name the game plays exists, each clip is short, audible and unclipped, and the blows of different weapons sound different.</summary>
public sealed partial class SoundContentTests
{
    private static readonly (Dictionary<string, AudioClip> Effects, Dictionary<string, AudioClip> Musics) Clips = SoundContent.Render();

    [Fact]
    public void EveryEffectNameTheCodePlays_IsAShippedClip()
    {
        var asked = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            // Finds only names written as a literal first argument; names kept in weapon tables
            // need the second pattern below.
            foreach (System.Text.RegularExpressions.Match m in PlayedName().Matches(text)) asked.Add(m.Groups[1].Value);
            // The weapon kinds' sound tables: records of an effect name, a volume and a pitch.
            if (text.Contains("WeaponSound", StringComparison.Ordinal))
                foreach (System.Text.RegularExpressions.Match m in TableName().Matches(text)) asked.Add(m.Groups[1].Value);
        }
        // Guards the scan itself: if the patterns stopped matching, the set would be empty and the
        // next check would pass without testing anything.
        Assert.Superset(new SortedSet<string> { "Death", "Explosion", "GetKatana", "Jumping", "KillBat", "Landing", "Lose", "ShootCrossbow", "Win" }, asked);

        // Compares the missing names with an empty list, so a failure prints them.
        Assert.Equal([], asked.Where(n => !Clips.Effects.ContainsKey(n)).ToArray());
        Assert.Superset(new SortedSet<string> { "Home", "Match" }, new SortedSet<string>(Clips.Musics.Keys));
    }

    [Fact]
    public void EveryClip_IsShortOrLoops_AudibleAndBelowFullScale()
    {
        foreach (var (name, clip) in Clips.Effects.Concat(Clips.Musics))
        {
            float peak = 0f;
            double sum = 0;
            foreach (float s in clip.Samples)
            {
                Assert.True(float.IsFinite(s), name);
                peak = MathF.Max(peak, MathF.Abs(s));
                sum += s * s;
            }
            // The peak alone would accept a clip with one loud click and silence around it; the
            // RMS does not.
            double rms = Math.Sqrt(sum / clip.Samples.Length);
            Assert.InRange(peak, 0.25f, 0.61f);
            Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.000})");
            if (clip.Streamed) Assert.InRange(clip.Length, 15f, 60f);
            else Assert.InRange(clip.Length, 0.04f, 2f);
        }
    }

    [Fact]
    public void TheBlowsOfDifferentWeapons_HaveDifferentSpectra()
    {
        string[] blows = ["KillKatana", "KillSpear", "KillShield", "KillChainsaw", "KillHammer", "KillBat"];
        var spectra = blows.ToDictionary(b => b, b => BandSpectrum(Clips.Effects[b]));
        foreach (string a in blows)
        {
            foreach (string b in blows)
            {
                // Takes each pair once and skips a name against itself: six blows give 15
                // comparisons.
                if (string.CompareOrdinal(a, b) >= 0) continue;
                // Both spectra sum to 1, so the distance runs from 0 for equal shapes to 2 for no
                // shared band, and loudness plays no part.
                double distance = spectra[a].Zip(spectra[b], (x, y) => Math.Abs(x - y)).Sum();
                Assert.True(distance > 0.35, $"{a} and {b} sound alike (spectral distance {distance:0.00})");
            }
        }
    }

    [Fact]
    public void Rendering_IsTheSameEveryTime()
    {
        var again = SoundContent.Render();
        // Exact equality per sample, so unseeded randomness in an effect would fail here.
        foreach (var (name, clip) in Clips.Effects) Assert.Equal(clip.Samples, again.Effects[name].Samples);
    }

    // Share of the energy in each of eight octave bands from 60 Hz, by Goertzel filters over the clip.
    internal static double[] BandSpectrum(AudioClip clip)
    {
        var bands = new double[8];
        for (int b = 0; b < bands.Length; b++)
        {
            for (int k = 0; k < 4; k++)
            {
                // Four probes per octave: band 0 uses about 60, 71, 85 and 101 Hz, and band 7 runs
                // from 7680 to about 12,900 Hz. The sample rate must be more than twice the
                // highest probe.
                double f = 60 * Math.Pow(2, b + k / 4.0);
                // The filter state starts from zero for each probe; c is the coefficient of its
                // recurrence.
                double w = 2 * Math.PI * f / clip.SampleRate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
                foreach (float x in clip.Samples)
                {
                    double s0 = x + c * s1 - s2;
                    s2 = s1;
                    s1 = s0;
                }
                // Squared magnitude from the last two states. It grows with the clip's length,
                // which the division by the total cancels.
                bands[b] += s1 * s1 + s2 * s2 - c * s1 * s2;
            }
        }
        // The clip must not be silent: a total of 0 would turn each share into NaN.
        double total = bands.Sum();
        return bands.Select(e => e / total).ToArray();
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the one holding the solution file; the drive's
        // root has no parent, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ArenaBrawl.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (ArenaBrawl.slnx) is not above the test folder.");
    }

    /// <summary>
    /// Captures Win from PlayEffect("Win", with no space allowed before the quote.
    /// </summary>
    [GeneratedRegex(@"(?:PlayEffect|PlaySound)\(""(\w+)""")]
    private static partial Regex PlayedName();

    /// <summary>
    /// Captures KillBat from new("KillBat", 0.8f, 1f). A record with other spacing, a negative
    /// number or no f suffix is not matched.
    /// </summary>
    [GeneratedRegex(@"new\(""(\w+)"", [0-9.]+f, [0-9.]+f\)")]
    private static partial Regex TableName();
}
