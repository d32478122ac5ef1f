namespace ArenaBrawl.Engine;

/// <summary>
/// An animation controller asset: parameters, named clip slots and layers, each with a state
/// machine. One controller is shared by every animator that uses it; per-animator values
/// (parameters, playing states, layer weights) live in the <see cref="Animator"/>, and per-animator
/// slot clips in an <see cref="AnimatorOverride"/>. Build it completely before it is first played;
/// builder misuse (a duplicate name, an unknown parameter) throws, since it is a content bug.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<int, int> _parameterById = new();
    private readonly List<string> _slots = new();
    private readonly List<AnimationClip?> _slotDefaults = new();
    private readonly List<AnimatorLayer> _layers = new();

    /// <summary>Makes an empty controller.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The layers; index 0 is the base layer.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Names of the clip slots in the order they were added.</summary>
    public IReadOnlyList<string> Slots => _slots;

    /// <summary>Adds a parameter with the value every animator starts with.</summary>
    /// <exception cref="ArgumentException">The name (or its id) is already used.</exception>
    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        var p = new AnimatorParameter(name, type, defaultValue) { Index = _parameters.Count };
        if (!_parameterById.TryAdd(p.Id, p.Index))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}' (or one with the same id).", nameof(name));
        _parameters.Add(p);
        return p;
    }

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorParameter AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Adds a float parameter.</summary>
    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Adds an int parameter.</summary>
    public AnimatorParameter AddInt(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>The parameter named <paramref name="name"/>, or null.</summary>
    public AnimatorParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));

    /// <summary>The parameter with the id <paramref name="id"/>, or null.</summary>
    public AnimatorParameter? FindParameter(int id) =>
        _parameterById.TryGetValue(id, out int i) ? _parameters[i] : null;

    /// <summary>Adds a named clip slot holding <paramref name="defaultClip"/> until an override replaces it; returns its index.</summary>
    /// <exception cref="ArgumentException">The slot exists already.</exception>
    public int AddSlot(string name, AnimationClip? defaultClip)
    {
        if (FindSlot(name) >= 0) throw new ArgumentException($"Controller '{Name}' already has a clip slot '{name}'.", nameof(name));
        _slots.Add(name);
        _slotDefaults.Add(defaultClip);
        return _slots.Count - 1;
    }

    /// <summary>Index of the slot named <paramref name="name"/>, or −1.</summary>
    public int FindSlot(string name) => _slots.IndexOf(name);

    /// <summary>The clip the slot at <paramref name="index"/> holds without an override.</summary>
    public AnimationClip? GetSlotDefault(int index) => (uint)index < (uint)_slotDefaults.Count ? _slotDefaults[index] : null;

    /// <summary>Adds a layer. Its weight starts at <paramref name="defaultWeight"/> (layer 0 always weighs 1).</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var layer = new AnimatorLayer(this, _layers.Count, name, defaultWeight);
        _layers.Add(layer);
        return layer;
    }

    internal AnimatorParameter RequireParameter(string name, AnimatorParameterType type)
    {
        var p = FindParameter(name);
        if (p is null || p.Type != type)
            throw new ArgumentException($"Controller '{Name}' has no {type} parameter '{name}'.", nameof(name));
        return p;
    }

    /// <inheritdoc />
    public override string ToString() => $"AnimatorController({Name})";
}
