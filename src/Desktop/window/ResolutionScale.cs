namespace ArenaBrawl.Desktop;

/// <summary>
/// The share of the window's resolution the 3D scene is drawn at, chosen from the measured frame
/// interval so that a large window on a slow renderer still keeps its frame rate; the interface is
/// drawn at full resolution regardless. Frames slower than the target lower the scale a step; a
/// frame with clear headroom (possible only without a frame cap) raises it; under a cap, which
/// hides the headroom, a step up is tried now and then and taken back if the frame rate suffers.
/// Fed the frame intervals only, so its choices can be tested without a clock.
/// </summary>
public sealed class ResolutionScale
{
    /// <summary>Smallest scale: below half the resolution the arena turns to mush.</summary>
    public const float Minimum = 0.5f;

    /// <summary>One change of the scale.</summary>
    public const float Step = 0.1f;

    private const int SettleFrames = 30;
    // Uncapped, any frame over the target is too slow; under a cap the intervals jitter round it, so a few per cent are let pass.
    private const float SlowUncapped = 1f, SlowCapped = 1.06f, Headroom = 0.8f, Steady = 1.03f;
    private const float FirstProbeSeconds = 2f;

    private readonly float _targetSeconds;
    private readonly bool _capped;
    private double _smoothed;
    private int _settle = SettleFrames;
    private float _probeWait = FirstProbeSeconds;
    private float _sinceChange;
    private bool _probing;

    /// <summary>A scale aiming at frames of <paramref name="targetSeconds"/>; <paramref name="capped"/> when a cap or vsync holds frames to it.</summary>
    public ResolutionScale(float targetSeconds, bool capped)
    {
        _targetSeconds = targetSeconds;
        _capped = capped;
        _smoothed = targetSeconds;
    }

    /// <summary>The scale to draw the scene at now, in [<see cref="Minimum"/>, 1].</summary>
    public float Current { get; private set; } = 1f;

    /// <summary>Takes the interval of the frame just drawn, in real seconds; returns <see cref="Current"/>.</summary>
    public float Update(float intervalSeconds)
    {
        if (!(intervalSeconds > 0f) || !float.IsFinite(intervalSeconds)) return Current;
        _smoothed += (intervalSeconds - _smoothed) * 0.15;
        _sinceChange += intervalSeconds;
        if (--_settle > 0) return Current;

        double ratio = _smoothed / _targetSeconds;
        if (ratio > (_capped ? SlowCapped : SlowUncapped) && Current > Minimum)
        {
            // A probe that costs frames is taken back and the next one waits twice as long.
            if (_probing) _probeWait *= 2f;
            Change(-Step);
        }
        else if (Current < 1f && (ratio < Headroom || (_capped && ratio < Steady && _sinceChange >= _probeWait)))
        {
            Change(Step);
            _probing = _capped && ratio >= Headroom;
        }
        else if (_probing && _settle <= 0)
        {
            _probing = false;
        }
        return Current;
    }

    private void Change(float delta)
    {
        Current = Math.Clamp(MathF.Round((Current + delta) * 10f) / 10f, Minimum, 1f);
        _settle = SettleFrames;
        _sinceChange = 0f;
        _probing = false;
    }
}
