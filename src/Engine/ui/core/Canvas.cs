using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A screen-space overlay on which the interface below it is laid out and drawn. A root canvas
/// (one whose parent is not a rect node) covers the window: its rectangle is the window size
/// divided by <see cref="ScaleFactor"/>, so a layout made for <see cref="ReferenceResolution"/>
/// keeps its proportions on any window. Canvases are drawn in ascending <see cref="SortOrder"/>
/// (ties in the order they were enabled); the last drawn is on top and gets the pointer first. A
/// canvas inside another canvas's rectangle is laid out and drawn as part of it. Needs a
/// <see cref="RectNode"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float _match;

    /// <summary>The size in canvas units the layout was made for (default 1248 × 2688, portrait).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1248f, 2688f);

    /// <summary>
    /// Which reference dimension to fit: 0 keeps the reference width across the window, 1 the
    /// reference height, values between blend the two logarithmically. Clamped to [0, 1].
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// When true the whole reference rectangle always fits in the window (the smaller of the width
    /// and height ratios is the scale, <see cref="MatchWidthOrHeight"/> is ignored): a layout made
    /// for a portrait phone stays whole in a short or landscape window, with room to spare on one axis.
    /// </summary>
    public bool Expand { get; set; }

    /// <summary>Drawing order among root canvases; higher is drawn later, on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit, as of the last layout pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>True when this canvas covers the window (its parent is not a rect node).</summary>
    public bool IsRoot => Node is RectNode r && r.ParentRect is null;

    /// <summary>The canvas's own rect node, or null when it was put on a plain node.</summary>
    public RectNode? Rect => Node as RectNode;

    internal int EnableOrder { get; set; }

    /// <summary>
    /// Scale factor for a window of <paramref name="width"/> × <paramref name="height"/> pixels:
    /// 2 to the power of the blend of log2(width / reference width) and log2(height / reference height),
    /// or the smaller of the two ratios when <see cref="Expand"/> is set.
    /// </summary>
    public float ComputeScaleFactor(float width, float height)
    {
        var reference = ReferenceResolution;
        if (!(reference.X > 0f) || !(reference.Y > 0f)) return 1f;
        if (Expand) return Math.Min(Math.Max(1f, width) / reference.X, Math.Max(1f, height) / reference.Y);
        float logW = MathF.Log2(Math.Max(1f, width) / reference.X);
        float logH = MathF.Log2(Math.Max(1f, height) / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * _match);
    }

    /// <summary>Fits a root canvas to the current window: scale factor, size and placement.</summary>
    internal void FitToScreen()
    {
        if (Node is not RectNode rect || !IsRoot) return;
        float w = World.Screen.Width, h = World.Screen.Height;
        float s = ComputeScaleFactor(w, h);
        ScaleFactor = s;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(w / s, h / s);
        var centre = new Vector3(w * 0.5f, h * 0.5f, 0f);
        if (rect.Parent is null)
        {
            // Exact comparisons keep the cached matrices of the whole tree when nothing changed.
            var scale = new Vector3(s, s, 1f);
            if (rect.LocalScale != scale) rect.LocalScale = scale;
            if (rect.LocalRotation != Quaternion.Identity) rect.LocalRotation = Quaternion.Identity;
            if (rect.LocalPosition != centre) rect.LocalPosition = centre;
            return;
        }
        var parentScale = rect.Parent.LossyScale;
        var local = new Vector3(s / NonZero(parentScale.X), s / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (Vector3.DistanceSquared(rect.LocalScale, local) > 1e-10f) rect.LocalScale = local;
        if (MathF.Abs(Quaternion.Dot(rect.Rotation, Quaternion.Identity)) < 0.999999f) rect.Rotation = Quaternion.Identity;
        if (Vector3.DistanceSquared(rect.Position, centre) > 1e-6f) rect.Position = centre;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (Node is not RectNode)
        {
            World.Log.Warning($"Canvas on '{Name}' needs a rect node; it is not drawn.");
            return;
        }
        UiSystem.Of(World).AddCanvas(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetSystem<UiSystem>()?.RemoveCanvas(this);

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;
}
