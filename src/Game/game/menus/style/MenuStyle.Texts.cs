using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public static partial class MenuStyle
{
    /// <summary>
    /// A translated label: the text shows the translation of <paramref name="key"/> in the current
    /// language and follows language changes (through an <see cref="I18nElement"/>). Centred,
    /// bold, shrinking to fit its rectangle down to <see cref="SmallSize"/> rather than overflowing.
    /// </summary>
    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string key,
        int fontSize = BodySize, Color? color = null)
    {
        var text = Plain(parent, name, anchor, size, position, key, fontSize, color);
        text.Object.AddComponent<I18nElement>();
        return text;
    }

    /// <summary>A translated screen title in the title size, white for dark backdrops unless told.</summary>
    public static Text Title(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string key, Color? color = null) =>
        Label(parent, name, anchor, size, position, key, TitleSize, color ?? OnDark);

    /// <summary>
    /// A text whose content the screen writes itself (numbers, names, composed sentences): same
    /// look as <see cref="Label"/> but not bound to a key. Content that comes from translations is
    /// the screen's to translate.
    /// </summary>
    public static Text Plain(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string content,
        int fontSize = BodySize, Color? color = null)
    {
        var text = parent.AddUiChild(name, anchor, size, position).AddComponent<Text>();
        text.Content = content;
        text.Alignment = UiAlignment.MiddleCenter;
        text.Color = color ?? Ink;
        text.Bold = true;
        Fit(text, fontSize);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Lets <paramref name="text"/> shrink from <paramref name="fontSize"/> to fit its rectangle (never below <see cref="SmallSize"/> unless it starts lower).</summary>
    public static void Fit(Text text, int fontSize)
    {
        text.FontSize = fontSize;
        text.MaxSize = fontSize;
        text.MinSize = Math.Min(fontSize, SmallSize);
        text.BestFit = true;
    }
}
