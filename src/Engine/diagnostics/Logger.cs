namespace ArenaBrawl.Engine;

/// <summary>
/// The one logger of an engine world. Lines go to every attached sink; warnings and errors are
/// counted so that hosts can report them. Subsystem tags (such as "[Foundry] ") are part of the
/// message text. Thread-safe: web-request completions may log from worker threads.
/// </summary>
public sealed class Logger
{
    private readonly object _gate = new();
    private readonly List<Action<LogLevel, string>> _sinks = new();
    private int _warnings;
    private int _errors;

    /// <summary>Lines below this level are dropped before they reach any sink.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Number of warnings logged since the logger was made.</summary>
    public int WarningCount => Volatile.Read(ref _warnings);

    /// <summary>Number of errors logged since the logger was made.</summary>
    public int ErrorCount => Volatile.Read(ref _errors);

    /// <summary>Adds a sink that receives every line at or above <see cref="MinimumLevel"/>.</summary>
    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>Removes a sink added with <see cref="AddSink"/>.</summary>
    public void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    /// <summary>Writes one line at the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Interlocked.Increment(ref _warnings);
        if (level == LogLevel.Error) Interlocked.Increment(ref _errors);
        if (level < MinimumLevel) return;
        lock (_gate)
        {
            for (int i = 0; i < _sinks.Count; i++) _sinks[i](level, message);
        }
    }

    /// <summary>Writes a debug line (hidden unless <see cref="MinimumLevel"/> is Debug).</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an informational line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning: something went wrong and a safe default was used.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error: an operation failed; the program goes on.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error for an exception caught at a boundary (a hook, a callback).</summary>
    public void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    /// <summary>A sink that writes to standard error with the level as a prefix.</summary>
    public static void ConsoleSink(LogLevel level, string message)
    {
#pragma warning disable RS0030 // The one logger's own sink is the place where log lines reach the console.
        Console.Error.WriteLine($"{LevelTag(level)} {message}");
#pragma warning restore RS0030
    }

    /// <summary>A sink that writes to <paramref name="writer"/> with the level as a prefix.</summary>
    public static Action<LogLevel, string> WriterSink(TextWriter writer) =>
        (level, message) => writer.WriteLine($"{LevelTag(level)} {message}");

    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug]",
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warn]",
        _ => "[error]",
    };
}
