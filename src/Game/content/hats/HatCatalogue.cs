using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>The catalogue's hat tables, by hat index: the models (none for entry 0, no hat) and the icons of the skin screen.</summary>
internal static class HatCatalogue
{
    // The models are drawn on the head's own units; a little larger and lower, they sit over the
    // big toy head down to the brow rather than perch on its crown.
    private const float HatScale = 1.2f;
    private const float HatDrop = -0.06f;

    /// <summary>A template per hat, kept outside every scene; entry 0 is none.</summary>
    public static SceneObject?[] Templates(World world)
    {
        var templates = new SceneObject?[Hats.All.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            var design = Hats.All[i];
            if (design.Model is null) continue;
            var root = world.CreateTemplate("Hat" + design.Name);
            var model = root.AddChild("Model");
            model.Node.LocalScale = new System.Numerics.Vector3(HatScale);
            model.Node.LocalPosition = new System.Numerics.Vector3(0f, HatDrop, 0f);
            design.Model(new HatModel(model));
            templates[i] = root;
        }
        return templates;
    }

    /// <summary>An icon per hat.</summary>
    public static Sprite?[] Icons()
    {
        var icons = new Sprite?[Hats.All.Count];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = new HatIcon();
            Hats.All[i].Icon(icon);
            icons[i] = icon.Sprite.Build("Hat " + Hats.All[i].Name);
        }
        return icons;
    }
}
