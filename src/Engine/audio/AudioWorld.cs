using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The sound of a world: the enabled sources and listener, a master volume and a global pause. It
/// advances every source's playback after the after-per-frame hooks, in real time, in every host;
/// the window's audio output reads it after each frame and plays what it says. Components find it
/// with <see cref="Of"/>.
/// </summary>
public sealed class AudioWorld : EngineSystem
{
    private static readonly SystemPlace[] Stages =
    [
        new(SystemStage.Input, SystemOrder.InputAudio),
        new(SystemStage.LateFrame, SystemOrder.LateFrameAudio),
    ];

    /// <inheritdoc />
    protected internal override IReadOnlyList<SystemPlace> Places => Stages;

    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<(AudioSource Source, AudioOneShot Shot)> _oneShots = new();
    private int _heard;

    /// <summary>The audio system of <paramref name="world"/>, added on first use.</summary>
    public static AudioWorld Of(World world) => world.GetSystem<AudioWorld>() ?? world.AddSystem(new AudioWorld());

    /// <summary>Volume of everything, in [0, 1].</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>
    /// One-shots of one clip that may sound at once; a further one-shot of that clip is dropped
    /// while they all play, so a crowd firing one effect stays a few voices instead of a roar.
    /// </summary>
    public int VoicesPerClip { get; set; } = 4;

    /// <summary>Holds every source where it is (the application's pause) while set.</summary>
    public bool Paused { get; set; }

    /// <summary>Enabled sources.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The first enabled listener, or null (spatial sources then play unfaded and centred).</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>
    /// One-shots not yet played, in order: those of the last frame and any fired since. A host
    /// that plays them calls <see cref="ClearOneShots"/>; with no host listening, the next frame
    /// drops the ones fired before the last after-per-frame stage. None fired between frames is lost.
    /// </summary>
    public IReadOnlyList<(AudioSource Source, AudioOneShot Shot)> OneShots => _oneShots;

    /// <summary>The volume a source plays at now, in [0, 1]: master × source volume × distance fade (0 when muted).</summary>
    public float VolumeOf(AudioSource source)
    {
        if (source.Mute) return 0f;
        float fade = Listener is { } l ? source.Attenuation(l.Node.Position) : 1f;
        return Math.Clamp(MasterVolume, 0f, 1f) * Math.Clamp(source.Volume, 0f, 1f) * fade;
    }

    /// <summary>Stereo position of a source in [−1 (left), 1 (right)]; 0 for sources that are not spatial or without a listener.</summary>
    public float PanOf(AudioSource source)
    {
        if (!source.Spatial || Listener is not { } l) return 0f;
        var to = source.Node.Position - l.Node.Position;
        float d = to.Length();
        if (d < 1e-4f) return 0f;
        return Math.Clamp(Vector3.Dot(to / d, l.Node.Right), -1f, 1f);
    }

    internal void TrackSource(AudioSource s, bool add)
    {
        if (add && !_sources.Contains(s)) _sources.Add(s);
        else if (!add) _sources.Remove(s);
    }

    internal void TrackListener(AudioListener l, bool add)
    {
        if (add && !_listeners.Contains(l)) _listeners.Add(l);
        else if (!add) _listeners.Remove(l);
    }

    /// <summary>Empties <see cref="OneShots"/>; called by a host once it has played every one listed.</summary>
    public void ClearOneShots()
    {
        _oneShots.Clear();
        _heard = 0;
    }

    internal void QueueOneShot(AudioSource source, AudioOneShot shot) => _oneShots.Add((source, shot));

    /// <inheritdoc />
    protected internal override void OnInput()
    {
        // Shots fired between two frames (by the host, a test, a callback outside the loop) wait
        // for the end of the next frame instead of being dropped unheard.
        _oneShots.RemoveRange(0, Math.Min(_heard, _oneShots.Count));
        _heard = 0;
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame()
    {
        _heard = _oneShots.Count;
        if (Paused) return;
        float dt = World.Time.UnscaledDeltaTime;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
    }
}
