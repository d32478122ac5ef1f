namespace ArenaBrawl.Engine;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/>; the check mark graphic is shown while on
/// (through its <see cref="Graphic.RendererAlpha"/>, before the listeners run, so a listener may
/// change it) and value-changed listeners get the new state.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;

    /// <summary>The check mark shown while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Listeners run with the new state whenever it changes through <see cref="IsOn"/> or a click. A copy starts with none.</summary>
    [field: NotCopied]
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The state; setting a different value shows or hides the check mark and runs the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state and the check mark without running the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Flips the state as a click would (nothing while not interactable).</summary>
    public void OnPointerClick()
    {
        if (!IsInteractable()) return;
        IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => ShowCheck();

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowCheck();
        if (notify && Object is not null) OnValueChanged.Raise(value, World.Log, $"Toggle '{Name}' value listener");
    }

    private void ShowCheck()
    {
        if (Graphic is not null) Graphic.RendererAlpha = _isOn ? 1f : 0f;
    }
}
