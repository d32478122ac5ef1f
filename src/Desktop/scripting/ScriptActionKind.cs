namespace ArenaBrawl.Desktop;

/// <summary>What one line of an input script does.</summary>
public enum ScriptActionKind
{
    /// <summary>Pushes the virtual stick to <see cref="ScriptAction.Stick"/>.</summary>
    Stick,

    /// <summary>Releases the virtual stick.</summary>
    Release,

    /// <summary>Taps <see cref="ScriptAction.Key"/>: pressed and released within one frame.</summary>
    Key,

    /// <summary>Holds <see cref="ScriptAction.Key"/> down until an <see cref="Up"/> action.</summary>
    Hold,

    /// <summary>Lets a held <see cref="ScriptAction.Key"/> go.</summary>
    Up,

    /// <summary>Clicks the active object named <see cref="ScriptAction.Target"/>.</summary>
    Click,

    /// <summary>Asks the host to stop after the frame.</summary>
    Quit,
}
