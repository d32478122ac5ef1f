using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>One line of the navigation debug view, in world space (metres), as it was when listed.</summary>
/// <param name="From">Start of the line.</param>
/// <param name="To">End of the line.</param>
/// <param name="Kind">What the line shows.</param>
public readonly record struct NavDebugLine(Vector3 From, Vector3 To, NavDebugLineKind Kind);
