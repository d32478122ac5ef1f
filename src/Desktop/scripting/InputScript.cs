/*
 * Turns script text into a list of actions, or into one error for the first bad line. TryParse
 * walks the lines and hands each to ParseLine, which peels tokens off the front with NextToken and
 * passes the remainder to a helper for the verb. The helpers share one convention: a null return
 * means the action was produced, and a string is the complaint, which TryParse wraps with source
 * and line number. TryLoad reads a file and ends in the same TryParse, and ScriptPlayer later
 * walks Actions by index, relying on their time order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// A parsed input script: timed input actions in the order they run. The text format is one
/// action per line, <c>&lt;time&gt; &lt;action&gt; [arguments]</c>, with blank lines and lines
/// starting with <c>#</c> ignored; see <see cref="FormatHelp"/>. Times are seconds of game time,
/// never negative and never less than the line before.
/// </summary>
public sealed partial class InputScript
{
    private static readonly Dictionary<string, Key> KeysByName = MakeKeyTable();

    /// <summary>
    /// Keeps the list it is given without copying or checking it; the time order comes from
    /// TryParse, which adds nothing once the script is made.
    /// </summary>
    private InputScript(IReadOnlyList<ScriptAction> actions) => Actions = actions;

    /// <summary>The actions in file order, which is also time order.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    /// <summary>Names of the keys a script may use, in the engine's order (matched without regard to case).</summary>
    public static IReadOnlyList<string> KeyNames { get; } =
        Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => k.ToString()).ToArray();

    /// <summary>The script format in a few lines, as the README and --help show it.</summary>
    public static string FormatHelp =>
        """
        An input script is a text file with one timed action per line; blank lines and lines
        starting with # are ignored:
          <time> stick <x> <y>   push the virtual stick (x right, y up, each in [-1, 1])
          <time> release         release the stick
          <time> key <Name>      tap a key (pressed and released in one frame)
          <time> hold <Name>     hold a key down
          <time> up <Name>       let a held key go
          <time> click <name>    click the UI element with this object name (the rest of the line)
          <time> quit            stop after this frame
        <time> is seconds of game time, not negative and never less than the line before; numbers
        use a dot for decimals. An action runs in the first frame whose game time reaches its time.
        """;

    /// <summary>
    /// Parses script text. <paramref name="source"/> names the text in errors (usually the file
    /// path). On the first malformed line returns false with that line's error and no script.
    /// </summary>
    public static bool TryParse(string text, string source,
        [NotNullWhen(true)] out InputScript? script, [NotNullWhen(false)] out ScriptError? error)
    {
        var actions = new List<ScriptAction>();
        // Time of the last accepted action, so blank and comment lines leave it alone.
        double previous = 0;
        // Windows, Unix and old Mac line endings alike.
        var lines = text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        // The split keeps empty entries, so i + 1 matches the line number in the text even after
        // blank lines.
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            string? problem = ParseLine(line, i + 1, previous, out var action);
            if (problem is not null)
            {
                // One bad line refuses the whole script; actions already parsed are dropped.
                script = null;
                error = new ScriptError(source, i + 1, problem);
                return false;
            }
            actions.Add(action!);
            previous = action!.Time;
        }
        script = new InputScript(actions);
        error = null;
        return true;
    }

    /// <summary>
    /// Returns null and sets the action on success, otherwise the problem text with a null action.
    /// Time is checked before the verb, so a line with both wrong reports the time.
    /// </summary>
    private static string? ParseLine(string line, int lineNumber, double previous, out ScriptAction? action)
    {
        action = null;
        string rest = line;
        string timeText = NextToken(ref rest);
        if (!TryNumber(timeText, out double time)) return $"{ShownText.Quote(timeText)} is not a time in seconds";
        if (time < 0) return $"time {ShownText.Plain(timeText)} is negative";
        // Equal times pass, and such actions keep their file order. After a line at 2.5, a line at
        // 2 is refused.
        if (time < previous) return $"time {ShownText.Plain(timeText)} is earlier than the line before ({previous.ToString(CultureInfo.InvariantCulture)})";

        string verb = NextToken(ref rest);
        // Verbs match in any case, while messages repeat the verb as typed.
        switch (verb.ToLowerInvariant())
        {
            case "":
                return "expected an action after the time";
            case "stick":
                return ParseStick(rest, time, lineNumber, out action);
            case "release":
                return NoArguments(verb, rest, new ScriptAction(time, ScriptActionKind.Release, lineNumber), out action);
            case "quit":
                return NoArguments(verb, rest, new ScriptAction(time, ScriptActionKind.Quit, lineNumber), out action);
            case "key":
                return ParseKey(verb, rest, time, ScriptActionKind.Key, lineNumber, out action);
            case "hold":
                return ParseKey(verb, rest, time, ScriptActionKind.Hold, lineNumber, out action);
            case "up":
                return ParseKey(verb, rest, time, ScriptActionKind.Up, lineNumber, out action);
            case "click":
                if (rest.Length == 0) return "click needs an object name";
                // The name is all that remains, inner spaces and any # included: "3 click Big
                // Button" targets "Big Button".
                action = new ScriptAction(time, ScriptActionKind.Click, lineNumber, Target: rest);
                return null;
            default:
                return $"unknown action {ShownText.Quote(verb)}; expected stick, release, key, hold, up, click or quit";
        }
    }

    private static string? ParseStick(string rest, double time, int lineNumber, out ScriptAction? action)
    {
        action = null;
        string xText = NextToken(ref rest);
        string yText = NextToken(ref rest);
        // An empty y means fewer than two arguments, and leftover text means more: "stick 1" and
        // "stick 0 1 0" both stop here.
        if (yText.Length == 0 || rest.Length > 0) return "stick takes two numbers, x and y";
        if (!TryNumber(xText, out double x)) return $"stick x {ShownText.Quote(xText)} is not a number";
        if (!TryNumber(yText, out double y)) return $"stick y {ShownText.Quote(yText)} is not a number";
        // NaN would slip through these comparisons, so they depend on TryNumber having refused it.
        if (x is < -1 or > 1) return $"stick x {ShownText.Plain(xText)} is outside [-1, 1]";
        if (y is < -1 or > 1) return $"stick y {ShownText.Plain(yText)} is outside [-1, 1]";
        action = new ScriptAction(time, ScriptActionKind.Stick, lineNumber, Stick: new Vector2((float)x, (float)y));
        return null;
    }

    private static string? ParseKey(string verb, string rest, double time, ScriptActionKind kind, int lineNumber, out ScriptAction? action)
    {
        action = null;
        string name = NextToken(ref rest);
        if (name.Length == 0) return $"{verb} needs a key name";
        if (rest.Length > 0) return $"{verb} takes one key name, got {ShownText.Quote(name + " " + rest)}";
        // Only names are in the table, so a key's numeric value is refused, as is None.
        if (!KeysByName.TryGetValue(name, out var key)) return $"unknown key {ShownText.Quote(name)}";
        action = new ScriptAction(time, kind, lineNumber, Key: key);
        return null;
    }

    /// <summary>
    /// The caller builds the action up front; it is handed on only when nothing follows the verb.
    /// </summary>
    private static string? NoArguments(string verb, string rest, ScriptAction parsed, out ScriptAction? action)
    {
        action = rest.Length == 0 ? parsed : null;
        return action is null ? $"{verb} takes nothing after it, got {ShownText.Quote(rest)}" : null;
    }

    /// <summary>
    /// Cuts the first word off rest and trims the gap after it, so an empty rest means no arguments
    /// remain. With "1.5 key A" it returns "1.5" and leaves "key A"; at the end it returns an empty
    /// string.
    /// </summary>
    private static string NextToken(ref string rest)
    {
        int end = 0;
        while (end < rest.Length && !char.IsWhiteSpace(rest[end])) end++;
        string token = rest[..end];
        rest = rest[end..].TrimStart();
        return token;
    }

    /// <summary>
    /// Accepts "-1", ".5" and "1e3" but not "1,5", whatever the system's culture. The finite check
    /// also refuses NaN and values that overflow to infinity, such as "1e999".
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static Dictionary<string, Key> MakeKeyTable()
    {
        var table = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            // Assigning by index tolerates a repeated name, which enum members sharing a value
            // would yield; Add would throw.
            if (key != Key.None) table[key.ToString()] = key;
        }
        return table;
    }
}
