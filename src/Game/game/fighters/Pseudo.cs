using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A fighter's name tag: a text above the fighter that faces the camera and shows its name (a
/// name with "You" in it is a translation key, so the player's default name is translated). It
/// pops and shrinks away when the fighter dies and grows back when it respawns. The player's own
/// tag is drawn in <see cref="OWN_COLOR"/>, a little larger and above every other.
/// </summary>
public sealed class Pseudo : ZPBehaviour
{
    /// <summary>The text's scale while shown.</summary>
    public const float SHOWN_SCALE = 0.15f;

    /// <summary>How much the tag swells before it shrinks away, and for how long, seconds.</summary>
    public const float POP_SCALE = 1.2f;
    public const float POP_SECONDS = 0.2f;

    /// <summary>How long the tag takes to shrink to nothing after its pop, seconds.</summary>
    public const float SHRINK_SECONDS = 0.5f;

    /// <summary>How long the tag takes to grow back on respawn, seconds.</summary>
    public const float APPEAR_SECONDS = 0.2f;

    /// <summary>Letter colour of the player's own tag: a warm gold no bot tag has.</summary>
    public static readonly Color OWN_COLOR = new(1f, 0.84f, 0.2f);

    // Keeps the player's tag readable where every tag is smallest, and ahead of the others.
    private const float OwnSizeFactor = 1.2f;
    private const int OwnPriority = 1;

    private const string TranslatedMarker = "You";

    /// <summary>The name text; its object turns to the camera (<see cref="LookAtCamera"/>).</summary>
    public TextMesh? pseudo;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LookAtCamera();
    }

    /// <summary>Shows <paramref name="name"/>, or its translation when it contains "You".</summary>
    public void Init(string name)
    {
        if (pseudo is null) return;
        bool translated = name.Contains(TranslatedMarker, StringComparison.Ordinal) && ZPManager.instance is not null;
        pseudo.Text = translated ? zpManager.i18nManager.GetString(name) : name;
    }

    /// <summary>Marks the tag as the player's own (gold, larger, on top) or as a bot's.</summary>
    public void SetOwn(bool own)
    {
        if (pseudo is null) return;
        if (own && pseudo.Priority != OwnPriority)
        {
            pseudo.CharacterSize *= OwnSizeFactor;
            pseudo.MinimumPixels *= OwnSizeFactor;
        }
        else if (!own && pseudo.Priority == OwnPriority)
        {
            pseudo.CharacterSize /= OwnSizeFactor;
            pseudo.MinimumPixels /= OwnSizeFactor;
        }
        pseudo.Priority = own ? OwnPriority : 0;
        pseudo.Color = own ? OWN_COLOR : Color.White;
    }

    /// <summary>The fighter died: the tag swells to 1.2 times its scale in 0.2 s, then shrinks to nothing in 0.5 s.</summary>
    public void Disapear()
    {
        if (pseudo is null) return;
        var text = pseudo.Node;
        text.TweenKill();
        World.Tweens.Sequence()
            .Append(text.TweenScale(text.LocalScale * POP_SCALE, POP_SECONDS))
            .Append(text.TweenScale(Vector3.Zero, SHRINK_SECONDS))
            .SetTarget(text);
    }

    /// <summary>The fighter respawned: the tag grows back to a uniform 0.15 in 0.2 s.</summary>
    public void Appear()
    {
        if (pseudo is null) return;
        pseudo.Node.TweenKill();
        pseudo.Node.TweenScale(new Vector3(SHOWN_SCALE), APPEAR_SECONDS);
    }

    /// <summary>Keeps the text facing the camera: its object gets a <see cref="LookAtCamera"/> if it has none.</summary>
    public void LookAtCamera()
    {
        if (pseudo is null) return;
        if (pseudo.GetComponent<LookAtCamera>() is null) pseudo.Object.AddComponent<LookAtCamera>();
    }
}
