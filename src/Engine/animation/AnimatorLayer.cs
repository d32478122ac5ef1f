namespace ArenaBrawl.Engine;

/// <summary>
/// A layer of a controller: a state machine whose pose is laid over the layers below it with the
/// layer's weight, on the bones its clips animate. Layer 0 is the base and always applies in full.
/// Made by <see cref="AnimatorController.AddLayer"/>.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _defaultState;

    internal AnimatorLayer(AnimatorController controller, int index, string name, float defaultWeight)
    {
        Controller = controller;
        Index = index;
        Name = name;
        DefaultWeight = Math.Clamp(defaultWeight, 0f, 1f);
    }

    /// <summary>The controller this layer belongs to.</summary>
    public AnimatorController Controller { get; }

    /// <summary>Position in the controller's layer list.</summary>
    public int Index { get; }

    /// <summary>The layer's name.</summary>
    public string Name { get; }

    /// <summary>Weight in [0, 1] every animator starts with (ignored on layer 0).</summary>
    public float DefaultWeight { get; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried from whatever state plays, before that state's own transitions.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state the layer starts in (and returns to on rebind): the first added unless set.</summary>
    /// <exception cref="ArgumentException">Set to a state of another layer.</exception>
    public AnimatorState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            if (value is not null) CheckOwn(value);
            _defaultState = value;
        }
    }

    /// <summary>Adds a state that plays <paramref name="clip"/> (or nothing when null).</summary>
    /// <exception cref="ArgumentException">The layer already has a state of that name.</exception>
    public AnimatorState AddState(string name, AnimationClip? clip) =>
        Add(new AnimatorState(this, _states.Count, CheckName(name)) { Clip = clip });

    /// <summary>Adds a state that plays the clip in the controller's slot <paramref name="slot"/>.</summary>
    /// <exception cref="ArgumentException">The name is taken or the controller has no such slot.</exception>
    public AnimatorState AddSlotState(string name, string slot)
    {
        int index = Controller.FindSlot(slot);
        if (index < 0) throw new ArgumentException($"Controller '{Controller.Name}' has no clip slot '{slot}'.", nameof(slot));
        return Add(new AnimatorState(this, _states.Count, CheckName(name)) { Slot = slot, SlotIndex = index });
    }

    /// <summary>Adds a state that plays <paramref name="tree"/>.</summary>
    /// <exception cref="ArgumentException">The name is taken or the tree's parameter is not a float of the controller.</exception>
    public AnimatorState AddBlendState(string name, BlendTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        var parameter = Controller.RequireParameter(tree.Parameter, AnimatorParameterType.Float);
        return Add(new AnimatorState(this, _states.Count, CheckName(name)) { BlendTree = tree, BlendParameter = parameter });
    }

    /// <summary>Adds a transition to <paramref name="destination"/> that can be taken from any state.</summary>
    /// <exception cref="ArgumentException">The destination belongs to another layer.</exception>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.1f)
    {
        CheckOwn(destination);
        var t = new AnimatorTransition(Controller, destination, duration);
        _anyState.Add(t);
        return t;
    }

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    /// <summary>The state whose name has the id <paramref name="nameHash"/>, or null.</summary>
    public AnimatorState? FindState(int nameHash)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].NameHash == nameHash) return _states[i];
        }
        return null;
    }

    internal void CheckOwn(AnimatorState state)
    {
        if (state.Layer != this)
            throw new ArgumentException($"State '{state.Name}' belongs to layer '{state.Layer.Name}', not '{Name}'.", nameof(state));
    }

    private string CheckName(string name)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        return name;
    }

    private AnimatorState Add(AnimatorState state)
    {
        _states.Add(state);
        return state;
    }

    /// <inheritdoc />
    public override string ToString() => $"AnimatorLayer({Name})";
}
