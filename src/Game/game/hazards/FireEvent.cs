using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A fire vent: 10 s after it is made, and every 10 s after, whatever the match is doing, it
/// flames for 3 s; a fighter in the flames meanwhile is knocked out for 3 s.
/// </summary>
public sealed class FireEvent : ZPBehaviour
{
    private const float Period = 10f;
    private const float BurnSeconds = 3f;
    private const float KnockSeconds = 3f;

    private Collider? _collider;
    private ParticleSystem? _fire;
    private Action? _putOut;

    /// <summary>True while the flames burn.</summary>
    public bool isBurning => _collider is { Enabled: true };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _collider = Object.GetComponentInChildren<Collider>(includeInactive: true);
        _fire = Object.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (_collider is not null) _collider.Enabled = false;
        InvokeRepeating(nameof(Furnace), Period, Period);
    }

    /// <summary>Lights the flames for 3 s.</summary>
    public void Furnace()
    {
        _fire?.Play();
        if (_collider is null) return;
        _collider.Enabled = true;
        _putOut ??= PutOut;
        InvokeCallback(BurnSeconds, _putOut);
    }

    private void PutOut()
    {
        if (_collider is not null) _collider.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (HazardSupport.FighterOf(other) is { } fighter) fighter.KnockOut(KnockSeconds);
    }
}
