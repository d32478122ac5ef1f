namespace ArenaBrawl.Engine;

public sealed partial class Body
{
    /// <summary>Default of <see cref="SleepThreshold"/>: 0.005 J/kg, about 0.1 m/s for a body that slides.</summary>
    public const float DefaultSleepThreshold = 0.01f;

    /// <summary>Default of <see cref="SleepDelay"/>, seconds of game time.</summary>
    public const float DefaultSleepDelay = 0.4f;

    private float _sleepThreshold = DefaultSleepThreshold;
    private float _sleepDelay = DefaultSleepDelay;
    [NotCopied] internal float TurnRadiusSquared = 0.1f;

    /// <summary>
    /// Kinetic energy per kilogram, in J/kg, below which the body may fall asleep (default
    /// <see cref="DefaultSleepThreshold"/>). Its sliding part (v²/2) and its turning part (the
    /// turn's energy about the body's stiffest axis, per kilogram) are each held to it, so that a
    /// small part such as a ragdoll's forearm may quiver faster than a crate and still rest.
    /// Bodies joined by joints or touching fall asleep together, once every one of them has stayed
    /// below its threshold for <see cref="SleepDelay"/>. Kinematic bodies sleep only when they do not
    /// move at all. Negative values are logged and ignored.
    /// </summary>
    public float SleepThreshold
    {
        get => _sleepThreshold;
        set
        {
            _sleepThreshold = NonNegative(value, nameof(SleepThreshold), _sleepThreshold);
            ApplySleep();
        }
    }

    /// <summary>
    /// Seconds of game time the body must stay below <see cref="SleepThreshold"/> before it may
    /// fall asleep (default <see cref="DefaultSleepDelay"/>). Negative values are logged and ignored.
    /// </summary>
    public float SleepDelay
    {
        get => _sleepDelay;
        set
        {
            _sleepDelay = NonNegative(value, nameof(SleepDelay), _sleepDelay);
            ApplySleep();
        }
    }

    /// <summary>Sets the turning part of the sleep test from the body's stiffest moment of inertia per kilogram (m²).</summary>
    internal void SetTurnRadiusSquared(float inertiaPerKilogram)
    {
        TurnRadiusSquared = inertiaPerKilogram > 1e-9f ? inertiaPerKilogram : 0.1f;
        ApplySleep();
    }

    private void ApplySleep()
    {
        var rigid = Rigid;
        if (rigid is null) return;
        float twice = 2f * _sleepThreshold;
        rigid.DeactivationThreshold = (angular: MathF.Sqrt(twice / TurnRadiusSquared), linear: MathF.Sqrt(twice));
        rigid.DeactivationTime = TimeSpan.FromSeconds(_sleepDelay);
    }
}
