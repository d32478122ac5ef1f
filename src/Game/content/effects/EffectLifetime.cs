namespace ArenaBrawl;

/// <summary>Removes a short-lived effect a fixed time after it appears, so effects do not pile up during a match.</summary>
public sealed class EffectLifetime : ZPBehaviour
{
    /// <summary>Seconds of game time the effect lives.</summary>
    public float seconds = 1f;

    /// <inheritdoc />
    protected override void OnStart() => Destroy(Object, seconds);
}
