using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Billboard particles emitted from the node: a steady rate and timed bursts, each particle with a
/// random lifetime, speed and size, its colour and size changing over its life, pulled by gravity
/// and slowed by drag. Simulated by <see cref="RenderWorld"/> after the after-per-frame hooks (in
/// game time unless <see cref="UseUnscaledTime"/>), in every host; the window draws all particles
/// of a frame in one dynamic mesh. Randomness comes from a source seeded from the world's when the
/// system is created, so seeded runs repeat.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>
    /// Layers whose solid colliders a particle collides with (0, the default: none). A particle that
    /// meets one along its path of the frame dies there, and every behaviour on the system's object
    /// hears of it through <see cref="Behaviour.OnParticleCollision"/> in the same simulation pass.
    /// </summary>
    public int CollisionMask { get; set; }

    /// <summary>Whether the cycle starts again when it ends.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Starts playing when enabled the first time.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second emitted while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Bursts of each cycle, in time order.</summary>
    public List<ParticleBurst> Bursts { get; set; } = new();

    /// <summary>Seconds a new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Speed of a new particle in metres per second.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(2f);

    /// <summary>Size of a new particle in metres.</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(0.3f);

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life; the colour runs linearly from <see cref="StartColor"/> to this.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size at the end of life as a multiple of the starting size (linear over life).</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Multiple of 9.81 m/s² pulling particles down (0 for none, negative to rise).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of velocity lost per second, in [0, 1].</summary>
    public float Drag { get; set; }

    /// <summary>Where particles start and which way they go.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the emitting shape in metres.</summary>
    public float ShapeRadius { get; set; } = 0.2f;

    /// <summary>Half opening angle of the cone shape in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Particles stay where they were emitted when the node moves (true) or move with it (false).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Most particles alive at once; emission waits while full.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Advance in real time, unaffected by the time scale (UI effects, pause screens).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Added to what is behind instead of mixed by alpha (sparks, glows).</summary>
    public bool Additive { get; set; }

    /// <summary>Shape of one particle; null draws a soft round spot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>True while emitting (particles may outlive a stop).</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    /// <summary>The live particles; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _buffer.AsSpan(0, _count);

    /// <summary>Size in metres of a particle now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (1f + (EndSizeMultiplier - 1f) * p.LifeFraction);

    /// <summary>Colour of a particle now.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.LifeFraction);

    /// <summary>World position of a particle (its position itself in world space, carried by the node in local space).</summary>
    public Vector3 WorldPositionOf(in Particle p) => WorldSpace ? p.Position : Node.TransformPoint(p.Position);

    /// <inheritdoc />
    protected internal override void OnCreate() => Reseed();

    /// <summary>
    /// Draws the particles' randomness anew from the world's source, as the system does when it is
    /// made: an effect kept and played again this way draws what a new copy of it would have.
    /// </summary>
    public void Reseed() => _random.Reseed(World.Random.NextUInt() | ((ulong)World.Random.NextUInt() << 32));

    /// <inheritdoc />
    protected internal override void OnDestroy() => ReleaseBuffer();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        RenderWorld.Of(World).Track(this, true);
        if (PlayOnAwake && !_startedOnce) Play();
        _startedOnce = true;
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Of(World).Track(this, false);
}
