using System.Text.Json;

namespace ArenaBrawl;

/// <summary>Reads and writes top-level JSON arrays through a one-member wrapper object.</summary>
public static class JsonUtilityArray
{
    /// <summary>The elements of the JSON array <paramref name="str"/>; empty (with a warning) when it is not one.</summary>
    public static T[] FromJson<T>(string str)
    {
        try
        {
            var wrapper = JsonSerializer.Deserialize<ObjectJson<T>>("{\"data\":" + str + "}", FoundryJson.Options);
            return wrapper?.data ?? [];
        }
        catch (JsonException e)
        {
            if (GameStatics.IsBound) GameStatics.World.Log.Warning("[Foundry] Not a JSON array of " + typeof(T).Name + ": " + e.Message);
            return [];
        }
    }

    /// <summary>The bare JSON array text of <paramref name="data"/>.</summary>
    public static string ToJson<T>(T[] data)
    {
        string text = JsonSerializer.Serialize(new ObjectJson<T> { data = data }, FoundryJson.Options);
        return text[8..^1];
    }

    /// <summary>The wrapper record: one member, <c>data</c>.</summary>
    [Serializable]
    public sealed class ObjectJson<T>
    {
        public T[] data = [];
    }
}
