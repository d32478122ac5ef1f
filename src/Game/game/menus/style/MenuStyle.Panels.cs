using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public static partial class MenuStyle
{
    private const float ShadowReach = 40f;
    private const float ShadowDrop = 18f;

    /// <summary>
    /// A full-screen child of <paramref name="parent"/> with nothing drawn: the root of a screen,
    /// laid over the whole canvas.
    /// </summary>
    public static SceneObject Layer(SceneObject parent, string name) => parent.AddStretchedChild(name);

    /// <summary>The indigo gradient over the whole parent, for screens that hide the arena.</summary>
    public static Image Backdrop(SceneObject parent, string name = "Backdrop")
    {
        var image = parent.AddStretchedChild(name).AddComponent<Image>();
        image.Sprite = BackdropSprite;
        return image;
    }

    /// <summary>A dark veil over the whole parent that also swallows the pointer, for screens shown over the arena.</summary>
    public static Image Veil(SceneObject parent, string name = "Veil")
    {
        var image = parent.AddStretchedChild(name).AddComponent<Image>();
        image.Color = VeilColor;
        return image;
    }

    /// <summary>
    /// A rounded card with a soft drop shadow: an object named <paramref name="name"/> placed at
    /// <paramref name="anchor"/> of the parent (pivot at the anchor), holding a "Shadow" and a
    /// "Face" that ignore layout groups. Add content to the returned object; it draws over the face.
    /// </summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color? face = null)
    {
        var panel = parent.AddUiChild(name, anchor, size, position);
        var shadow = panel.AddStretchedChild("Shadow", -ShadowReach, -ShadowReach - ShadowDrop, -ShadowReach, -ShadowReach + ShadowDrop);
        Sliced(shadow, ShadowSprite, Color.White).RaycastTarget = false;
        shadow.AddComponent<LayoutElement>().IgnoreLayout = true;
        var faceObject = panel.AddStretchedChild("Face");
        Sliced(faceObject, PanelSprite, face ?? Surface);
        faceObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return panel;
    }

    /// <summary>A flat rounded inset (a row, a slot) without shadow, its image on the object itself.</summary>
    public static Image Card(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var o = parent.AddUiChild(name, anchor, size, position);
        return Sliced(o, PanelSprite, color);
    }

    /// <summary>A capsule of <paramref name="color"/>, the look of the HUD's pills and of small badges.</summary>
    public static Image Pill(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var o = parent.AddUiChild(name, anchor, size, position);
        return Sliced(o, PillSprite, color);
    }

    /// <summary>Puts a nine-sliced <paramref name="sprite"/> tinted <paramref name="color"/> on <paramref name="o"/>.</summary>
    public static Image Sliced(SceneObject o, Sprite sprite, Color color)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }
}
