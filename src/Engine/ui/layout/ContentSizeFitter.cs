namespace ArenaBrawl.Engine;

/// <summary>
/// Sizes its own rectangle to its content's preferred size (a layout group's or a text's) at each
/// layout pass, horizontally then vertically, keeping anchors and pivot: rows that grow with their
/// entries, labels that hug their text.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>How the width is set.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>How the height is set.</summary>
    public FitMode VerticalFit { get; set; }

    internal void Apply(RectNode node)
    {
        if (HorizontalFit == FitMode.PreferredSize)
        {
            float w = LayoutMath.ContentPreferred(node, vertical: false);
            if (w >= 0f) node.Size = node.Size with { X = w };
        }
        if (VerticalFit == FitMode.PreferredSize)
        {
            float h = LayoutMath.ContentPreferred(node, vertical: true);
            if (h >= 0f) node.Size = node.Size with { Y = h };
        }
    }
}
