using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The game's own fixed-size stick: a base shown where the touch lands and a knob that follows the
/// touch but stays within 100 units of the base. Positions are screen positions (the world
/// position of interface nodes). Hidden until <see cref="Display"/> is called.
/// </summary>
public sealed class Joystick : ZPBehaviour
{
    /// <summary>How far the knob may go from the base, in screen units.</summary>
    public const float KNOB_RANGE = 100f;

    /// <summary>The knob's node.</summary>
    public Node? tapPos;

    /// <summary>Shows the stick at <paramref name="p"/> if it was hidden, and moves the knob towards <paramref name="p"/>.</summary>
    public void Display(Vector2 p)
    {
        var at = new Vector3(p.X, p.Y, 0f);
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
            Node.Position = at;
        }
        if (tapPos is null) return;
        tapPos.Position = at;
        var centre = Node.Position;
        var offset = at - centre;
        float distance = offset.Length();
        if (distance > KNOB_RANGE) tapPos.Position = centre + offset / distance * KNOB_RANGE;
    }

    /// <summary>Hides the stick.</summary>
    public void Released() => Object.SetActive(false);
}
