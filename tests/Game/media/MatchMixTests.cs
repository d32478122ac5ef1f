/*
 * Renders the scripted match with different effects and music switches, then judges it by the
 * mixer's clipped-sample count and by the peak and RMS levels in decibels that sox reads from the
 * WAV.
 */
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>The sound of a whole scripted match, rendered offline and measured with sox.</summary>
[Collection("Game")]
public sealed class MatchMixTests
{
    [Fact]
    public void ScriptedMatch_FullMix_NeverClips_AndSitsInASaneLoudness()
    {
        using var folder = new TempFolder();
        string wav = folder.File("match.wav");

        var mixer = MatchMix.Render(wav, effects: true, music: true);

        Assert.Equal(0, mixer.ClippedSamples);
        // Without a reading from sox the test ends here and passes on the clipping check alone.
        if (Sox.Stats(wav) is not var (peak, rms)) return;
        Assert.InRange(peak, -20.0, -0.5);
        Assert.InRange(rms, -30.0, -12.0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScriptedMatch_EffectsAlone_AreHeard_AndEffectsOff_IsSilence(bool effects)
    {
        using var folder = new TempFolder();
        string wav = folder.File("effects.wav");

        var mixer = MatchMix.Render(wav, effects, music: false);

        Assert.Equal(0, mixer.ClippedSamples);
        if (Sox.Stats(wav) is not var (peak, rms)) return;
        if (effects)
        {
            Assert.InRange(peak, -20.0, -0.5);
            Assert.InRange(rms, -40.0, -14.0);
        }
        else
        {
            // Zero amplitude is minus infinity in decibels, so a single non-zero sample would fail
            // this.
            Assert.Equal(double.NegativeInfinity, peak);
            Assert.Equal(double.NegativeInfinity, rms);
        }
    }
}
