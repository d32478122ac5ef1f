using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The two joystick objects of the game scene, each on its own canvas drawn below the screens so
/// that their buttons take presses first: the dynamic stick that steers the player's fighter (the
/// whole window is its touch area), and the game's own fixed-size stick, hidden.
/// </summary>
public static class JoystickObjects
{
    private const int SortOrder = -10;

    /// <summary>The dynamic stick with its <see cref="JoystickSetter"/>.</summary>
    public static SceneObject BuildDynamic(World world, SceneObject parent)
    {
        var o = world.CreateCanvas("DynamicJoystick", SortOrder, parent: parent).Object;
        o.AddComponent<Engine.Joystick>().Kind = JoystickKind.Dynamic;
        o.AddComponent<JoystickSetter>();
        return o;
    }

    /// <summary>The game's own stick: a ring with a knob (<see cref="Joystick.tapPos"/>).</summary>
    public static SceneObject BuildStatic(World world, SceneObject parent)
    {
        var canvas = world.CreateCanvas("StaticJoystick", SortOrder, parent: parent).Object;
        var theme = UiSystem.Of(world).Theme;
        var stick = canvas.AddUiChild("Joystick", new Vector2(0.5f), new Vector2(260f), Vector2.Zero);
        var ring = stick.AddComponent<Image>();
        ring.Sprite = theme.RingSprite;
        ring.Color = Color.White.WithAlpha(0.85f);
        ring.RaycastTarget = false;
        var knob = stick.AddUiChild("TapPos", new Vector2(0.5f), new Vector2(110f), Vector2.Zero);
        var dot = knob.AddComponent<Image>();
        dot.Sprite = theme.CircleSprite;
        dot.Color = Color.White.WithAlpha(0.95f);
        dot.RaycastTarget = false;
        var joystick = stick.AddComponent<Joystick>();
        joystick.tapPos = knob.Node;
        stick.SetActive(false);
        return canvas;
    }
}
