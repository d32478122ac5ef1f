using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Names the behaviours of the persistent and active scenes that have had their first-frame step, each as the path
/// of child indices from the scene's roots, the type and its place among that object's components
/// of the type ("a0/4/1:ArenaBrawl.UIRescue:0", "p" or "a" for the scene), and gives a fresh world's same behaviours that step.
/// The interface is built the same way at every boot, so the paths name the same objects.
/// </summary>
public static class StartedBehaviours
{
    /// <summary>The started behaviours of <paramref name="world"/>'s persistent and active scenes.</summary>
    public static List<string> Of(World world)
    {
        var found = new List<string>();
        foreach (var (prefix, scene) in Scenes(world))
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++) Walk(roots[i], prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), found);
        }
        return found;
    }

    private static (string Prefix, Scene Scene)[] Scenes(World world) => [("p", world.Scenes.PersistentScene), ("a", world.Scenes.ActiveScene)];

    /// <summary>Starts each behaviour of <paramref name="names"/> that has not started in <paramref name="world"/>; names that find nothing are skipped.</summary>
    public static void StartIn(World world, IEnumerable<string> names)
    {
        var scenes = Scenes(world);
        foreach (string name in names)
        {
            string[] parts = name.Split(':');
            if (parts.Length != 3 || parts[0].Length < 2 || !int.TryParse(parts[2], out int place)) continue;
            var scene = scenes.FirstOrDefault(s => s.Prefix == parts[0][..1]).Scene;
            if (scene is null) continue;
            var roots = scene.RootObjects;
            SceneObject? o = null;
            foreach (string step in parts[0][1..].Split('/'))
            {
                if (!int.TryParse(step, out int index))
                {
                    o = null;
                    break;
                }
                if (o is null) o = index < roots.Count ? roots[index] : null;
                else o = index < o.Node.ChildCount ? o.Node.GetChild(index).Object : null;
                if (o is null) break;
            }
            if (o is null) continue;
            int seen = 0;
            foreach (var c in o.Components)
            {
                if (c is not Behaviour b || b.GetType().FullName != parts[1]) continue;
                if (seen++ != place) continue;
                if (!b.HasStarted) world.StartNow(b);
                break;
            }
        }
    }

    private static void Walk(SceneObject o, string path, List<string> found)
    {
        var places = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var c in o.Components)
        {
            if (c is not Behaviour b) continue;
            string type = b.GetType().FullName ?? b.GetType().Name;
            int place = places.GetValueOrDefault(type);
            places[type] = place + 1;
            if (b.HasStarted) found.Add($"{path}:{type}:{place}");
        }
        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            // The match's own objects are built anew for every match.
            if (o.GetComponent<global::ArenaBrawl.Game>() is not null) break;
            Walk(o.Node.GetChild(i).Object, path + "/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), found);
        }
    }
}
