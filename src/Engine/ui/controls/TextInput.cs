namespace ArenaBrawl.Engine;

/// <summary>
/// A one-line field the player types into. Pressing it takes keyboard focus (pressing anywhere
/// else, Enter or Escape gives it up); typed text goes in at the caret, Backspace, Delete, the
/// arrows, Home and End edit and move, Ctrl+V pastes from the clipboard and Ctrl+C copies. Control
/// characters and line breaks are dropped; a non-zero <see cref="CharacterLimit"/> caps the length
/// (in UTF-16 units), also for pasted and assigned text. Enter runs the end-of-edit then the
/// submit listeners; Escape and losing focus run the end-of-edit listeners.
/// </summary>
public sealed partial class TextInput : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _limit;

    /// <summary>The text component that shows the typed text (its markup is turned off).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>A graphic shown only while the field is empty ("Enter a name…").</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>When true the field shows one <see cref="MaskCharacter"/> per character (unlock codes).</summary>
    public bool IsPassword { get; set; }

    /// <summary>The character shown for each typed one in a password field.</summary>
    public char MaskCharacter { get; set; } = '*';

    /// <summary>Largest length in UTF-16 units; 0 (the default) means no limit. Lowering it cuts the current text.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            Set(_text, notify: true);
        }
    }

    /// <summary>Listeners run with the new text after every change. A copy starts with none.</summary>
    [field: NotCopied]
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Listeners run with the text when editing ends (Enter, Escape, focus lost). A copy starts with none.</summary>
    [field: NotCopied]
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Listeners run with the text when Enter is pressed, after the end-of-edit listeners. A copy starts with none.</summary>
    [field: NotCopied]
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>The text; assigning cleans it, applies the limit and runs the change listeners when it differs.</summary>
    public string Text
    {
        get => _text;
        set => Set(value, notify: true);
    }

    /// <summary>True while the field has keyboard focus.</summary>
    [field: NotCopied]
    public bool IsFocused { get; private set; }

    /// <summary>Caret position as a character index in [0, text length].</summary>
    [field: NotCopied]
    public int CaretPosition { get; private set; }

    /// <summary>Sets the text without running the change listeners.</summary>
    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    /// <summary>Takes keyboard focus (taking it from any other field), caret at the end.</summary>
    public void Focus()
    {
        if (!IsInteractable()) return;
        var ui = UiSystem.Of(World);
        if (ui.FocusedInput is { } other && other != this) other.EndEdit();
        ui.FocusedInput = this;
        IsFocused = true;
        CaretPosition = _text.Length;
        RestartBlink();
    }

    /// <summary>Gives up keyboard focus and runs the end-of-edit listeners (nothing when not focused).</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        var ui = World.GetSystem<UiSystem>();
        if (ui is not null && ui.FocusedInput == this) ui.FocusedInput = null;
        UpdateCaretVisual(false);
        OnEndEdit.Raise(_text, World.Log, $"TextInput '{Name}' end-of-edit listener");
    }

    /// <summary>Inserts text at the caret as typing would: cleaned, cut to the limit, change listeners run.</summary>
    public void Insert(string text)
    {
        string clean = TypedText.Clean(text);
        if (clean.Length == 0) return;
        int room = _limit > 0 ? Math.Max(0, _limit - _text.Length) : clean.Length;
        clean = TypedText.Clip(clean, room);
        if (clean.Length == 0) return;
        int at = Math.Clamp(CaretPosition, 0, _text.Length);
        CaretPosition = at + clean.Length;
        Set(_text.Insert(at, clean), notify: true);
    }

    /// <summary>Inserts the clipboard's text at the caret (what Ctrl+V does).</summary>
    public void Paste() => Insert(UiSystem.Of(World).Clipboard.GetText());

    /// <summary>Focuses the field, as a click would.</summary>
    public void OnPointerClick() => Focus();

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable()) return;
        if (!IsFocused) Focus();
        PlaceCaretAt(pointer);
    }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
        }
        Refresh();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    private void Set(string? value, bool notify)
    {
        string clean = TypedText.Clip(TypedText.Clean(value ?? ""), _limit > 0 ? _limit : int.MaxValue);
        bool changed = clean != _text;
        _text = clean;
        CaretPosition = Math.Clamp(CaretPosition, 0, _text.Length);
        Refresh();
        if (changed && notify && Object is not null) OnValueChanged.Raise(_text, World.Log, $"TextInput '{Name}' change listener");
    }

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Content = IsPassword ? new string(MaskCharacter, _text.Length) : _text;
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }
}
