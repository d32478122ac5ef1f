/*
 * Checks what reaches a gamepad when the game asks for haptics. Start boots a match, sets the two
 * config flags and installs a recording Pad as the device; a test then calls the manager and reads
 * Pad.Rumbles back. Whoever calls Start owns the returned run and has to dispose it.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Media;

/// <summary>Haptics: both gates, throttles by key, SmartImpact's thresholds and the gamepad rumble they map to.</summary>
[Collection("Game")]
public sealed class VibrationManagerTests
{
    private sealed class Pad : IRumbleDevice
    {
        public readonly List<(float Low, float High, float Seconds)> Rumbles = new();
        public bool Connected = true;

        public bool Rumble(float lowMotor, float highMotor, float seconds)
        {
            // A disconnected pad records nothing and answers false, which is how the manager
            // learns that nothing played.
            if (Connected) Rumbles.Add((lowMotor, highMotor, seconds));
            return Connected;
        }
    }

    private static (TestMatch Run, VibrationManager Haptics, Pad Pad) Start(bool feature = true, bool debugLog = false)
    {
        var run = TestMatch.Boot();
        run.Root.zpConfig.Vibration = feature;
        run.Root.zpConfig.VibrationDebugLog = debugLog;
        var pad = new Pad();
        Haptics.Of(run.World).Device = pad;
        return (run, run.Root.vibrationManager, pad);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void FeatureOffOrSwitchOff_NothingVibrates(bool feature, bool playerSwitch)
    {
        var (run, haptics, pad) = Start(feature);
        using var _ = run;
        run.Root.dataManager.SetVibration(playerSwitch);

        haptics.HeavyImpact();
        haptics.CustomVibration(1f, 0.5f, 0.2f);
        haptics.SmartImpact(0.9f);

        Assert.Empty(pad.Rumbles);
    }

    [Fact]
    public void SameKeyWithinTheInterval_OnlyTheFirstPlays_OtherPresetsAndLaterPlaysGoThrough()
    {
        var (run, haptics, pad) = Start();
        using var _ = run;

        haptics.LightImpact(0.03f, "a");
        haptics.LightImpact(0.03f, "a");
        haptics.LightImpact(0.03f, "b");
        // The second "a" falls inside 0.03 s and is dropped, while "b" and the medium preset pass,
        // giving 3. A throttle therefore belongs to preset and key together.
        haptics.MediumImpact(0.03f, "a");
        Assert.Equal(3, pad.Rumbles.Count);

        // At 60 steps a second two steps are about 0.033 s, just over the 0.03 s interval.
        run.Host.AdvanceSteps(2);
        haptics.LightImpact(0.03f, "a");
        Assert.Equal(4, pad.Rumbles.Count);
    }

    [Fact]
    public void CustomVibrationWithAnEmptyKey_AndAPresetWithAnEmptyKey_DoNotShareAThrottle()
    {
        var (run, haptics, pad) = Start();
        using var _ = run;

        haptics.CustomVibration(0.8f, 0.25f, 0.5f);
        haptics.LightImpact();
        haptics.CustomVibration(0.8f, 0.25f, 0.5f);

        Assert.Equal(2, pad.Rumbles.Count);
        // The third call is throttled by the first, not by the preset between them. The motors get
        // 0.8 × 0.75 = 0.6 low and 0.8 × 0.25 = 0.2 high.
        Assert.Equal((0.6f, 0.2f, 0.5f), pad.Rumbles[0]);
    }

    /// <summary>
    /// 0.67 and 0.66 sit either side of two thirds, and 0.33 just under one third. The low motor's
    /// strength tells which preset ran.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.8f)]
    [InlineData(0.67f, 0.8f)]
    [InlineData(0.66f, 0.35f)]
    [InlineData(0.5f, 0.35f)]
    [InlineData(0.33f, 0.1f)]
    [InlineData(0.2f, 0.1f)]
    public void SmartImpact_IsHeavyAboveTwoThirds_MediumAboveOneThird_ElseLight(float impact, float heavyMotor)
    {
        var (run, haptics, pad) = Start();
        using var _ = run;

        haptics.SmartImpact(impact);

        Assert.Equal(heavyMotor, Assert.Single(pad.Rumbles).Low);
    }

    [Fact]
    public void NoPadToRumble_IsReportedUnderTheDebugFlagOnly()
    {
        var (run, haptics, pad) = Start(debugLog: false);
        using var _ = run;
        pad.Connected = false;
        haptics.Success();
        Assert.DoesNotContain(run.Lines, l => l.Message.Contains("Vibration", StringComparison.Ordinal));

        run.Root.zpConfig.VibrationDebugLog = true;
        haptics.Failure();
        Assert.Contains(run.Lines, l => l is { Level: LogLevel.Info, Message: "[Foundry] Vibration Failure: no gamepad rumble to play it on." });
    }
}
