using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// A slope from <see cref="From"/> at height <see cref="Low"/> up to <see cref="To"/> at
/// <see cref="High"/>, <see cref="Width"/> metres wide: the walkable way onto a terrace.
/// </summary>
internal sealed record Ramp(Vector2 From, Vector2 To, float Width, float Low, float High);
