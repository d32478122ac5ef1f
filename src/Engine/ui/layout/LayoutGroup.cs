namespace ArenaBrawl.Engine;

/// <summary>
/// Places the active children of its object at each layout pass (after the parents have been
/// placed, before the children lay out their own children). Children with a
/// <see cref="LayoutElement"/> that ignores layout are left alone. Placed children are anchored at
/// the group's top left.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    /// <summary>Space kept free inside the group's edges, in canvas units.</summary>
    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public UiAlignment ChildAlignment { get; set; } = UiAlignment.UpperLeft;

    /// <inheritdoc />
    public abstract float PreferredWidth { get; }

    /// <inheritdoc />
    public abstract float PreferredHeight { get; }

    internal abstract void Arrange(RectNode node);

    /// <summary>The children the group places, in sibling order.</summary>
    protected internal List<RectNode> LaidOutChildren()
    {
        var list = new List<RectNode>();
        foreach (var c in Node.Children)
        {
            if (c is not RectNode r || !c.Object.ActiveSelf) continue;
            var element = c.Object.GetComponent<LayoutElement>();
            if (element is { Enabled: true, IgnoreLayout: true }) continue;
            list.Add(r);
        }
        return list;
    }

    /// <summary>Puts a child's top-left corner at (<paramref name="x"/>, <paramref name="yFromTop"/>) from the group's top-left, with the given size.</summary>
    protected internal static void PlaceChild(RectNode child, float x, float yFromTop, float width, float height)
    {
        var top = new System.Numerics.Vector2(0f, 1f);
        child.SetAnchors(top, top);
        child.SizeDelta = new System.Numerics.Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new System.Numerics.Vector2(x + pivot.X * width, -(yFromTop + (1f - pivot.Y) * height));
    }
}
