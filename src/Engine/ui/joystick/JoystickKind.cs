namespace ArenaBrawl.Engine;

/// <summary>How an on-screen joystick's base behaves.</summary>
public enum JoystickKind
{
    /// <summary>The base stays where it was laid out and is always shown.</summary>
    Fixed,

    /// <summary>The base appears where the pointer goes down and stays there while held.</summary>
    Floating,

    /// <summary>The base appears where the pointer goes down and is dragged along when the pointer goes past its edge.</summary>
    Dynamic,
}
