using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Keeps the labels of one frame from piling up: labels are placed by priority, then nearest
/// first; one that would cover a label already placed at full size is drawn smaller and faded,
/// so that the nearer (or more important) one stays readable. A label partly on the screen
/// is moved in, whole. Allocates nothing once its
/// lists have grown to the frame's count.
/// </summary>
internal sealed class LabelLayout
{
    /// <summary>Size factor of a label that yields to another.</summary>
    public const float YieldScale = 0.75f;

    /// <summary>Opacity factor of a label that yields to another.</summary>
    public const float YieldAlpha = 0.4f;

    private readonly List<Label> _labels = new();
    private readonly List<int> _order = new();
    private readonly List<Rect> _placed = new();
    private readonly Comparison<int> _byPlacement;

    public LabelLayout() => _byPlacement = (a, b) =>
    {
        int p = _labels[b].Priority.CompareTo(_labels[a].Priority);
        return p != 0 ? p : _labels[a].Depth.CompareTo(_labels[b].Depth);
    };

    /// <summary>One label of the frame, as given to <see cref="Add"/> and as placed by <see cref="Layout"/>.</summary>
    public struct Label
    {
        /// <summary>Distance in front of the camera, metres.</summary>
        public float Depth;

        /// <summary>Higher keeps its place first.</summary>
        public int Priority;

        /// <summary>Centre on the screen, pixels.</summary>
        public Vector2 Centre;

        /// <summary>Width and height at full size, pixels.</summary>
        public Vector2 Size;

        /// <summary>Size factor after the layout: 1, or <see cref="YieldScale"/> for a label that yields.</summary>
        public float Scale;

        /// <summary>Opacity factor after the layout: 1, or <see cref="YieldAlpha"/> for a label that yields.</summary>
        public float Alpha;

        /// <summary>The caller's index of the label.</summary>
        public int Source;

        internal readonly Rect Box(float scale) => new(Centre.X - Size.X * scale / 2f, Centre.Y - Size.Y * scale / 2f, Size.X * scale, Size.Y * scale);
    }

    /// <summary>The labels of the frame, in the order to draw them once laid out: yielding ones first, then far to near, priority last.</summary>
    public IReadOnlyList<Label> Labels => _labels;

    /// <summary>Forgets the last frame's labels.</summary>
    public void Clear() => _labels.Clear();

    /// <summary>Adds a label of the frame.</summary>
    public void Add(int source, float depth, int priority, Vector2 centre, Vector2 size) =>
        _labels.Add(new Label { Source = source, Depth = depth, Priority = priority, Centre = centre, Size = size, Scale = 1f, Alpha = 1f });

    /// <summary>Moves labels in from the edges of a <paramref name="screen"/> of that many pixels, decides which yield, then sorts them into drawing order.</summary>
    public void Layout(Vector2 screen)
    {
        _order.Clear();
        for (int i = 0; i < _labels.Count; i++) _order.Add(i);
        _order.Sort(_byPlacement);
        _placed.Clear();
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_labels);
        foreach (ref var label in span) KeepOnScreen(ref label, screen);
        foreach (int i in _order)
        {
            ref var label = ref span[i];
            var box = label.Box(1f);
            if (Overlaps(box))
            {
                label.Scale = YieldScale;
                label.Alpha = YieldAlpha;
            }
            else _placed.Add(box);
        }
        _labels.Sort(static (a, b) =>
        {
            int p = a.Priority.CompareTo(b.Priority);
            if (p != 0) return p;
            int y = a.Alpha.CompareTo(b.Alpha);
            return y != 0 ? y : b.Depth.CompareTo(a.Depth);
        });
    }

    // A fighter at the edge of the view keeps its whole name readable. The test is on the tag's box, not
    // its anchor: seen from above, a point over a fighter at the edge projects further out than the fighter.
    private static void KeepOnScreen(ref Label label, Vector2 screen)
    {
        var c = label.Centre;
        var half = label.Size / 2f;
        if (c.X + half.X < 0f || c.Y + half.Y < 0f || c.X - half.X > screen.X || c.Y - half.Y > screen.Y) return;
        label.Centre = new Vector2(Inside(c.X, label.Size.X, screen.X), Inside(c.Y, label.Size.Y, screen.Y));
    }

    private static float Inside(float centre, float size, float screen) =>
        size >= screen ? screen / 2f : Math.Clamp(centre, size / 2f, screen - size / 2f);

    private bool Overlaps(Rect box)
    {
        foreach (var p in _placed)
        {
            if (box.X < p.XMax && p.X < box.XMax && box.Y < p.YMax && p.Y < box.YMax) return true;
        }
        return false;
    }
}
