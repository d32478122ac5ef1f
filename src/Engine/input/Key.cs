namespace ArenaBrawl.Engine;

/// <summary>Keys the game and its tools react to; hosts map their own key codes onto these.</summary>
public enum Key
{
    None = 0,
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    Home,
    End,
    F1,
    F2,
    F3,
    F9,
    F11,
    F12,
    LeftShift,
    LeftControl,
    LeftAlt,
    V,
    C,
    GamepadA,
    GamepadB,

    /// <summary>The gamepad's d-pad (or its left stick tipped past half way, as a menu reads it).</summary>
    GamepadUp,

    /// <summary>See <see cref="GamepadUp"/>.</summary>
    GamepadDown,

    /// <summary>See <see cref="GamepadUp"/>.</summary>
    GamepadLeft,

    /// <summary>See <see cref="GamepadUp"/>.</summary>
    GamepadRight,

    /// <summary>The gamepad's Start (menu) button.</summary>
    GamepadStart,
}
