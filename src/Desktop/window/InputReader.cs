using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Writes the window's input into the world's <see cref="InputState"/> once per frame, before the
/// frame runs: the first touch point or else the mouse as the pointer (press, drag and release are
/// one touch), WASD and the arrows or the gamepad's left stick as the stick, keys on their press
/// and release (so a script's held keys are left alone), the gamepad's A, B, Start and d-pad (its left stick tipped is a d-pad press too, for menus), and typed text.
/// </summary>
internal sealed class InputReader
{
    private const float StickDeadZone = 0.2f;
    private const float MenuStickPress = 0.5f, MenuStickRelease = 0.33f;

    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F9, Key.F9),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12), (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.V, Key.V),
        (KeyboardKey.C, Key.C),
    };

    private bool _stickFromDevices;
    private bool _pointerHeld;
    private Vector2 _lastPosition = new(float.NaN);

    public void Read(InputState input)
    {
        ReadPointer(input);
        foreach (var (rl, key) in Keys)
        {
            if (Raylib.IsKeyPressed(rl)) input.SetKey(key, true);
            if (Raylib.IsKeyReleased(rl)) input.SetKey(key, false);
        }
        ReadGamepad(input);
        ReadStick(input);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) input.Type(char.ConvertFromUtf32(c));
        }
    }

    private void ReadPointer(InputState input)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        bool held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        // Only changes are written, so a script that drives the pointer is not undone by an idle mouse.
        if (held != _pointerHeld || position != _lastPosition) input.SetPointer(position, held);
        _pointerHeld = held;
        _lastPosition = position;
    }

    private static readonly (GamepadButton Raylib, Key Engine)[] Buttons =
    {
        (GamepadButton.RightFaceDown, Key.GamepadA), (GamepadButton.RightFaceRight, Key.GamepadB),
        (GamepadButton.LeftFaceUp, Key.GamepadUp), (GamepadButton.LeftFaceDown, Key.GamepadDown),
        (GamepadButton.LeftFaceLeft, Key.GamepadLeft), (GamepadButton.LeftFaceRight, Key.GamepadRight),
        (GamepadButton.MiddleRight, Key.GamepadStart),
    };

    private Key _stickDirection;

    private void ReadGamepad(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var (rl, key) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(0, rl)) input.SetKey(key, true);
            if (Raylib.IsGamepadButtonReleased(0, rl)) input.SetKey(key, false);
        }
        ReadStickAsDirection(input, new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)));
    }

    // Menus move one step per tip of the stick: past half way it taps that d-pad direction once, and again only after it came back under a third.
    private void ReadStickAsDirection(InputState input, Vector2 stick)
    {
        var now = _stickDirection;
        if (stick.Length() < MenuStickRelease) now = Key.None;
        else if (stick.Length() > MenuStickPress)
            now = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? (stick.X > 0 ? Key.GamepadRight : Key.GamepadLeft) : (stick.Y > 0 ? Key.GamepadDown : Key.GamepadUp);
        if (now == _stickDirection) return;
        if (now != Key.None) input.TapKey(now);
        _stickDirection = now;
    }

    private void ReadStick(InputState input)
    {
        var stick = KeyboardStick();
        if (stick == Vector2.Zero && Raylib.IsGamepadAvailable(0))
        {
            // The gamepad's y axis points down; the engine's stick points up.
            var pad = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (pad.Length() > StickDeadZone) stick = pad;
        }
        if (stick != Vector2.Zero)
        {
            input.SetStick(stick);
            _stickFromDevices = true;
        }
        else if (_stickFromDevices)
        {
            input.ReleaseStick();
            _stickFromDevices = false;
        }
    }

    private static Vector2 KeyboardStick()
    {
        float x = 0f, y = 0f;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) x += 1f;
        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) x -= 1f;
        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) y += 1f;
        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) y -= 1f;
        var v = new Vector2(x, y);
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }
}
