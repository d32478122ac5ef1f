using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    // Props are copies of the "Props/" templates made into the arena's own template, so every
    // match's fresh copy of the arena brings them whole again, and whatever a broken one leaves
    // behind goes with that copy. They keep their bodies: the navigation bake leaves out colliders
    // with a body, so the bots' ground has no hole where a prop stood once it is gone.
    private static void BuildProps(Arena arena, SceneObject root)
    {
        var group = root.AddChild("Props");
        var resources = arena.World.Resources;
        for (int i = 0; i < arena.Def.Props.Count; i++)
        {
            var prop = arena.Def.Props[i];
            string path = PropTemplates.Folder + "/" + prop.Kind;
            if (resources.Load<SceneObject>(path) is not { } template)
            {
                arena.World.Log.Error($"[Arena] '{arena.Def.Name}': no prop template '{path}'; prop {i} is left out.");
                continue;
            }
            var at = new Vector3(prop.At.X, arena.HeightAt(prop.At, "Props"), prop.At.Y);
            var copy = arena.World.Instantiate(template, at, MathUtil.Euler(0f, prop.Yaw, 0f), group);
            copy.Name = prop.Kind.ToString() + i;
        }
    }
}
