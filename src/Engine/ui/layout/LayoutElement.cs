namespace ArenaBrawl.Engine;

/// <summary>Overrides what layout groups and size fitters take as this object's preferred size, or keeps it out of layout altogether.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Preferred width in canvas units; negative (the default) leaves it to the content.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Preferred height in canvas units; negative (the default) leaves it to the content.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>When true, layout groups neither place nor count this object.</summary>
    public bool IgnoreLayout { get; set; }
}
