using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The JSON report written at exit with --report: <c>frames</c>, <c>gameSeconds</c>,
/// <c>realSeconds</c>, <c>errors</c>, <c>warnings</c>, <c>seed</c>, <c>fps</c>, <c>stages</c>
/// (wall-clock milliseconds per frame of each engine stage, mean and largest) and an <c>extra</c>
/// object whose members are registered with <see cref="Add"/> (by the game's boot, for example).
/// One report belongs to one run; values are read once, when the report is built.
/// </summary>
public sealed class RunReport
{
    private static readonly JsonSerializerOptions ExtraJson = new(JsonSerializerDefaults.Web);
    private static readonly JsonSerializerOptions FileJson = new() { WriteIndented = true };
    private static readonly string[] StageNames =
        Enum.GetValues<FrameStage>().Select(s => JsonNamingPolicy.CamelCase.ConvertName(s.ToString())).ToArray();

    /// <summary>The name of a frame stage in the report's <c>stages</c> and on the window's F3 statistics ("lateUpdate").</summary>
    public static string StageName(FrameStage stage) => StageNames[(int)stage];

    private readonly List<KeyValuePair<string, Func<object?>>> _extra = new();

    /// <summary>
    /// Registers a member of the <c>extra</c> object. <paramref name="value"/> is called when the
    /// report is built and its result serialised with System.Text.Json (web defaults: camelCase).
    /// Adding a name again replaces the earlier value.
    /// </summary>
    public void Add(string name, Func<object?> value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        int at = _extra.FindIndex(e => e.Key == name);
        var entry = KeyValuePair.Create(name, value);
        if (at >= 0) _extra[at] = entry;
        else _extra.Add(entry);
    }

    /// <summary>
    /// Builds the report. The extra values are read first, so a value that fails (logged as an
    /// error, written as null) is in the error count of the same report.
    /// </summary>
    public JsonObject Build(RunTotals totals, Logger log)
    {
        var extra = new JsonObject();
        foreach (var (name, read) in _extra) extra[name] = ReadExtra(name, read, log);
        return new JsonObject
        {
            ["frames"] = totals.Frames,
            ["gameSeconds"] = totals.GameSeconds,
            ["realSeconds"] = totals.RealSeconds,
            ["errors"] = log.ErrorCount,
            ["warnings"] = log.WarningCount,
            ["seed"] = totals.Seed,
            ["fps"] = totals.Fps,
            ["stages"] = totals.Stages is { } stages ? Stages(stages) : null,
            ["extra"] = extra,
        };
    }

    private static JsonObject Stages(FrameTimings timings)
    {
        var stages = new JsonObject();
        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            stages[StageName(stage)] = new JsonObject
            {
                ["meanMs"] = Math.Round(timings.MeanMilliseconds(stage), 4),
                ["maxMs"] = Math.Round(timings.MaxMilliseconds(stage), 4),
            };
        }
        return stages;
    }

    /// <summary>The report as indented JSON text.</summary>
    public string ToJson(RunTotals totals, Logger log) => Build(totals, log).ToJsonString(FileJson);

    /// <summary>Writes a report's text to <paramref name="path"/>; false, with one line on <paramref name="stderr"/>, when it cannot.</summary>
    public static bool TryWriteFile(string path, string json, TextWriter stderr)
    {
        try
        {
            File.WriteAllText(path, json + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            stderr.WriteLine($"error: --report: cannot write {ShownText.Quote(path)}: {ShownText.Quote(e.Message)}");
            return false;
        }
    }

    /// <summary>
    /// Whether a report could be written to <paramref name="path"/>, tried before the run so that a
    /// long run does not end in a lost report: the folder must exist and the file must open for
    /// writing. An existing file keeps its bytes; one made for the test is removed again.
    /// Otherwise <paramref name="problem"/> says why, in a few words.
    /// </summary>
    public static bool CanWrite(string path, [NotNullWhen(false)] out string? problem)
    {
        problem = null;
        try
        {
            if (Directory.Exists(path)) problem = "it is a folder";
            else if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && !Directory.Exists(folder)) problem = "its folder does not exist";
            else if (File.Exists(path))
            {
                using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
            }
            else
            {
                using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) { }
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e is UnauthorizedAccessException ? "permission denied" : "it cannot be opened for writing";
        }
        return problem is null;
    }

    private static JsonNode? ReadExtra(string name, Func<object?> read, Logger log)
    {
        try
        {
            object? value = read();
            return value is null ? null : JsonSerializer.SerializeToNode(value, value.GetType(), ExtraJson);
        }
        catch (Exception e)
        {
            // A member belongs to whoever registered it; its failure must not cost the rest of the report.
            log.Error($"Run report member '{name}': {e.GetType().Name}: {e.Message}");
            return null;
        }
    }
}
