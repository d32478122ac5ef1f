using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// One laid-out piece of text on one line in one style, ready to draw: <see cref="Position"/> is
/// its top-left corner in the text's local canvas units (y up), <see cref="Size"/> its font size
/// in canvas units, <see cref="Color"/> the tag colour (null: the text's colour) and
/// <see cref="CharIndex"/> where it starts in the text with the tags removed.
/// </summary>
public readonly record struct TextSegment(string Text, Vector2 Position, float Size, bool Bold, Color? Color, int Line, int CharIndex, float Width);
