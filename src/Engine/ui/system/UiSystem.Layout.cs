/*
 * Turns the active root canvases into the draw list. RefreshLayout sorts the canvases and gathers
 * control tints, then for each canvas runs Layout over the whole tree before Collect, since
 * Collect reads the finished rects. The resulting order serves both drawing and Raycast, which
 * searches it from the back, so changing it also changes which graphic takes the pointer.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class UiSystem
{
    private readonly List<Canvas> _sorted = new();

    /// <summary>
    /// Fits every root canvas to the window, lays out every rect below it (anchors, size fitters,
    /// layout groups) and rebuilds <see cref="DrawList"/>. Runs by itself twice a frame; call it
    /// to read positions right after changing a layout.
    /// </summary>
    public void RefreshLayout()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled && c.IsRoot) _sorted.Add(c);
        }
        // List.Sort is not stable, so canvases of equal SortOrder need EnableOrder to keep a fixed
        // order; the one enabled later is drawn on top.
        _sorted.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableOrder.CompareTo(b.EnableOrder));

        _tints.Clear();
        foreach (var s in _selectables)
        {
            // Keyed by the target graphic, because a control may tint a graphic on another object;
            // if two controls share a target, the later one in the list wins.
            if (s.ResolvedTarget is { } t) _tints[t] = s.CurrentTint;
        }

        _draw.Clear();
        foreach (var canvas in _sorted)
        {
            canvas.FitToScreen();
            Layout(canvas.Object);
            Collect(canvas.Object, 1f, true, Matrix3x2.Identity);
        }
    }

    /// <summary>
    /// Goes from parent to child, as a child's rect depends on its parent's. The fitter runs before
    /// the group, so the group arranges children within the fitted size.
    /// </summary>
    private static void Layout(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Node is RectNode rect)
        {
            rect.Sync();
            var fitter = o.GetComponent<ContentSizeFitter>();
            if (fitter is { Enabled: true }) fitter.Apply(rect);
            var group = o.GetComponent<LayoutGroup>();
            if (group is { Enabled: true }) group.Arrange(rect);
        }
        var children = o.Node.Children;
        for (int i = 0; i < children.Count; i++) Layout(children[i].Object);
    }

    /// <summary>
    /// Alpha, blocking and feedback are passed by value: changes made here reach this object's
    /// graphics and its descendants, but not its siblings.
    /// </summary>
    private void Collect(SceneObject o, float alpha, bool blocks, Matrix3x2 feedback)
    {
        if (!o.ActiveInHierarchy) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { Enabled: true } g when g.IgnoreParentGroups:
                    // Replaces the inherited alpha instead of multiplying: under a parent at 0.5,
                    // a group at 0.8 gives 0.8, not 0.4.
                    alpha = g.Alpha;
                    blocks = g.BlocksPointer;
                    break;
                case CanvasGroup { Enabled: true } g:
                    alpha *= g.Alpha;
                    blocks &= g.BlocksPointer;
                    break;
                case Selectable { Enabled: true } s:
                    if (!s.IsInteractable()) alpha *= Math.Clamp(s.DisabledAlpha, 0f, 1f);
                    if (s.FeedbackScale != 1f && o.Node is RectNode sr)
                    {
                        var pivot = Vector2.Transform(Vector2.Zero, sr.LocalToScreen);
                        var scale = Matrix3x2.CreateScale(s.FeedbackScale, pivot);
                        // This control's scale goes first, because its pivot is in window pixels
                        // before any ancestor's feedback; the ancestors' scales then apply to the
                        // result.
                        feedback = scale * feedback;
                    }
                    break;
            }
        }
        if (o.Node is RectNode rect)
        {
            Matrix3x2? toScreen = null;
            // A second pass, so that a group or control listed after a graphic on the same object
            // still affects it.
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
                // Computed once per object, and only if it has a graphic to draw.
                toScreen ??= rect.LocalToScreen * feedback;
                var tint = _tints.TryGetValue(g, out var t) ? t : Color.White;
                var multiplier = new Color(tint.R, tint.G, tint.B, tint.A * alpha * g.RendererAlpha);
                _draw.Add(new UiDrawItem(g, toScreen.Value, multiplier) { BlocksPointer = blocks });
            }
        }
        var children = o.Node.Children;
        // Children come after their parent's graphics, and later siblings after earlier ones, so
        // they are drawn above.
        for (int i = 0; i < children.Count; i++) Collect(children[i].Object, alpha, blocks, feedback);
    }
}
