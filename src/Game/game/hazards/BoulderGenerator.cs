using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A boulder chute: from 2 s after play starts, and every 2 s after, a boulder rolls out of it,
/// up to half a metre either side of its mouth along its own x axis. Boulders are its children;
/// spent ones are sent again.
/// </summary>
public sealed class BoulderGenerator : ZPBehaviour
{
    private const float Period = 2f;
    private const float Spread = 0.5f;

    private readonly List<Boulder> _boulders = new();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GAME is { } g) g.onStateChanged += Launch;
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        if (GAME is { } g) g.onStateChanged -= Launch;
        CancelInvoke(nameof(GenerateBoulder));
    }

    /// <summary>Starts the boulders when the match enters Playing.</summary>
    public void Launch(Game.States state)
    {
        if (state != Game.States.Playing) return;
        InvokeRepeating(nameof(GenerateBoulder), Period, Period);
    }

    /// <summary>Sends one boulder out of the chute.</summary>
    public void GenerateBoulder()
    {
        var offset = Node.Right * World.Random.Range(-Spread, Spread);
        if (Boulder() is { } boulder) boulder.Node.Position = Node.Position + offset;
    }

    private Boulder? Boulder()
    {
        foreach (var spent in _boulders)
        {
            if (!EngineObject.Alive(spent) || spent.Object.ActiveSelf) continue;
            spent.Node.SetPositionAndRotation(Node.Position, Quaternion.Identity);
            spent.Roll();
            return spent;
        }
        if (resourcesManager.GetTemplate(ResourcesManager.BOULDER_TEMPLATE) is not { } template) return null;
        var boulder = World.Instantiate(template, Node.Position, Quaternion.Identity, Object).GetComponent<Boulder>();
        if (boulder is not null) _boulders.Add(boulder);
        return boulder;
    }
}
