namespace ArenaBrawl.Engine;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds after the system starts playing (each cycle when looping).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
