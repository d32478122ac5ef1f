namespace ArenaBrawl.Engine;

/// <summary>
/// A piece of parsed text in one style: its characters, a colour from a colour tag (null: the
/// text's own colour), bold, and a size from a size tag (null: the text's size).
/// </summary>
public readonly record struct TextSpan(string Text, Color? Color, bool Bold, float? Size);
