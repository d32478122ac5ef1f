namespace ArenaBrawl.Engine;

/// <summary>
/// A state of a layer's state machine. It plays one motion: a fixed clip, the clip in a named
/// slot of the controller (which an <see cref="AnimatorOverride"/> may replace per animator), a
/// <see cref="ArenaBrawl.Engine.BlendTree"/>, or nothing. Made by the <see cref="AnimatorLayer"/> builders.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private float _speed = 1f;

    internal AnimatorState(AnimatorLayer layer, int index, string name)
    {
        Layer = layer;
        Index = index;
        Name = name;
        NameHash = Animator.StringToHash(name);
    }

    /// <summary>The layer this state belongs to.</summary>
    public AnimatorLayer Layer { get; }

    /// <summary>Position in the layer's state list.</summary>
    public int Index { get; }

    /// <summary>The state's name, unique in its layer.</summary>
    public string Name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of <see cref="Name"/>.</summary>
    public int NameHash { get; }

    /// <summary>The fixed clip, or null when the state plays a slot, a blend tree or nothing.</summary>
    public AnimationClip? Clip { get; internal init; }

    /// <summary>Name of the clip slot this state plays, or null.</summary>
    public string? Slot { get; internal init; }

    /// <summary>The blend tree this state plays, or null.</summary>
    public BlendTree? BlendTree { get; internal init; }

    /// <summary>Playback rate of the state (1 = as authored); never below 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public AnimatorParameter? SpeedParameter { get; private set; }

    /// <summary>The transitions out of this state, tried in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal int SlotIndex { get; init; } = -1;

    internal AnimatorParameter? BlendParameter { get; init; }

    /// <summary>Adds a transition to <paramref name="destination"/> blending over <paramref name="duration"/> seconds.</summary>
    /// <exception cref="ArgumentException">The destination belongs to another layer.</exception>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.1f)
    {
        Layer.CheckOwn(destination);
        var t = new AnimatorTransition(Layer.Controller, destination, duration);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Multiplies the state's rate by the float parameter <paramref name="parameter"/>; returns this state.</summary>
    /// <exception cref="ArgumentException">The controller has no float of that name.</exception>
    public AnimatorState WithSpeedParameter(string parameter)
    {
        SpeedParameter = Layer.Controller.RequireParameter(parameter, AnimatorParameterType.Float);
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => $"AnimatorState({Name})";
}
