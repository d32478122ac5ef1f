using System.Numerics;

namespace ArenaBrawl.Desktop;

/// <summary>
/// One frame's input as the world received it: the frame's length, the stick, the pointer, the
/// screen size its interface laid out for, the keys that changed, the clicks asked for by name
/// and the typed text. Key changes and clicks are null in the frames that have none.
/// </summary>
public readonly record struct ReplayFrame(float Seconds, Vector2 Stick, Vector2 Pointer, bool PointerHeld,
    int ScreenWidth, int ScreenHeight, KeyChange[]? Keys, string[]? Clicks, string? Typed);

/// <summary>A key's events in one frame: whether it went down, went up, and is held at the frame's end.</summary>
public readonly record struct KeyChange(Engine.Key Key, bool Pressed, bool Released, bool Down);
