using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game.Fighters;

namespace ArenaBrawl.Tests.Game.Hazards;

/// <summary>
/// Real fighters on a flat "Ground" floor (top at y = 0) at Home, with hazards made the way the
/// arena builder makes them, under the current arena so that they go with it.
/// </summary>
internal sealed class HazardField : IDisposable
{
    private HazardField(TestMatch fighters) => Field = fighters;

    public TestMatch Field { get; }

    public TestMatch Run => Field;

    public World World => Field.World;

    public Character Player => Field.Player;

    public List<Character> Fighters => Field.Fighters;

    public float Now => World.Time.GameTime;

    public static HazardField Start(int bots = 0)
    {
        var field = new HazardField(TestMatch.OnFloor(bots));
        field.Field.Settle();
        return field;
    }

    public SceneObject Arena => Run.Game.map!.Object;

    public void Play() => Field.Play();

    public void Seconds(float s) => Run.Host.StepSeconds(s);

    /// <summary>A canon at <paramref name="at"/> with its landing marker, made now.</summary>
    public Canon Canon(Vector3 at)
    {
        var marker = World.CreateObject("Marker", Arena).AddComponent<SpriteRenderer>();
        marker.Enabled = false;
        var o = World.CreateObject("Canon", Arena);
        o.SetActive(false);
        o.Node.Position = at;
        var canon = o.AddComponent<Canon>();
        canon.target = marker;
        canon.layerGround = 1 << GameLayers.GroundLayer;
        o.SetActive(true);
        return canon;
    }

    /// <summary>A component on a new object under the arena at <paramref name="at"/>.</summary>
    public T Add<T>(Vector3 at, string name) where T : Component, new()
    {
        var o = World.CreateObject(name, Arena);
        o.Node.Position = at;
        return o.AddComponent<T>();
    }

    /// <summary>Live objects under the trash whose names start with <paramref name="prefix"/>, active ones only.</summary>
    public int InTrash(string prefix)
    {
        var trash = Run.Game.trash!;
        int n = 0;
        for (int i = 0; i < trash.ChildCount; i++)
        {
            var o = trash.GetChild(i).Object;
            if (o.ActiveSelf && o.Name.StartsWith(prefix, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    public void Dispose() => Field.Dispose();
}
