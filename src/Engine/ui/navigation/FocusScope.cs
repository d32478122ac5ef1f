namespace ArenaBrawl.Engine;

/// <summary>
/// What keyboard and gamepad navigation may reach on one screen: the screen's controls in the
/// order Tab walks them, the control that has focus when the screen shows, and the button that
/// Escape or gamepad B presses (its back or close button). Put it on the screen's root object; the
/// scope enabled last among the active ones is the one navigated (a panel over a screen takes the
/// keys until it hides, then the screen under it gets them back with the focus it had).
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>The screen's controls in Tab order; arrows move among the same controls by their place on screen.</summary>
    public List<Selectable> Order { get; } = new();

    /// <summary>The control focused when the scope becomes the navigated one; null takes the first reachable one of <see cref="Order"/>.</summary>
    public Selectable? Default { get; set; }

    /// <summary>The button Escape and gamepad B press, or null when the screen has no way back.</summary>
    public Button? Back { get; set; }

    /// <summary>The control of this scope that has focus now, or null.</summary>
    [field: NotCopied]
    public Selectable? Focused { get; internal set; }

    /// <summary>Declares the order, default and back button in one call; returns the scope.</summary>
    public FocusScope Declare(Selectable? defaultControl, Button? back, params Selectable?[] order)
    {
        Order.Clear();
        foreach (var s in order)
        {
            if (s is not null) Order.Add(s);
        }
        Default = defaultControl;
        Back = back;
        return this;
    }

    /// <summary>True when <paramref name="s"/> can take focus now: alive, shown and interactable.</summary>
    public static bool Reachable(Selectable? s) => s is not null && !s.IsDestroyed && s.IsInteractable();

    /// <summary>The control focus starts on: the default when it is reachable, else the first reachable one.</summary>
    public Selectable? Initial()
    {
        if (Reachable(Default)) return Default;
        foreach (var s in Order)
        {
            if (Reachable(s)) return s;
        }
        return null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => UiSystem.Of(World).AddScope(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        // A screen shown again starts on its default, as a player expects of a fresh screen.
        Focused = null;
        World.GetSystem<UiSystem>()?.RemoveScope(this);
    }
}
