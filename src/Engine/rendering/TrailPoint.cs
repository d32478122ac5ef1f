using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>One recorded point of a trail: where the node was (world metres) and when (game seconds).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
