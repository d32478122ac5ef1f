using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Shortcuts for building interface trees in code: canvases and rect-node children.</summary>
public static class UiObjects
{
    /// <summary>
    /// Creates a root object with a rect node and a <see cref="Canvas"/> (reference resolution
    /// 1248 × 2688) and returns the canvas. Under a plain-node <paramref name="parent"/> it still
    /// covers the window.
    /// </summary>
    public static Canvas CreateCanvas(this World world, string name, int sortOrder = 0, float matchWidthOrHeight = 0f, SceneObject? parent = null)
    {
        var o = world.CreateObject(name, parent, new RectNode());
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        canvas.FitToScreen();
        return canvas;
    }

    /// <summary>Creates a child object with a rect node (100 × 100, centred) under <paramref name="parent"/>.</summary>
    public static SceneObject AddUiChild(this SceneObject parent, string name) => parent.AddChild(name, new RectNode());

    /// <summary>Creates a child with a rect node placed at one anchor point of the parent with a plain size.</summary>
    public static SceneObject AddUiChild(this SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 anchoredPosition)
    {
        var o = parent.AddChild(name, new RectNode());
        ((RectNode)o.Node).Place(anchor, size, anchoredPosition);
        return o;
    }

    /// <summary>Creates a child with a rect node that stretches over the whole parent, less the insets.</summary>
    public static SceneObject AddStretchedChild(this SceneObject parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var o = parent.AddChild(name, new RectNode());
        ((RectNode)o.Node).Stretch(left, bottom, right, top);
        return o;
    }

    /// <summary>The object's rect node, or null when it has a plain node.</summary>
    public static RectNode? Rect(this SceneObject o) => o.Node as RectNode;
}
