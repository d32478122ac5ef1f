using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Tweens of interface elements, run by the tween manager of the element's world with the element
/// as their target (killed by <see cref="TweenKill(Component, bool)"/> or when it is destroyed).
/// Start values are read when each tween's delay ends; durations are seconds of game time unless
/// the tween is set to real time.
/// </summary>
public static class UiTweens
{
    /// <summary>Tweens the graphic's colour (alpha included) to <paramref name="end"/>.</summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens(graphic).Color(graphic, () => graphic.Color, c => graphic.Color = c, end, duration);

    /// <summary>Tweens the alpha of the graphic's colour to <paramref name="alpha"/> (0 clear … 1 opaque), keeping red, green and blue.</summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float duration) =>
        Tweens(graphic).Fade(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration);

    /// <summary>Tweens the image's fill amount to <paramref name="end"/> (0 empty … 1 full).</summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tweens(image).Fill(image, () => image.FillAmount, f => image.FillAmount = f, end, duration);

    /// <summary>Tweens the group's alpha to <paramref name="alpha"/>, fading everything below it.</summary>
    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens(group).Fade(group, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    /// <summary>Tweens the slider's value to <paramref name="end"/> (clamped and snapped on every step; listeners run on each change).</summary>
    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tweens(slider).To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);

    /// <summary>Tweens the rect's anchored position to <paramref name="end"/> in canvas units.</summary>
    public static Tween TweenAnchorPosition(this RectNode rect, Vector2 end, float duration) =>
        rect.Object.World.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    /// <summary>Tweens the rect's size delta to <paramref name="end"/> in canvas units.</summary>
    public static Tween TweenSizeDelta(this RectNode rect, Vector2 end, float duration) =>
        rect.Object.World.Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);

    /// <summary>Kills every tween whose target is this element; with <paramref name="complete"/> they first jump to their ends. Returns how many.</summary>
    public static int TweenKill(this Component element, bool complete = false) => Tweens(element).Kill(element, complete);

    private static TweenManager Tweens(Component c) => c.World.Tweens;
}
