using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>A bounce pad: a fighter that steps on it, bot or player, is thrown in one hop of height <see cref="strength"/> onto <see cref="spot"/>.</summary>
public sealed class Bouncer : ZPBehaviour
{
    /// <summary>Name of the pad's animation trigger.</summary>
    public const string BOUNCE = "Bounce";

    /// <summary>Scene data: height of the hop, metres.</summary>
    public float strength = 3f;

    /// <summary>Scene data: where the fighter lands.</summary>
    public Node? spot;

    private Animator? _animator;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _animator = Object.GetComponentInChildren<Animator>(includeInactive: true);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (HazardSupport.FighterOf(other) is not { isAlive: true } fighter || spot is null) return;
        _animator?.SetTrigger(BOUNCE);
        fighter.GoToSpot(spot, strength);
        if (World.Log.MinimumLevel <= LogLevel.Debug) World.Log.Debug($"[Hazard] Bouncer threw '{fighter.infos.name}'");
    }
}
