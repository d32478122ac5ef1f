namespace ArenaBrawl.Engine;

/// <summary>One laid-out line: its top edge and height in local canvas units (y up), its left edge and width, and the character range it holds in the text with the tags removed.</summary>
public readonly record struct TextLine(float Left, float Top, float Width, float Height, int FirstChar, int EndChar);
