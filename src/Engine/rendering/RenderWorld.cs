namespace ArenaBrawl.Engine;

/// <summary>
/// What a world shows: its render settings, the enabled cameras, lights and renderers (kept in the
/// order they were enabled), the debug views, and the simulation of particles and trails, which runs
/// after the after-per-frame hooks in every host, headless included. The window host reads it after
/// each frame and draws; nothing here knows how. Components find it with <see cref="Of"/>.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    private static readonly SystemPlace[] Stages = [new(SystemStage.LateFrame, SystemOrder.LateFrameRendering)];

    /// <inheritdoc />
    protected internal override IReadOnlyList<SystemPlace> Places => Stages;

    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<ParticleSystem> _particles = new();
    private readonly List<TrailRenderer> _trails = new();
    private readonly List<TextMesh> _texts = new();
    private readonly List<IDebugView> _debugViews = new();
    private readonly List<Particle[]> _spareParticles = new();

    // Enough for the effects of a busy moment; past it, spent buffers are left to the collector.
    private const int MaxSpareParticleBuffers = 64;

    /// <summary>The render system of <paramref name="world"/>, added on first use.</summary>
    public static RenderWorld Of(World world) => world.GetSystem<RenderWorld>() ?? world.AddSystem(new RenderWorld());

    /// <summary>Ambient light, sky, fog and sun of the world.</summary>
    public RenderSettings Settings { get; } = new();

    /// <summary>Enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled lights.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Enabled mesh renderers.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    /// <summary>Enabled ground sprites.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    /// <summary>Enabled particle systems.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    /// <summary>Enabled trails.</summary>
    public IReadOnlyList<TrailRenderer> Trails => _trails;

    /// <summary>Enabled 3D texts.</summary>
    public IReadOnlyList<TextMesh> Texts => _texts;

    /// <summary>Views that draw debug lines (the physics view); shown while <see cref="DebugViewsVisible"/> is set.</summary>
    public IReadOnlyList<IDebugView> DebugViews => _debugViews;

    /// <summary>Whether the host draws the debug views (F9 in the window).</summary>
    public bool DebugViewsVisible { get; set; }

    /// <summary>
    /// The camera the world is seen through: the enabled camera tagged "MainCamera" with the highest
    /// <see cref="Camera.Depth"/>, else any enabled camera with the highest depth; null when none.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            bool bestTagged = false;
            foreach (var c in _cameras)
            {
                bool tagged = c.Object.CompareTag(Camera.MainCameraTag);
                if (best is null || (tagged && !bestTagged) || (tagged == bestTagged && c.Depth > best.Depth))
                {
                    best = c;
                    bestTagged = tagged;
                }
            }
            return best;
        }
    }

    /// <summary>
    /// The light that acts as the sun: <see cref="RenderSettings.Sun"/> when it is enabled, else the
    /// brightest enabled directional light; null when there is none.
    /// </summary>
    public Light? Sun
    {
        get
        {
            if (Settings.Sun is { } s && s.IsActiveAndEnabled) return s;
            Light? best = null;
            foreach (var l in _lights)
            {
                if (l.Type == LightType.Directional && (best is null || l.Intensity > best.Intensity)) best = l;
            }
            return best;
        }
    }

    /// <summary>
    /// Increases whenever the set of static mesh renderers changes (enabled, disabled, mesh or
    /// material swapped, static flag set); the window rebuilds its merged scenery when it does.
    /// </summary>
    public int StaticVersion { get; private set; }

    /// <summary>Tells the host to rebuild the merged static scenery (after moving a static renderer).</summary>
    public void MarkStaticChanged() => StaticVersion++;

    /// <summary>Adds a debug view (drawn while <see cref="DebugViewsVisible"/>); adding one twice has no effect.</summary>
    public void AddDebugView(IDebugView view)
    {
        if (!_debugViews.Contains(view)) _debugViews.Add(view);
    }

    /// <summary>Removes a debug view.</summary>
    public void RemoveDebugView(IDebugView view) => _debugViews.Remove(view);

    internal void Track(Component c, bool add)
    {
        switch (c)
        {
            case Camera x: Update(_cameras, x, add); break;
            case Light x: Update(_lights, x, add); break;
            case MeshRenderer x:
                Update(_meshRenderers, x, add);
                if (x.IsStatic) StaticVersion++;
                break;
            case SpriteRenderer x: Update(_sprites, x, add); break;
            case ParticleSystem x: Update(_particles, x, add); break;
            case TrailRenderer x: Update(_trails, x, add); break;
            case TextMesh x: Update(_texts, x, add); break;
        }
    }

    private static void Update<T>(List<T> list, T item, bool add)
    {
        if (add)
        {
            if (!list.Contains(item)) list.Add(item);
        }
        else
        {
            list.Remove(item);
        }
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame()
    {
        var time = World.Time;
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Step(p.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        for (int i = 0; i < _trails.Count; i++) _trails[i].Step(time.GameTime);
    }

    /// <summary>A particle buffer of at least <paramref name="length"/>: the smallest spare one that fits, else a new one. Owned by the caller until it is given back.</summary>
    internal Particle[] RentParticles(int length)
    {
        int best = -1;
        for (int i = 0; i < _spareParticles.Count; i++)
        {
            int l = _spareParticles[i].Length;
            if (l >= length && (best < 0 || l < _spareParticles[best].Length)) best = i;
        }
        if (best < 0) return new Particle[length];
        var buffer = _spareParticles[best];
        _spareParticles[best] = _spareParticles[^1];
        _spareParticles.RemoveAt(_spareParticles.Count - 1);
        return buffer;
    }

    /// <summary>Takes back a buffer from <see cref="RentParticles"/> (empty buffers and those past the spare limit are dropped); the caller must not use it again.</summary>
    internal void ReturnParticles(Particle[] buffer)
    {
        if (buffer.Length == 0 || _spareParticles.Count >= MaxSpareParticleBuffers) return;
        _spareParticles.Add(buffer);
    }
}
