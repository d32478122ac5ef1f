using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace ArenaBrawl.Engine;

/// <summary>
/// Wall-clock time spent in each <see cref="FrameStage"/> of a world's frames: the last frame's,
/// a smoothed figure for on-screen display, and the mean and the largest over every frame run.
/// Measured by the world around each stage while <see cref="Enabled"/> (the hosts turn it on);
/// reading allocates nothing. Real time, never game time: nothing that plays may depend on it.
/// </summary>
public sealed class FrameTimings
{
    /// <summary>Number of stages measured (every value of <see cref="FrameStage"/>).</summary>
    public const int StageCount = (int)FrameStage.Destroy + 1;

    // Weight of the newest frame in the smoothed figure: about the last ten frames count.
    private const double Smoothing = 0.1;

    private readonly long[] _current = new long[StageCount];
    private readonly long[] _last = new long[StageCount];
    private readonly long[] _total = new long[StageCount];
    private readonly long[] _max = new long[StageCount];
    private readonly double[] _smoothed = new double[StageCount];
    private long _mark;

    internal FrameTimings() { }

    /// <summary>
    /// Whether frames are measured (default off: a measured frame costs ten clock reads, which a
    /// world that shows and reports nothing need not pay).
    /// </summary>
    public bool Enabled { get; set; }

    /// <summary>Frames measured so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Milliseconds the stage took in the last frame.</summary>
    public double LastMilliseconds(FrameStage stage) => ToMilliseconds(_last[(int)stage]);

    /// <summary>Milliseconds the stage took per frame, smoothed over about the last ten frames.</summary>
    public double SmoothedMilliseconds(FrameStage stage) => _smoothed[(int)stage];

    /// <summary>Mean milliseconds per frame of the stage over every frame measured (0 before the first).</summary>
    public double MeanMilliseconds(FrameStage stage) => Frames == 0 ? 0 : ToMilliseconds(_total[(int)stage]) / Frames;

    /// <summary>The most milliseconds the stage took in one frame.</summary>
    public double MaxMilliseconds(FrameStage stage) => ToMilliseconds(_max[(int)stage]);

    // The checks are inlined into the frame, so a world that measures nothing pays a test per stage.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void BeginFrame()
    {
        if (Enabled) _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Books the time since the last lap (or the frame's beginning) to <paramref name="stage"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Lap(FrameStage stage)
    {
        if (Enabled) Book(stage);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void EndFrame()
    {
        if (Enabled) Close();
    }

    private void Book(FrameStage stage)
    {
        long now = Stopwatch.GetTimestamp();
        _current[(int)stage] += now - _mark;
        _mark = now;
    }

    private void Close()
    {
        bool first = Frames == 0;
        Frames++;
        for (int i = 0; i < StageCount; i++)
        {
            long ticks = _current[i];
            _current[i] = 0;
            _last[i] = ticks;
            _total[i] += ticks;
            if (ticks > _max[i]) _max[i] = ticks;
            double ms = ToMilliseconds(ticks);
            _smoothed[i] = first ? ms : _smoothed[i] + (ms - _smoothed[i]) * Smoothing;
        }
    }

    private static double ToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
