using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public static partial class MenuStyle
{
    /// <summary>An image keeping the aspect of <paramref name="sprite"/>, tinted <paramref name="color"/> (white unless told), not catching the pointer.</summary>
    public static Image Icon(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Sprite? sprite,
        Color? color = null)
    {
        var image = parent.AddUiChild(name, anchor, size, position).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A horizontal gauge: a capsule track named <paramref name="name"/> with a "Fill" child of
    /// <paramref name="color"/> filled from the left. Returns the fill; its fill amount (0 … 1) is the value.
    /// </summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null,
        Color? track = null)
    {
        var back = Pill(parent, name, anchor, size, position, track ?? Track);
        back.RaycastTarget = false;
        float inset = Math.Min(size.Y * 0.14f, 10f);
        var fill = back.Object.AddStretchedChild("Fill", inset, inset, inset, inset).AddComponent<Image>();
        fill.Sprite = BarSprite;
        fill.Color = color ?? Accent;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A round gauge: a disc of <paramref name="track"/> under a radial fill of <paramref name="color"/> running clockwise from the top. Returns the fill.</summary>
    public static Image RadialGauge(SceneObject parent, string name, Vector2 anchor, float diameter, Vector2 position, Color color,
        Color? track = null)
    {
        var back = Icon(parent, name, anchor, new Vector2(diameter), position, CircleSprite, track ?? HudPill);
        var fill = Icon(back.Object, "Fill", new Vector2(0.5f), new Vector2(diameter), Vector2.Zero, CircleSprite, color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 1f;
        return fill;
    }
}
