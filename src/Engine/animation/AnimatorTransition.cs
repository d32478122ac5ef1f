namespace ArenaBrawl.Engine;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: taken when every
/// condition holds and, with an exit time, once the source state has played that far. The poses
/// blend over <see cref="Duration"/> seconds. Triggers tested by the conditions are cleared when the
/// transition is taken. Made by <see cref="AnimatorState.AddTransition"/> or
/// <see cref="AnimatorLayer.AddAnyStateTransition"/>; the condition builders return the transition
/// so that a line reads as a rule: <c>idle.AddTransition(run, 0.1f).When("Moving")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();
    private float _duration;

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, float duration)
    {
        _controller = controller;
        Destination = destination;
        Duration = duration;
    }

    /// <summary>The state this transition goes to.</summary>
    public AnimatorState Destination { get; }

    /// <summary>Blend time in seconds of game time (0 switches at once).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>True when the transition waits for the source state to reach <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalized time of the source state (1 = one length of its motion) from which the transition
    /// may be taken. Below 1 on a looping state it is tested on each pass; otherwise from that time on.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Waits until the source state reaches <paramref name="normalizedTime"/>; returns this transition.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 1f;
        return this;
    }

    /// <summary>Lets a transition from any state restart its own destination; returns this transition.</summary>
    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    /// <summary>Requires the bool <paramref name="parameter"/> on, or the trigger set; returns this transition.</summary>
    /// <exception cref="ArgumentException">The controller has no bool or trigger of that name.</exception>
    public AnimatorTransition When(string parameter) =>
        Add(parameter, AnimatorConditionMode.If, 0f, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);

    /// <summary>Requires the bool <paramref name="parameter"/> off; returns this transition.</summary>
    /// <exception cref="ArgumentException">The controller has no bool of that name.</exception>
    public AnimatorTransition WhenNot(string parameter) =>
        Add(parameter, AnimatorConditionMode.IfNot, 0f, AnimatorParameterType.Bool, AnimatorParameterType.Bool);

    /// <summary>Requires the float or int <paramref name="parameter"/> above <paramref name="threshold"/>; returns this transition.</summary>
    /// <exception cref="ArgumentException">The controller has no float or int of that name.</exception>
    public AnimatorTransition WhenGreater(string parameter, float threshold) =>
        Add(parameter, AnimatorConditionMode.Greater, threshold, AnimatorParameterType.Float, AnimatorParameterType.Int);

    /// <summary>Requires the float or int <paramref name="parameter"/> below <paramref name="threshold"/>; returns this transition.</summary>
    /// <exception cref="ArgumentException">The controller has no float or int of that name.</exception>
    public AnimatorTransition WhenLess(string parameter, float threshold) =>
        Add(parameter, AnimatorConditionMode.Less, threshold, AnimatorParameterType.Float, AnimatorParameterType.Int);

    /// <summary>Requires the int <paramref name="parameter"/> to equal <paramref name="value"/>; returns this transition.</summary>
    /// <exception cref="ArgumentException">The controller has no int of that name.</exception>
    public AnimatorTransition WhenEquals(string parameter, int value) =>
        Add(parameter, AnimatorConditionMode.Equals, value, AnimatorParameterType.Int, AnimatorParameterType.Int);

    /// <summary>Requires the int <paramref name="parameter"/> to differ from <paramref name="value"/>; returns this transition.</summary>
    /// <exception cref="ArgumentException">The controller has no int of that name.</exception>
    public AnimatorTransition WhenNotEqual(string parameter, int value) =>
        Add(parameter, AnimatorConditionMode.NotEqual, value, AnimatorParameterType.Int, AnimatorParameterType.Int);

    private AnimatorTransition Add(string name, AnimatorConditionMode mode, float threshold,
        AnimatorParameterType allowed, AnimatorParameterType alsoAllowed)
    {
        var p = _controller.FindParameter(name);
        if (p is null || (p.Type != allowed && p.Type != alsoAllowed))
        {
            throw new ArgumentException(
                $"Controller '{_controller.Name}' has no {allowed}{(allowed == alsoAllowed ? "" : " or " + alsoAllowed)} parameter '{name}'.",
                nameof(name));
        }
        _conditions.Add(new AnimatorCondition(p, mode, threshold));
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => $"AnimatorTransition(→ {Destination.Name})";
}
