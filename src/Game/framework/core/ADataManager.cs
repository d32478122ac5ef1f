using System.Globalization;
using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The typed wrapper through which everything persisted passes, over the engine's settings store.
/// Every key is stored as <c>_prefix + key + _version</c>; booleans are the ints 1 and 0; objects
/// are JSON text. No value is cached: every read goes to the store.
/// </summary>
public static class ADataManager
{
    private static readonly int _version = 1;
    private static readonly string _prefix = "";

    private static Prefs Store => GameStatics.World.Prefs;

    /// <summary>The storage key of <paramref name="key"/>: the prefix, the key, then the data version.</summary>
    public static string GetKey(string key) => _prefix + key + _version.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when a value is stored under the key.</summary>
    public static bool HasKey(string key) => Store.HasKey(GetKey(key));

    /// <summary>Removes the value stored under the key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(GetKey(key));

    /// <summary>Wipes the whole store (game and framework data), only when <paramref name="forceDeletion"/> is true.</summary>
    public static void DeleteAll(bool forceDeletion = false)
    {
        if (forceDeletion) Store.DeleteAll();
    }

    /// <summary>
    /// Asks the store to write its contents to disk. The engine's store has already made every
    /// write durable when the write returned, so there is nothing left to flush.
    /// </summary>
    public static void ForceSave()
    {
    }

    /// <summary>The int under the key, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(GetKey(key), defaultValue);

    /// <summary>
    /// One more than <paramref name="count"/>, stopping at <see cref="int.MaxValue"/>: a level or a
    /// counter that has reached it stays there rather than wrapping to a negative number.
    /// </summary>
    public static int Increment(int count) => count == int.MaxValue ? count : count + 1;

    /// <summary>Stores an int.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(GetKey(key), value);

    /// <summary>True only when the stored int is 1; any other stored int reads as false.</summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>Stores a bool as the int 1 or 0.</summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>The float under the key, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(GetKey(key), defaultValue);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(GetKey(key), value);

    /// <summary>The string under the key, or <paramref name="value"/> when absent.</summary>
    public static string GetString(string key, string value = "") => Store.GetString(GetKey(key), value);

    /// <summary>Stores a string; a missing value is stored as the empty string, with a warning.</summary>
    public static void SetString(string key, string? value)
    {
        if (value is null)
        {
            GameStatics.World.Log.Warning($"[Foundry] No text given for '{key}'; storing an empty text.");
            value = "";
        }
        Store.SetString(GetKey(key), value);
    }

    /// <summary>
    /// The JSON text under the key (default <paramref name="value"/>) read as a <typeparamref name="T"/>.
    /// Stored text that does not read as one gives a warning and the default text's value; the
    /// stored text is left as it is.
    /// </summary>
    public static T? GetObject<T>(string key, string value = "{}")
    {
        string text = GetString(key, value);
        if (TryRead(text, out T? result)) return result;
        GameStatics.World.Log.Warning($"[Foundry] The value stored under '{key}' is not a valid {typeof(T).Name}; using the default.");
        return TryRead(value, out result) ? result : default;
    }

    /// <summary>Stores a value as JSON text. A value that cannot be written as JSON gives a warning and leaves the stored value unchanged.</summary>
    public static void SetObject<T>(string key, T value)
    {
        string text;
        try
        {
            text = JsonSerializer.Serialize(value, FoundryJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            GameStatics.World.Log.Warning($"[Foundry] The value for '{key}' cannot be written as JSON ({e.Message}); the stored value is kept.");
            return;
        }
        SetString(key, text);
    }

    private static bool TryRead<T>(string text, out T? result)
    {
        try
        {
            result = JsonSerializer.Deserialize<T>(text, FoundryJson.Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            result = default;
            return false;
        }
    }
}
