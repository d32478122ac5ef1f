using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The replays kept in the data folder's <c>replays/</c>: each match's file numbered after the last
/// one, and only the newest <see cref="MaxFiles"/>, within <see cref="MaxTotalBytes"/> together.
/// </summary>
public sealed class ReplayStore
{
    /// <summary>Most replays kept.</summary>
    public const int MaxFiles = 8;

    /// <summary>Most bytes the kept replays may take together; the oldest go first.</summary>
    public const long MaxTotalBytes = 2L * 1024 * 1024;

    private const string Prefix = "match-";
    private readonly Logger _log;

    /// <summary>A store in <paramref name="folder"/>, made when the first replay is saved.</summary>
    public ReplayStore(string folder, Logger log)
    {
        Folder = folder;
        _log = log;
    }

    /// <summary>The store of the data folder <paramref name="dataDirectory"/>.</summary>
    public static ReplayStore InDataFolder(string dataDirectory, Logger log) => new(Path.Combine(dataDirectory, "replays"), log);

    /// <summary>The folder.</summary>
    public string Folder { get; }

    /// <summary>The newest replay's path, or null when there is none.</summary>
    public string? Latest => Files().LastOrDefault().Path;

    /// <summary>Saves <paramref name="replay"/> as the newest and drops the oldest beyond the bounds; returns its path, or null when it could not be written (logged).</summary>
    public string? Save(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var files = Files();
            int next = files.Count == 0 ? 1 : files[^1].Number + 1;
            string path = Path.Combine(Folder, Prefix + next.ToString("D6", CultureInfo.InvariantCulture) + ReplayFile.Extension);
            ReplayFile.Write(path, replay);
            Prune();
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"[Replay] The match's replay could not be saved in '{Folder}': {e.Message}");
            return null;
        }
    }

    private void Prune()
    {
        var files = Files();
        long total = files.Sum(f => new FileInfo(f.Path).Length);
        int keep = files.Count;
        for (int i = 0; i < files.Count - 1 && (keep > MaxFiles || total > MaxTotalBytes); i++)
        {
            total -= new FileInfo(files[i].Path).Length;
            File.Delete(files[i].Path);
            keep--;
        }
    }

    private List<(int Number, string Path)> Files()
    {
        var found = new List<(int, string)>();
        if (!Directory.Exists(Folder)) return found;
        foreach (string path in Directory.EnumerateFiles(Folder, Prefix + "*" + ReplayFile.Extension))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) found.Add((n, path));
        }
        found.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return found;
    }
}
