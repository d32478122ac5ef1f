using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace ArenaBrawl.Desktop;

public sealed partial class InputScript
{
    /// <summary>
    /// Largest script file read: 16 MiB, far beyond an hour of actions, and short of what would
    /// exhaust memory (a device such as /dev/zero never ends).
    /// </summary>
    public const int MaximumFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Reads and parses the script file at <paramref name="path"/> (UTF-8, with or without a byte
    /// order mark). A file that cannot be read, is larger than <see cref="MaximumFileBytes"/> or
    /// holds a bad line gives false and one line for the player in <paramref name="error"/>,
    /// without the "error: " prefix.
    /// </summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out InputScript? script, [NotNullWhen(false)] out string? error)
    {
        script = null;
        string text;
        if (Directory.Exists(path))
        {
            error = $"--script: cannot read {ShownText.Quote(path)}: it is a folder";
            return false;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = file.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (bytes.Length + n > MaximumFileBytes)
                {
                    error = $"--script: {ShownText.Quote(path)} is larger than {MaximumFileBytes / (1024 * 1024)} MiB, too large for a script";
                    return false;
                }
                bytes.Write(buffer, 0, n);
            }
            bytes.Position = 0;
            using var reader = new StreamReader(bytes, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"--script: cannot read {ShownText.Quote(path)}: {Reason(e)}";
            return false;
        }
        if (TryParse(text, path, out script, out var scriptError))
        {
            error = null;
            return true;
        }
        error = scriptError.ToString();
        return false;
    }

    // The system's message names the path again, unquoted: say what happened in our own words.
    private static string Reason(Exception e) => e switch
    {
        FileNotFoundException => "no such file",
        DirectoryNotFoundException => "no such folder",
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the path is too long",
        IOException io => $"input/output error (0x{io.HResult.ToString("x8", CultureInfo.InvariantCulture)})",
        _ => "not a usable file path",
    };
}
