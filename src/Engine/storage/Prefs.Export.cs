namespace ArenaBrawl.Engine;

public sealed partial class Prefs
{
    /// <summary>
    /// Every stored setting with its kind, sorted by key: what a tool needs to put the same settings
    /// into another store with <see cref="Import"/>. Values the typed getters would refuse are left out.
    /// </summary>
    public IReadOnlyList<PrefsEntry> Export()
    {
        var entries = new List<PrefsEntry>();
        foreach (string key in Keys)
        {
            if (!TryKind(key, out long kind)) continue;
            switch (kind)
            {
                case (long)ValueKind.Int:
                    entries.Add(new PrefsEntry(key, PrefsEntryKind.Int, GetInt(key), 0f, ""));
                    break;
                case (long)ValueKind.Float:
                    entries.Add(new PrefsEntry(key, PrefsEntryKind.Float, 0, GetFloat(key), ""));
                    break;
                case (long)ValueKind.String:
                    entries.Add(new PrefsEntry(key, PrefsEntryKind.String, 0, 0f, GetString(key)));
                    break;
            }
        }
        return entries;
    }

    /// <summary>Replaces every stored setting by <paramref name="entries"/>.</summary>
    public void Import(IEnumerable<PrefsEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        DeleteAll();
        foreach (var e in entries)
        {
            switch (e.Kind)
            {
                case PrefsEntryKind.Int: SetInt(e.Key, e.Int); break;
                case PrefsEntryKind.Float: SetFloat(e.Key, e.Float); break;
                case PrefsEntryKind.String: SetString(e.Key, e.Text); break;
            }
        }
    }

    private bool TryKind(string key, out long kind)
    {
        long found = 0;
        bool ok = Run($"Reading '{key}'", false, () =>
        {
            _select.Parameters[0].Value = key;
            using var reader = _select.ExecuteReader();
            if (!reader.Read()) return false;
            found = reader.GetInt64(0);
            return true;
        });
        kind = found;
        return ok;
    }
}
