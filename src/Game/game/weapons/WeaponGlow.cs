using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The glow of a pedestal: its colours, which pedestals take which, and the recolouring. A
/// pedestal's glow is the first child of the first child of its first child; the faint glow is the
/// second child of that same parent.
/// </summary>
public static class WeaponGlow
{
    private const float Lighten = 0.3f;
    private const float FaintAlpha = 15f / 255f;

    /// <summary>The blue glow.</summary>
    public static readonly Color BLUE = new(4f / 255f, 135f / 255f, 217f / 255f, 1f);

    /// <summary>The orange glow.</summary>
    public static readonly Color ORANGE = new(242f / 255f, 159f / 255f, 5f / 255f, 1f);

    // Keyed by the name of a pedestal's copy ("AxeGrabbable(Clone)"), as the supply and the props make them.
    private static readonly Dictionary<string, WeaponKind> ByCopyName = WeaponKinds.All.ToDictionary(k => k.Pedestal + "(Clone)", StringComparer.Ordinal);

    /// <summary>
    /// The glow for a pedestal copy named <paramref name="copyName"/>: blue, orange, or none (the
    /// template keeps its own colours). A pedestal from a prop (<paramref name="fromProp"/>) has a
    /// shorter blue list: its scissors and saw throwers glow orange.
    /// </summary>
    public static Color? For(string copyName, bool fromProp)
    {
        if (!ByCopyName.TryGetValue(copyName, out var kind)) return ORANGE;
        return (fromProp ? kind.PropGlow ?? kind.Glow : kind.Glow) switch
        {
            PedestalGlow.Blue => BLUE,
            PedestalGlow.Orange => ORANGE,
            _ => null,
        };
    }

    /// <summary>Colours the pedestal copy <paramref name="socle"/> by its name (see <see cref="For"/>).</summary>
    public static void ColourByName(SceneObject socle, bool fromProp)
    {
        if (For(socle.Name, fromProp) is { } colour) ChangeWeaponSocleColors(socle, colour);
    }

    /// <summary>
    /// Recolours the glow of <paramref name="socle"/> with <paramref name="c"/>: the glow runs from
    /// <paramref name="c"/> lightened by 0.3 (at most 1) to <paramref name="c"/>, opaque; the faint glow takes
    /// <paramref name="c"/> at an alpha of 15/255 and keeps the alpha it fades to. A pedestal laid
    /// out otherwise is left as it is, with a warning.
    /// </summary>
    public static void ChangeWeaponSocleColors(SceneObject socle, Color c)
    {
        var parent = FirstChild(FirstChild(socle.Node));
        var glow = FirstChild(parent)?.Object.GetComponent<ParticleSystem>();
        if (parent is null || glow is null)
        {
            socle.World.Log.Warning($"[WeaponGlow] '{socle.Name}' has no glow at its first child's first child's first child; its colours stay.");
            return;
        }
        glow.StartColor = new Color(Lighter(c.R), Lighter(c.G), Lighter(c.B), 1f);
        glow.EndColor = c.WithAlpha(1f);
        if (parent.ChildCount > 1 && parent.GetChild(1).Object.GetComponent<ParticleSystem>() is { } faint)
        {
            faint.StartColor = c.WithAlpha(FaintAlpha);
            faint.EndColor = c.WithAlpha(faint.EndColor.A);
        }
    }

    // Gradient keys are colours, so a lightened channel stops at 1.
    private static float Lighter(float channel) => Math.Min(1f, channel + Lighten);

    private static Node? FirstChild(Node? node) => node is { ChildCount: > 0 } ? node.GetChild(0) : null;
}
