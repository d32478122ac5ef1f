using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A fire vent: 10 s after it is made, and every 10 s after, whatever the match is doing, it
/// flames for 3 s; a fighter in the flames meanwhile is knocked out for 3 s. A second before, its
/// smoke (a child particle system named "Smoke", when it has one) warns that it is about to burn.
/// </summary>
public sealed class FireEvent : ZPBehaviour
{
    private const float Period = 10f;
    private const float BurnSeconds = 3f;
    private const float KnockSeconds = 3f;
    private const float WarningSeconds = 1f;
    private const string SmokeName = "Smoke";

    private Collider? _collider;
    private ParticleSystem? _fire;
    private ParticleSystem? _smoke;

    /// <summary>True while the flames burn.</summary>
    public bool isBurning => _collider is { Enabled: true };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _collider = Object.GetComponentInChildren<Collider>(includeInactive: true);
        _fire = Object.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        _smoke = Object.FindRecursive(SmokeName)?.GetComponent<ParticleSystem>();
        if (_collider is not null) _collider.Enabled = false;
        InvokeRepeating(nameof(Furnace), Period, Period);
        if (_smoke is not null) InvokeRepeating(nameof(Smoulder), Period - WarningSeconds, Period);
    }

    /// <summary>Puffs the warning smoke.</summary>
    public void Smoulder() => _smoke?.Play();

    /// <summary>Lights the flames for 3 s.</summary>
    public void Furnace()
    {
        _fire?.Play();
        if (_collider is null) return;
        _collider.Enabled = true;
        Invoke(nameof(PutOut), BurnSeconds);
    }

    /// <summary>Puts the flames' heat out (the flames themselves burn out on their own).</summary>
    public void PutOut()
    {
        if (_collider is not null) _collider.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (HazardSupport.FighterOf(other) is { } fighter) HazardSupport.KnockOut(World, fighter, KnockSeconds, "Vent");
    }
}
