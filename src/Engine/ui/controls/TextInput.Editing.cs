/*
 * Handles the focused field's keyboard input and draws its blinking caret. ProcessKeyboard turns
 * keys into edits that go through Insert or Set, which clean the text, apply the limit and raise
 * the change listeners, while plain caret moves go through MoveCaret. UpdateCaret later advances
 * the blink clock and has UpdateCaretVisual show, hide and position the caret object.
 * CaretPosition is shared by both paths and counts UTF-16 units.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class TextInput
{
    private const float BlinkPeriod = 1f;

    [NotCopied] private float _blink;
    [NotCopied] private SceneObject? _caret;

    /// <summary>Handles this frame's typing and editing keys while focused (called by the UI system in the input stage).</summary>
    internal void ProcessKeyboard(InputState input, IClipboard clipboard)
    {
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        bool control = input.IsKeyDown(Key.LeftControl);
        // Text typed while left Ctrl is down is dropped, so a shortcut's letter does not land in
        // the field.
        if (input.HasTypedText && !control) Insert(input.TypedText);
        if (control && input.WasKeyPressed(Key.V)) Insert(clipboard.GetText());
        if (control && input.WasKeyPressed(Key.C) && !IsPassword) clipboard.SetText(_text);
        if (input.WasKeyPressed(Key.Backspace) && CaretPosition > 0)
        {
            // A surrogate pair just before the caret is removed as a whole, since deleting one
            // unit would leave an invalid half.
            int remove = CaretPosition >= 2 && char.IsLowSurrogate(_text[CaretPosition - 1]) && char.IsHighSurrogate(_text[CaretPosition - 2]) ? 2 : 1;
            // The caret moves first because Set raises the listeners, which then see it in its
            // final place: "abc" with caret 3 becomes caret 2, then "ab".
            CaretPosition -= remove;
            Set(_text.Remove(CaretPosition, remove), notify: true);
        }
        if (input.WasKeyPressed(Key.Delete) && CaretPosition < _text.Length)
        {
            int remove = CaretPosition + 1 < _text.Length && char.IsHighSurrogate(_text[CaretPosition]) ? 2 : 1;
            Set(_text.Remove(CaretPosition, remove), notify: true);
        }
        if (input.WasKeyPressed(Key.Left)) MoveCaret(CaretPosition - 1);
        if (input.WasKeyPressed(Key.Right)) MoveCaret(CaretPosition + 1);
        if (input.WasKeyPressed(Key.Home)) MoveCaret(0);
        if (input.WasKeyPressed(Key.End)) MoveCaret(_text.Length);
        if (input.WasKeyPressed(Key.Enter))
        {
            EndEdit();
            OnSubmit.Raise(_text, World.Log, $"TextInput '{Name}' submit listener");
        }
        else if (input.WasKeyPressed(Key.Escape))
        {
            EndEdit();
        }
        // Edits do not pass through MoveCaret, so the blink is restarted here to keep the caret
        // visible while typing.
        if (input.HasTypedText || input.WasKeyPressed(Key.Backspace) || input.WasKeyPressed(Key.Delete)) RestartBlink();
    }

    /// <summary>Advances the caret's blink by <paramref name="dt"/> real seconds and places it (called after the frame's hooks).</summary>
    internal void UpdateCaret(float dt)
    {
        _blink += dt;
        // Shown for the first half of each period, so a restart gives half a second of solid
        // caret.
        UpdateCaretVisual(IsFocused && _blink % BlinkPeriod < BlinkPeriod * 0.5f);
    }

    private void MoveCaret(int position)
    {
        CaretPosition = Math.Clamp(position, 0, _text.Length);
        RestartBlink();
    }

    private void RestartBlink() => _blink = 0f;

    private void PlaceCaretAt(PointerEvent pointer)
    {
        if (TextComponent?.Rect is not { } rect || !rect.ScreenToLocal(pointer.Position, out var local)) return;
        MoveCaret(TextComponent.GetCharacterIndexAt(local));
    }

    private void UpdateCaretVisual(bool visible)
    {
        if (TextComponent is null || TextComponent.Rect is not { } textRect || TextComponent.IsDestroyed)
        {
            return;
        }
        if (_caret is null || _caret.IsDestroyed)
        {
            // The caret object is created only when first shown; hiding never creates one.
            if (!visible) return;
            _caret = TextComponent.Object.AddUiChild("Caret");
            var image = _caret.AddComponent<Image>();
            image.RaycastTarget = false;
        }
        if (_caret.ActiveSelf != visible) _caret.SetActive(visible);
        if (!visible) return;
        var (bottom, height) = TextComponent.GetCaretPosition(CaretPosition);
        var node = (RectNode)_caret.Node;
        // 7% of the font size but at least 2 units: size 40 gives 2.8, size 20 gives 2.
        float width = Math.Max(2f, TextComponent.FontSize * 0.07f);
        node.Place(textRect.Pivot, new Vector2(width, height), bottom, new Vector2(0.5f, 0f));
        var caretImage = _caret.GetComponent<Image>();
        if (caretImage is not null) caretImage.Color = TextComponent.Color with { A = 1f };
    }
}
