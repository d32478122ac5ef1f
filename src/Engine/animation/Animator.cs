namespace ArenaBrawl.Engine;

/// <summary>
/// Plays a controller on the bones below its object: every frame, after the timed calls and
/// routines, the world's <see cref="AnimationSystem"/> advances each enabled animator by the frame's
/// game time × <see cref="Speed"/>, blends its layers into the bones' local poses and fires the
/// events its clips passed. A disabled animator is not evaluated, so its pose stays as it was.
/// Per-animator values (parameters, playing states, layer weights) start from the controller's
/// defaults; an instantiated copy starts afresh and gets its own copy of the <see cref="Override"/>.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? _controller;
    private AnimatorOverride? _override;
    private float _speed = 1f;

    [NotCopied] private AnimatorController? _bound;
    [NotCopied] private AnimatorLayerRuntime[] _layers = [];
    [NotCopied] private float[] _floats = [];
    [NotCopied] private int[] _ints = [];
    [NotCopied] private AnimatorPose? _pose;
    [NotCopied] private List<PendingEvent> _pending = new();
    [NotCopied] private HashSet<long>? _warned;
    [NotCopied] internal int SystemSlot = -1;

    internal readonly record struct PendingEvent(AnimationClip Clip, AnimationEvent Event);

    /// <summary>
    /// The controller played. With an <see cref="Override"/> this is the override's controller;
    /// setting another controller drops the override and restarts every layer at its default state.
    /// </summary>
    public AnimatorController? Controller
    {
        get => _override?.Controller ?? _controller;
        set
        {
            if (_override is not null && _override.Controller != value) _override = null;
            _controller = value;
        }
    }

    /// <summary>
    /// The per-animator slot clips, or null to play the controller's default clips. Setting an
    /// override also makes its controller this animator's <see cref="Controller"/>.
    /// </summary>
    public AnimatorOverride? Override
    {
        get => _override;
        set
        {
            _override = value;
            if (value is not null) _controller = value.Controller;
        }
    }

    /// <summary>Playback rate of the whole animator (1 = as authored; never below 0). Transitions run at this rate too.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int LayerCount => EnsureBound() is null ? 0 : _layers.Length;

    /// <summary>Number of bone nodes the clips played so far have bound.</summary>
    public int BoundBoneCount => _pose?.BoneCount ?? 0;

    /// <summary>
    /// A stable id for a parameter or state name (32-bit FNV-1a of its characters), to compute once
    /// and pass to the id-taking members. Pure: the same name gives the same id in every world.
    /// </summary>
    public static int StringToHash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619;
        }
        return unchecked((int)h);
    }

    /// <summary>
    /// Puts every bone back in its rest pose, finds the bones of the clips anew (after parts of the
    /// hierarchy changed) and restarts every layer at its default state. Parameter values are kept.
    /// </summary>
    public void Rebind()
    {
        _pose?.Unbind();
        if (EnsureBound() is null) return;
        for (int i = 0; i < _layers.Length; i++) _layers[i].Reset();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        // The first animator of a world brings the system that evaluates it, as colliders bring physics.
        var system = World.GetSystem<AnimationSystem>() ?? World.AddSystem(new AnimationSystem());
        system.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetSystem<AnimationSystem>()?.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnCopied(Component source, CloneMap map) =>
        _override = ((Animator)source)._override?.Copy();

    /// <summary>Advances, blends and writes the pose; then fires the events passed, while the animator stays active.</summary>
    internal void Evaluate(float deltaTime, AnimationSystem system)
    {
        if (EnsureBound() is null) return;
        float step = deltaTime * _speed;
        _pending.Clear();
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            Advance(layer, step, collectEvents: i == 0 || layer.Weight > 0f);
        }
        _pose ??= new AnimatorPose(this);
        _pose.BeginFrame();
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            float weight = i == 0 ? 1f : layer.Weight;
            if (weight <= 0f) continue;
            _pose.BeginLayer();
            if (layer.InTransition)
            {
                float next = layer.NextWeight;
                Sample(layer.Current, 1f - next);
                Sample(layer.Next, next);
            }
            else
            {
                Sample(layer.Current, 1f);
            }
            _pose.EndLayer(weight);
        }
        _pose.Write();
        for (int i = 0; i < _pending.Count && IsActiveAndEnabled; i++) system.Fire(this, _pending[i].Clip, _pending[i].Event);
        _pending.Clear();
    }

    private void Sample(in Playback playback, float weight)
    {
        if (weight <= 0f) return;
        var motion = MotionOf(playback.State);
        if (motion.A is not null) _pose!.AddClip(motion.A, Motion.ClipTime(motion.A, playback.Time), weight * motion.WeightA);
        if (motion.B is not null) _pose!.AddClip(motion.B, Motion.ClipTime(motion.B, playback.Time), weight * motion.WeightB);
    }

    private AnimatorController? EnsureBound()
    {
        var controller = Controller;
        if (controller is null)
        {
            WarnOnce(WarnKey.NoController, 0, $"Animator on '{Object.Name}' has no controller.");
            return null;
        }
        if (controller != _bound) Bind(controller);
        else if (_floats.Length != controller.Parameters.Count || _layers.Length != controller.Layers.Count) Grow(controller);
        return controller;
    }

    private void Bind(AnimatorController controller)
    {
        _bound = controller;
        _floats = [];
        _ints = [];
        _layers = [];
        Grow(controller);
    }

    // A controller may gain parameters or layers after its first use; values set so far are kept.
    private void Grow(AnimatorController controller)
    {
        int had = _floats.Length;
        var parameters = controller.Parameters;
        Array.Resize(ref _floats, parameters.Count);
        Array.Resize(ref _ints, parameters.Count);
        for (int i = had; i < parameters.Count; i++)
        {
            var p = parameters[i];
            _floats[i] = p.Type == AnimatorParameterType.Float ? p.DefaultValue : 0f;
            _ints[i] = p.Type == AnimatorParameterType.Float ? 0 : (int)MathF.Round(p.DefaultValue);
        }
        int hadLayers = _layers.Length;
        Array.Resize(ref _layers, controller.Layers.Count);
        for (int i = hadLayers; i < _layers.Length; i++) _layers[i] = new AnimatorLayerRuntime(controller.Layers[i]);
    }

    private enum WarnKey
    {
        NoController,
        Parameter,
        State,
        Layer,
    }

    private void WarnOnce(WarnKey key, int id, string message)
    {
        _warned ??= new HashSet<long>();
        if (_warned.Add(((long)key << 32) | (uint)id)) World.Log.Warning(message);
    }
}
