/*
 * Tests the parser of input scripts, which turns text with one timed action per line into a list
 * of ScriptAction, or gives a single error with file, line and reason. Good lines are compared as
 * whole actions, including the line number each one carries. Other tests check that lines are
 * counted alike for all line endings and that bad text is shown in a harmless form.
 */
using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Desktop;

public class InputScriptTests
{
    /// <summary>
    /// The 1 in each action is its line number. Runs of spaces and tabs separate the parts, numbers
    /// may have an exponent, and the case of actions and keys does not matter. A click target is
    /// the rest of the line, so the two spaces inside "Play Button  (2)" are kept.
    /// </summary>
    public static TheoryData<string, ScriptAction> GoodLines => new()
    {
        { "0 stick 1 -0.5", new ScriptAction(0, ScriptActionKind.Stick, 1, Stick: new Vector2(1f, -0.5f)) },
        { " \t1.25\tstick  -1   1e0  ", new ScriptAction(1.25, ScriptActionKind.Stick, 1, Stick: new Vector2(-1f, 1f)) },
        { "2 release", new ScriptAction(2, ScriptActionKind.Release, 1) },
        { "3 key space", new ScriptAction(3, ScriptActionKind.Key, 1, Key: Key.Space) },
        { "3.5 HOLD leftshift", new ScriptAction(3.5, ScriptActionKind.Hold, 1, Key: Key.LeftShift) },
        { "4 up LeftShift", new ScriptAction(4, ScriptActionKind.Up, 1, Key: Key.LeftShift) },
        { "5 click Play Button  (2)", new ScriptAction(5, ScriptActionKind.Click, 1, Target: "Play Button  (2)") },
        { "6 quit", new ScriptAction(6, ScriptActionKind.Quit, 1) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void TryParse_GoodLine_GivesItsAction(string line, ScriptAction expected)
    {
        Assert.True(InputScript.TryParse(line, "script.txt", out var script, out var error), error?.ToString());
        Assert.Equal(expected, Assert.Single(script.Actions));
    }

    [Fact]
    public void TryParse_OldMacLineEndings_AreLinesToo()
    {
        Assert.True(InputScript.TryParse("# cr only\r0 stick 0 1\r\r2 release\r", "s", out var script, out var error), error?.ToString());

        Assert.Equal(new[] { 2, 4 }, script.Actions.Select(a => a.Line));
    }

    [Fact]
    public void TryParse_BadTokenWithEscapeCodes_IsShownEscapedAndCut()
    {
        // The escape character stands in both the token and the file name, and the error shows
        // both, so each has to be escaped. The 500 letters must be cut to keep the message under
        // 200 characters.
        string token = "\u001b[2J" + new string('x', 500);

        Assert.False(InputScript.TryParse("1 " + token, "s\u001b.txt", out _, out var error));

        string shown = error.ToString();
        Assert.DoesNotContain(shown, char.IsControl);
        Assert.Contains("\\u001b[2J", shown);
        Assert.True(shown.Length < 200, shown);
    }

    [Fact]
    public void TryParse_CommentsBlankLinesAndWindowsEndings_AreSkippedAndLinesCounted()
    {
        const string text = "# warm up\r\n\r\n0 stick 0 1\r\n   # then stop\r\n0 release\r\n2 click Settings\r\n";

        Assert.True(InputScript.TryParse(text, "s", out var script, out _));

        Assert.Equal(new[] { 3, 5, 6 }, script.Actions.Select(a => a.Line));
        Assert.Equal(new[] { ScriptActionKind.Stick, ScriptActionKind.Release, ScriptActionKind.Click }, script.Actions.Select(a => a.Kind));
        Assert.Equal("Settings", script.Actions[2].Target);
    }

    [Theory]
    [InlineData("abc stick 0 0", 3, "'abc' is not a time in seconds")]
    [InlineData("NaN release", 3, "'NaN' is not a time in seconds")]
    [InlineData("Infinity release", 3, "'Infinity' is not a time in seconds")]
    [InlineData("1,5 release", 3, "'1,5' is not a time in seconds")]
    [InlineData("-1 release", 3, "time -1 is negative")]
    [InlineData("0.5", 3, "expected an action after the time")]
    [InlineData("1 jump", 3, "unknown action 'jump'")]
    [InlineData("1 stick 0", 3, "stick takes two numbers, x and y")]
    [InlineData("1 stick 0 0 0", 3, "stick takes two numbers, x and y")]
    [InlineData("1 stick left 0", 3, "stick x 'left' is not a number")]
    [InlineData("1 stick 0 0,5", 3, "stick y '0,5' is not a number")]
    [InlineData("1 stick -1.01 0", 3, "stick x -1.01 is outside [-1, 1]")]
    [InlineData("1 stick 0 1.5", 3, "stick y 1.5 is outside [-1, 1]")]
    [InlineData("1 release now", 3, "release takes nothing after it, got 'now'")]
    [InlineData("1 quit 2", 3, "quit takes nothing after it, got '2'")]
    [InlineData("1 key", 3, "key needs a key name")]
    [InlineData("1 key Jump", 3, "unknown key 'Jump'")]
    [InlineData("1 key 1", 3, "unknown key '1'")]
    [InlineData("1 hold None", 3, "unknown key 'None'")]
    [InlineData("1 up A B", 3, "up takes one key name, got 'A B'")]
    [InlineData("1 click", 3, "click needs an object name")]
    [InlineData("2 release\n\n1 release", 5, "time 1 is earlier than the line before (2)")]
    public void TryParse_MalformedLine_NamesItsLineAndTheProblem(string lines, int line, string message)
    {
        string text = "# header\n0 release\n" + lines + "\n9 quit\n";

        Assert.False(InputScript.TryParse(text, "script.txt", out var script, out var error));

        Assert.Null(script);
        Assert.Equal(line, error.Line);
        Assert.StartsWith($"script.txt:{line}: {message}", error.ToString());
    }
}
