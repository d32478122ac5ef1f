namespace ArenaBrawl.Engine;

/// <summary>The values a bake reads from its <see cref="NavSurface"/>, fixed for the duration of one bake.</summary>
internal readonly record struct NavBakeSettings(
    float CellSize,
    float AgentRadius,
    float AgentHeight,
    float StepHeight,
    float MaxSlope,
    int LayerMask,
    int UnwalkableLayers);
