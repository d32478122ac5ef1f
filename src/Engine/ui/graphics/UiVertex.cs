using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>One corner of a drawn triangle: a position in the graphic's local canvas units (y up) and a texture coordinate (0, 0 = top left of the sprite).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
