using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The input of the current frame as the host delivered it: a virtual stick (keyboard, gamepad or
/// script), one pointer (mouse or first touch) in window pixels with y down, keys, typed text and
/// clicks requested by object name. The host writes it before the frame; per-frame events are
/// cleared when the frame ends.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<string> _clicks = new();
    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Direction of the virtual stick, x right and y up, length at most 1; zero when released.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>Pointer position in window pixels (origin top left, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer (mouse button or touch) is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>True when text was typed this frame.</summary>
    public bool HasTypedText => _typed.Length > 0;

    /// <summary>Names of objects to click this frame (from scripts and tests).</summary>
    public IReadOnlyList<string> ClickRequests => _clicks;

    /// <summary>Sets the virtual stick; longer vectors are shortened to length 1.</summary>
    public void SetStick(Vector2 direction)
    {
        float len = direction.Length();
        if (!float.IsFinite(len)) Stick = Vector2.Zero;
        else Stick = len > 1f ? direction / len : direction;
    }

    /// <summary>Releases the virtual stick.</summary>
    public void ReleaseStick() => Stick = Vector2.Zero;

    /// <summary>Moves the pointer and sets whether it is held; press and release events follow from the change.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    /// <summary>Marks a key as held or not; the change raises its pressed or released event for this frame.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (_down.Add(key)) _pressed.Add(key);
        }
        else if (_down.Remove(key))
        {
            _released.Add(key);
        }
    }

    /// <summary>A key pressed and released within this frame (a tap).</summary>
    public void TapKey(Key key)
    {
        _pressed.Add(key);
        _released.Add(key);
    }

    /// <summary>Adds typed text for this frame.</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>Asks for a click on the first active object with this name during this frame.</summary>
    public void RequestClick(string objectName) => _clicks.Add(objectName);

    /// <summary>True while the key is held.</summary>
    public bool IsKeyDown(Key key) => _down.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>True in the frame the key went up.</summary>
    public bool WasKeyReleased(Key key) => _released.Contains(key);

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        if (_pressed.Count > 0) _pressed.Clear();
        if (_released.Count > 0) _released.Clear();
        if (_clicks.Count > 0) _clicks.Clear();
        if (_typed.Length > 0) _typed.Clear();
    }
}
