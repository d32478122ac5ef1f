namespace ArenaBrawl.Engine;

/// <summary>
/// Lines its children up one after another, with <see cref="Spacing"/> between them, inside the
/// padding. Along each axis a child keeps its own size unless the group controls that size (then
/// it gets its preferred size, or the whole cross-axis room when also forced to expand). Forcing
/// expansion along the line shares out the spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>The group sets its children's widths.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>The group sets its children's heights.</summary>
    public bool ControlChildHeight { get; set; }

    /// <summary>Children share the spare width (along a row) or fill the width (in a column).</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>Children share the spare height (in a column) or fill the height (along a row).</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>True for a column (top to bottom), false for a row (left to right).</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc />
    public override float PreferredWidth => Preferred(vertical: false);

    /// <inheritdoc />
    public override float PreferredHeight => Preferred(vertical: true);

    private float Preferred(bool vertical)
    {
        var children = LaidOutChildren();
        float pad = vertical ? Padding.Vertical : Padding.Horizontal;
        float total = 0f;
        foreach (var c in children)
        {
            float v = LayoutMath.Preferred(c, vertical);
            total = vertical == IsVertical ? total + v : Math.Max(total, v);
        }
        if (vertical == IsVertical && children.Count > 1) total += Spacing * (children.Count - 1);
        return total + pad;
    }

    internal override void Arrange(RectNode node)
    {
        var children = LaidOutChildren();
        if (children.Count == 0) return;
        var size = node.Size;
        bool v = IsVertical;
        float innerMain = (v ? size.Y - Padding.Vertical : size.X - Padding.Horizontal);
        float innerCross = (v ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        bool controlMain = v ? ControlChildHeight : ControlChildWidth;
        bool controlCross = v ? ControlChildWidth : ControlChildHeight;
        bool expandMain = v ? ChildForceExpandHeight : ChildForceExpandWidth;
        bool expandCross = v ? ChildForceExpandWidth : ChildForceExpandHeight;
        float alignMain = v ? 1f - ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        float alignCross = v ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();

        int n = children.Count;
        var cross = new float[n];
        var main = new float[n];
        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            cross[i] = controlCross ? (expandCross ? innerCross : LayoutMath.Preferred(c, !v)) : Axis(c.Size, !v);
            // The cross size first, so that wrapped texts report their height for the width they get.
            if (controlCross) c.Size = v ? c.Size with { X = cross[i] } : c.Size with { Y = cross[i] };
            main[i] = controlMain ? LayoutMath.Preferred(c, v) : Axis(c.Size, v);
        }
        float total = Spacing * (n - 1);
        foreach (var m in main) total += m;
        float spare = innerMain - total;
        float extra = expandMain && spare > 0f ? spare / n : 0f;
        float pos = spare > 0f && extra == 0f ? spare * alignMain : 0f;
        for (int i = 0; i < n; i++)
        {
            float slot = main[i] + extra;
            float length = controlMain ? slot : main[i];
            float inSlot = (slot - length) * alignMain;
            float crossPos = (innerCross - cross[i]) * alignCross;
            float mainPos = (v ? Padding.Top : Padding.Left) + pos + inSlot;
            float crossStart = (v ? Padding.Left : Padding.Top) + crossPos;
            if (v) PlaceChild(children[i], crossStart, mainPos, cross[i], length);
            else PlaceChild(children[i], mainPos, crossStart, length, cross[i]);
            pos += slot + Spacing;
        }
    }

    private static float Axis(System.Numerics.Vector2 size, bool vertical) => vertical ? size.Y : size.X;
}
