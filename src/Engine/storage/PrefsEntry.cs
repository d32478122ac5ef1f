namespace ArenaBrawl.Engine;

/// <summary>One stored setting as <see cref="Prefs.Export"/> gives it: exactly one of the three values is the stored one, by <see cref="Kind"/>.</summary>
/// <param name="Key">The setting's key.</param>
/// <param name="Kind">Which of the values is stored.</param>
public readonly record struct PrefsEntry(string Key, PrefsEntryKind Kind, int Int, float Float, string Text);

/// <summary>The kind of value a <see cref="PrefsEntry"/> holds.</summary>
public enum PrefsEntryKind : byte
{
    Int = 0,
    Float = 1,
    String = 2,
}
