using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The fighter's name tag and blob shadow. The tag floats above the hat, white for bots and
/// gold for the player (<see cref="Pseudo"/>), never smaller on the screen than
/// <see cref="MinimumPixels"/>. The shadow is a soft dark spot the width of the fighter's
/// shoulders; its copy also holds the player's marker, a ring in the player's colour a little
/// wider than the shadow, both ground sprites that the window draws in one batch.
/// </summary>
internal static class FighterTag
{
    /// <summary>Height of the tag's letters in metres.</summary>
    public const float LetterHeight = 0.2f;

    /// <summary>Smallest letter height of a bot's tag on the screen, pixels: one that yields to a nearer tag still keeps 15.</summary>
    public const float MinimumPixels = 20f;

    /// <summary>Where the tag floats above the feet, in the fighter's units (it stands 2.3 tall; the hat reaches about 2.7).</summary>
    public const float TagHeight = 3.3f;

    // Sizes in the fighter's units (the fighter object is scaled by 0.25).
    private const float ShadowSize = 2.4f;
    private const float MarkerSize = 3.2f;
    private static readonly Color ShadowColor = new(0.02f, 0.03f, 0.08f, 0.45f);

    /// <summary>Adds the <see cref="Pseudo"/> and its text under <paramref name="root"/>'s "Pseudo" node and the <see cref="ShadowDisplay"/> to <paramref name="root"/>.</summary>
    public static void Add(World world, SceneObject root)
    {
        var tag = root.Find(FighterTemplate.NameTag)!;
        tag.Node.LocalPosition = new Vector3(0f, TagHeight, 0f);
        var text = tag.AddChild("Text");
        text.Node.LocalScale = new Vector3(Pseudo.SHOWN_SCALE);
        var mesh = text.AddComponent<TextMesh>();
        // Sizes hold at the text's shown scale.
        mesh.CharacterSize = LetterHeight / Pseudo.SHOWN_SCALE;
        mesh.MinimumPixels = MinimumPixels / Pseudo.SHOWN_SCALE;
        mesh.OutlineColor = new Color(0.05f, 0.05f, 0.1f, 0.9f);
        tag.AddComponent<Pseudo>().pseudo = mesh;

        root.AddComponent<ShadowDisplay>().shadow = Shadow(world);
    }

    private static SceneObject Shadow(World world)
    {
        var shadow = world.CreateTemplate("Shadow");
        var spot = shadow.AddComponent<SpriteRenderer>();
        spot.Color = ShadowColor;
        spot.Size = new Vector2(ShadowSize);
        var marker = shadow.AddChild(ShadowDisplay.MARKER_NAME);
        var ring = marker.AddComponent<SpriteRenderer>();
        ring.Sprite = Ring(64);
        ring.Size = new Vector2(MarkerSize);
        ring.SortingOrder = 1;
        marker.SetActive(false);
        return shadow;
    }

    // A white ring with soft edges, a fifth of the radius thick, to be tinted by the sprite's colour.
    private static Texture Ring(int size)
    {
        var t = new Texture(size, size, "MarkerRing");
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size / 2f);
                float a = Math.Clamp(1f - MathF.Abs(d - 0.82f) / 0.12f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, MathF.Min(1f, a * 1.6f)));
            }
        }
        return t;
    }
}
