namespace ArenaBrawl.Backend;

/// <summary>The back end's two options: where it listens and which SQLite file keeps the records.</summary>
public sealed record BackendOptions(string Url, string DatabasePath, string? Error = null)
{
    /// <summary>Where the back end listens unless told otherwise; the game's test builds post here.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>The database file unless told otherwise, in the current folder.</summary>
    public const string DefaultDatabase = "analytics-dev.db";

    /// <summary>Reads <c>--urls URL</c> and <c>--db FILE</c> (also as <c>--option=value</c>); anything else is an error.</summary>
    public static BackendOptions Parse(IReadOnlyList<string> args)
    {
        string url = DefaultUrl, db = DefaultDatabase;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, value;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }
            else if (i + 1 < args.Count)
            {
                value = args[++i];
            }
            else
            {
                return new BackendOptions(url, db, $"{Quote(arg)} needs a value or is not an option (use --urls URL, --db FILE)");
            }
            switch (name)
            {
                case "--urls": url = value; break;
                case "--db": db = value; break;
                default: return new BackendOptions(url, db, $"unknown option {Quote(name)} (use --urls URL, --db FILE)");
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new BackendOptions(url, db, $"--urls: expected an http or https URL, got {Quote(url)}");
        if (db.Length == 0) return new BackendOptions(url, db, "--db: expected a file path");
        return new BackendOptions(url, db);
    }

    private static string Quote(string s)
    {
        string cut = s.Length > 60 ? s[..60] + "…" : s;
        var clean = new System.Text.StringBuilder();
        foreach (char c in cut) clean.Append(char.IsControl(c) ? '?' : c);
        return "'" + clean + "'";
    }
}
