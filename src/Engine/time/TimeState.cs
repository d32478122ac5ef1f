namespace ArenaBrawl.Engine;

/// <summary>
/// Everything the clock carries from one frame to the next (<see cref="Time.Capture"/>): a world
/// given the same state with <see cref="Time.Restore"/> runs its frames on the same clock readings.
/// </summary>
public readonly record struct TimeState(int FrameCount, double GameTime, double UnscaledTime, double FixedTime,
    double Accumulator, float TimeScale);
