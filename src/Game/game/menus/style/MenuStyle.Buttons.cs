using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public static partial class MenuStyle
{
    /// <summary>
    /// The main action of a screen: a raised button of <paramref name="color"/> (green unless
    /// told) <see cref="PrimaryHeight"/> high, whose "Label" child shows the translation of
    /// <paramref name="key"/> in white. Clicks by name reach it: name it as the screen's field.
    /// </summary>
    public static Button PrimaryButton(SceneObject parent, string name, Vector2 anchor, float width, Vector2 position, string key,
        Color? color = null) =>
        TextButton(parent, name, anchor, new Vector2(width, PrimaryHeight), position, key, color ?? Confirm, ButtonSize);

    /// <summary>A lesser action: a raised button <see cref="SecondaryHeight"/> high, blue unless told, with a translated label in the body size.</summary>
    public static Button SecondaryButton(SceneObject parent, string name, Vector2 anchor, float width, Vector2 position, string key,
        Color? color = null) =>
        TextButton(parent, name, anchor, new Vector2(width, SecondaryHeight), position, key, color ?? Accent, BodySize);

    /// <summary>A raised square button of <paramref name="color"/> showing <paramref name="icon"/> in white (back, settings, a power).</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 anchor, float side, Vector2 position, Sprite? icon,
        Color? color = null)
    {
        var o = parent.AddUiChild(name, anchor, new Vector2(side, side), position);
        var button = Raised(o, color ?? Accent);
        var image = o.AddStretchedChild("Icon", side * 0.18f, side * 0.2f, side * 0.18f, side * 0.16f).AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// A quiet way out (no thanks, skip): only its translated label, underlined by a thin bar, in
    /// <paramref name="color"/> (white unless told), on a transparent face that still takes clicks.
    /// </summary>
    public static Button LinkButton(SceneObject parent, string name, Vector2 anchor, float width, Vector2 position, string key,
        Color? color = null)
    {
        var o = parent.AddUiChild(name, anchor, new Vector2(width, SecondaryHeight), position);
        var face = o.AddComponent<Image>();
        face.Color = Color.Clear;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = Label(o, "Label", new Vector2(0.5f), new Vector2(width, SecondaryHeight - 30f), new Vector2(0f, 8f), key, BodySize,
            (color ?? OnDark).WithAlpha(0.8f));
        label.Bold = false;
        Pill(o, "Underline", new Vector2(0.5f, 0f), new Vector2(width * 0.4f, 6f), new Vector2(0f, 18f), (color ?? OnDark).WithAlpha(0.45f))
            .RaycastTarget = false;
        return button;
    }

    /// <summary>A raised round button <paramref name="diameter"/> across showing <paramref name="icon"/> (the HUD's power button).</summary>
    public static Button RoundIconButton(SceneObject parent, string name, Vector2 anchor, float diameter, Vector2 position, Sprite? icon,
        Color? color = null)
    {
        var o = parent.AddUiChild(name, anchor, new Vector2(diameter, diameter * 204f / 192f), position);
        var face = o.AddComponent<Image>();
        face.Sprite = RoundButtonSprite;
        face.Color = color ?? Accent;
        var button = Feedback(o.AddComponent<Button>(), face);
        var image = o.AddStretchedChild("Icon", diameter * 0.2f, diameter * 0.26f, diameter * 0.2f, diameter * 0.16f).AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>The translated label of a button made by these builders (its "Label" child), or null.</summary>
    public static I18nElement? ButtonLabel(Button button) =>
        button.Object.Find("Label")?.GetComponent<I18nElement>();

    /// <summary>
    /// Narrows a text button's label, evenly on both sides so it stays centred, to keep
    /// <paramref name="fromEdge"/> units at each end free for an icon: a long translation then
    /// shrinks instead of running under the icon.
    /// </summary>
    public static void MakeRoomForIcon(Button button, float fromEdge)
    {
        if (button.Object.Find("Label")?.Rect() is not { } label || button.Object.Rect() is not { } face) return;
        label.SizeDelta = new Vector2(Math.Max(0f, face.Size.X - 2f * fromEdge), label.SizeDelta.Y);
    }

    private static Button TextButton(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string key,
        Color color, int fontSize)
    {
        var o = parent.AddUiChild(name, anchor, size, position);
        var button = Raised(o, color);
        // The lip takes the bottom of the face; the label centres on what is left.
        float lip = size.Y * 0.08f;
        Label(o, "Label", new Vector2(0.5f), new Vector2(size.X - 2f * Gap, size.Y - 2f * lip), new Vector2(0f, lip * 0.5f), key,
            fontSize, OnDark);
        return button;
    }

    private static Button Raised(SceneObject o, Color color)
    {
        return Feedback(o.AddComponent<Button>(), Sliced(o, ButtonSprite, color));
    }

    private static Button Feedback(Button button, Image face)
    {
        button.TargetGraphic = face;
        button.HighlightedColor = new Color(1.06f, 1.06f, 1.06f);
        button.PressedColor = new Color(0.86f, 0.86f, 0.86f);
        button.DisabledColor = new Color(0.7f, 0.7f, 0.74f);
        return button;
    }
}
