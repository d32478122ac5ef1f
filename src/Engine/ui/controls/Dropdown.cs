namespace ArenaBrawl.Engine;

/// <summary>
/// A control showing the chosen entry of a list of options; a click opens the list over everything
/// else (its own canvas on top, with a blocker that closes it when the pointer lands outside). The
/// entries of the open list are named "Item i: text", so scripts can click them by name. Choosing
/// an entry sets <see cref="Value"/>, updates the caption and runs the listeners.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler
{
    private List<DropdownOption> _options = new();
    private int _value;

    /// <summary>The text that shows the chosen option's label.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>The image that shows the chosen option's icon.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>The options in order. Changing the list directly needs <see cref="RefreshShownValue"/>.</summary>
    public List<DropdownOption> Options
    {
        get => _options;
        set
        {
            _options = value ?? new List<DropdownOption>();
            RefreshShownValue();
        }
    }

    /// <summary>Listeners run with the new index whenever the choice changes. A copy starts with none.</summary>
    [field: NotCopied]
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Index of the chosen option, clamped to the list (0 when it is empty); changing it runs the listeners.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Label of the chosen option, or an empty string.</summary>
    public string SelectedText => _value < _options.Count ? _options[_value].Text : "";

    /// <summary>Font size of the entries in the open list; 0 takes the caption's.</summary>
    public int ItemFontSize { get; set; }

    /// <summary>Sets the chosen index without running the listeners.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Removes every option; the value becomes 0.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Adds options with these labels at the end.</summary>
    public void AddOptions(IEnumerable<string> labels)
    {
        foreach (var l in labels) _options.Add(new DropdownOption(l ?? ""));
        RefreshShownValue();
    }

    /// <summary>Adds these options at the end.</summary>
    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        foreach (var o in options) _options.Add(o);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption text and image.</summary>
    public void RefreshShownValue()
    {
        _value = _options.Count == 0 ? 0 : Math.Clamp(_value, 0, _options.Count - 1);
        if (CaptionText is not null) CaptionText.Content = SelectedText;
        if (CaptionImage is not null)
        {
            var sprite = _value < _options.Count ? _options[_value].Image : null;
            CaptionImage.Sprite = sprite;
            CaptionImage.Enabled = sprite is not null;
        }
    }

    /// <summary>Opens the list, as a click would (nothing while not interactable or already open).</summary>
    public void OnPointerClick()
    {
        if (IsInteractable()) Show();
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => RefreshShownValue();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Set(int value, bool notify)
    {
        int v = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        bool changed = v != _value;
        _value = v;
        RefreshShownValue();
        if (changed && notify && Object is not null) OnValueChanged.Raise(v, World.Log, $"Dropdown '{Name}' value listener");
    }
}
