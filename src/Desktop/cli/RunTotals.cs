using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>The fixed members of a run report, as the host measured them when the run ended.</summary>
/// <param name="Frames">Frames run.</param>
/// <param name="GameSeconds">Game seconds elapsed (the world's game clock at the end).</param>
/// <param name="RealSeconds">Wall-clock seconds the run took, boot included.</param>
/// <param name="Seed">Seed of the world's random source.</param>
/// <param name="Fps">Frames per second the host ran at (virtual for a headless run).</param>
/// <param name="Stages">The world's stage timings, or null for none.</param>
public sealed record RunTotals(int Frames, double GameSeconds, double RealSeconds, ulong Seed, float Fps, FrameTimings? Stages = null);
