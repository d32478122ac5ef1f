namespace ArenaBrawl.Engine;

/// <summary>
/// Text measurement supplied by the host so that layout matches what it draws. All values are in
/// the same units as <c>size</c> (the font size), so measuring in canvas units gives canvas units.
/// Called on the main thread during layout.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Advance width of <paramref name="text"/> on one line at font size <paramref name="size"/>, regular or bold.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>Distance from one line's top to the next at font size <paramref name="size"/> (line spacing 1).</summary>
    float LineHeight(float size);
}
