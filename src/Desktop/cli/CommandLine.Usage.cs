/*
 * Builds the --help text as one string and leaves printing to the caller. Option rows come from
 * the same Options table the parser searches, so a new entry there is both accepted and listed.
 * The remaining text is fixed prose with a few values filled in from other classes, and Wrap folds
 * the long key list.
 */
using System.Text;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

public static partial class CommandLine
{
    /// <summary>The --help text: the options from the table, the headless run length, the script format and the exit codes.</summary>
    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: ArenaBrawl.Desktop [options]");
        text.AppendLine();
        text.AppendLine("Without options the game opens in a window.");
        text.AppendLine();
        text.AppendLine("Options (also written --option=value):");
        foreach (var option in Options)
        {
            string left = option.TakesValue ? $"{option.Name} {option.ValueName}" : option.Name;
            // Padding never cuts: "--no-msaa" (9 characters) gets 7 spaces, while a left part over
            // 16 pushes its description right.
            text.Append("  ").Append(left.PadRight(16)).Append("  ").AppendLine(option.Description);
        }
        text.AppendLine();
        text.AppendLine("A headless run lasts --frames N frames; without --frames, until the frame that applies the");
        text.AppendLine($"script's last action, or {LaunchOptions.DefaultHeadlessFrames} frames when there is no script. A script's quit ends");
        text.AppendLine("any run with the frame it runs in.");
        text.AppendLine();
        text.AppendLine($"The default data folder here is {DataFolder.Default()}");
        text.AppendLine();
        text.AppendLine(InputScript.FormatHelp);
        text.AppendLine("Key names (any case):");
        text.AppendLine(Wrap(string.Join(", ", InputScript.KeyNames) + ".", "  ", 96));
        text.AppendLine();
        // These numbers are typed out, so they must change together with the ExitCodes constants.
        text.AppendLine("Exit codes: 0 ok; 1 other failure (such as a report file that cannot be written);");
        text.AppendLine("2 bad command line or bad script (nothing ran); 3 no window could be opened (no display,");
        text.AppendLine("a display that refuses the connection, no OpenGL 3.3, or shaders the driver cannot compile).");
        return text.ToString();
    }

    private static string Wrap(string words, string indent, int width)
    {
        var lines = new StringBuilder();
        var line = new StringBuilder(indent);
        foreach (string word in words.Split(' '))
        {
            // The 1 counts the joining space: at width 96, a 90-character line takes a 5-character
            // word but not a 6-character one. An overlong word stays whole on its own line.
            if (line.Length > indent.Length && line.Length + 1 + word.Length > width)
            {
                lines.AppendLine(line.ToString());
                line.Clear().Append(indent);
            }
            if (line.Length > indent.Length) line.Append(' ');
            line.Append(word);
        }
        // The loop leaves the last line unflushed; it goes out without a line break, which the
        // caller's AppendLine adds.
        return lines.Append(line).ToString();
    }
}
