using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The pointer as a control sees it: where it is now, where it went down and how far it moved
/// since the previous event, all in window pixels (origin top left, y down).
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
