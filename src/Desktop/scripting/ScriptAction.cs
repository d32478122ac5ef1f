using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// One timed action of an input script. <see cref="Time"/> is in seconds of game time; only the
/// members that belong to <see cref="Kind"/> are set.
/// </summary>
/// <param name="Time">Game seconds at which the action runs.</param>
/// <param name="Kind">What the action does.</param>
/// <param name="Line">Line of the script file the action came from (1-based).</param>
/// <param name="Stick">Stick direction of a <see cref="ScriptActionKind.Stick"/> action, x right and y up.</param>
/// <param name="Key">Key of a key, hold or up action.</param>
/// <param name="Target">Object name of a click action.</param>
public sealed record ScriptAction(
    double Time,
    ScriptActionKind Kind,
    int Line,
    Vector2 Stick = default,
    Key Key = Key.None,
    string? Target = null);
