namespace ArenaBrawl.Engine;

internal static class LayoutMath
{
    /// <summary>
    /// The size a layout group or fitter takes for a child: a layout element's override, else its
    /// layout group's, else another layout source (a text), else its current size.
    /// </summary>
    public static float Preferred(RectNode node, bool vertical)
    {
        var element = node.Object.GetComponent<LayoutElement>();
        if (element is { Enabled: true })
        {
            float v = vertical ? element.PreferredHeight : element.PreferredWidth;
            if (v >= 0f) return v;
        }
        float content = ContentPreferred(node, vertical);
        if (content >= 0f) return content;
        var size = node.Size;
        return vertical ? size.Y : size.X;
    }

    /// <summary>The preferred size of the object's own content (layout group first, then texts and other sources); negative when none has one.</summary>
    public static float ContentPreferred(RectNode node, bool vertical)
    {
        var group = node.Object.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) return vertical ? group.PreferredHeight : group.PreferredWidth;
        foreach (var c in node.Object.Components)
        {
            if (c is LayoutElement or LayoutGroup || c is not ILayoutElement le || !c.Enabled) continue;
            float v = vertical ? le.PreferredHeight : le.PreferredWidth;
            if (v >= 0f) return v;
        }
        return -1f;
    }
}
