namespace ArenaBrawl.Engine;

/// <summary>
/// Something drawn on a canvas inside its object's rectangle: an image or a text. The colour is
/// multiplied by <see cref="RendererAlpha"/>, by the alpha of every canvas group above and by the
/// look of the control it belongs to (pressed, disabled). Graphics with <see cref="RaycastTarget"/>
/// take the pointer: the topmost one under it decides which control receives the event. Needs a
/// <see cref="RectNode"/>; on a plain node it is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Behaviour
{
    private float _rendererAlpha = 1f;

    /// <summary>The colour (linear RGBA, alpha 0 is invisible but still takes the pointer).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true (the default) the graphic takes the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// An extra opacity factor kept apart from <see cref="Color"/>, in [0, 1]; toggles show and hide
    /// their check mark with it so that colour tweens and the toggle do not fight.
    /// </summary>
    public float RendererAlpha
    {
        get => _rendererAlpha;
        set => _rendererAlpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The object's rect node, or null on a plain node.</summary>
    public RectNode? Rect => Node as RectNode;

    /// <summary>Sets the colour's alpha, keeping its red, green and blue.</summary>
    public void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);
}
