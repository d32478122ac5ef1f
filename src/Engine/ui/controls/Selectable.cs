namespace ArenaBrawl.Engine;

/// <summary>
/// The base of every control: an interactable flag (a disabled control and everything below it
/// is drawn dimmed and ignores the pointer and scripted clicks), a target graphic tinted by state
/// (normal, highlighted under the pointer, pressed, disabled) and press feedback (the control
/// shrinks slightly while held). Canvas groups above can make it non-interactable too.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>When false the control ignores input and is drawn dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; when unset, the first graphic on the control's object.</summary>
    public Graphic? TargetGraphic { get; set; }

    internal Graphic? ResolvedTarget => TargetGraphic ?? GetComponent<Graphic>();

    /// <summary>Tint of the target graphic at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while the pointer hovers over the control.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while the control is held.</summary>
    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);

    /// <summary>Tint while the control is not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Opacity factor of the whole control (and its children) while it is not interactable.</summary>
    public float DisabledAlpha { get; set; } = 0.55f;

    /// <summary>Scale of the control while held (1 turns the feedback off).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>True while the pointer that went down on this control is held.</summary>
    [field: NotCopied]
    public bool IsPressed { get; internal set; }

    /// <summary>True while the pointer is over this control.</summary>
    [field: NotCopied]
    public bool IsHovered { get; internal set; }

    [field: NotCopied]
    internal float FeedbackScale { get; set; } = 1f;

    /// <summary>True when the control responds: interactable, active and enabled, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        return UiSystem.GroupsAllowInteraction(Node);
    }

    /// <summary>The tint the target graphic has now.</summary>
    public Color CurrentTint =>
        !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable()) IsPressed = true;
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    /// <inheritdoc />
    protected internal override void OnEnable() => UiSystem.Of(World).AddSelectable(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        FeedbackScale = 1f;
        World.GetSystem<UiSystem>()?.RemoveSelectable(this);
    }
}
