using System.Globalization;
using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Loads built-in resources by path: one asset, a numbered series or a whole folder keyed by asset
/// name. A component type is loaded from the object template registered under the path (the
/// component on the template's root object), the way the game asks for "the Map of Maps/Map3".
/// </summary>
public static class AResourcesManager
{
    private const string Tag = "[Foundry - Ressource Loader] ";

    private static Resources Resources => GameStatics.World.Resources;

    /// <summary>The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!typeof(Component).IsAssignableFrom(typeof(T))) return Resources.Load<T>(path);
        return Resources.Contains(path) ? Resources.Load<SceneObject>(path)?.GetComponent<T>() : null;
    }

    /// <summary>
    /// The numbered series <paramref name="path"/> + <paramref name="startIndex"/>, + startIndex + 1, …,
    /// up to the first index with no asset, in index order.
    /// </summary>
    public static T[] LoadIterator<T>(string path, int startIndex = 0) where T : class
    {
        var series = new List<T>();
        for (int i = startIndex; ; i++)
        {
            var asset = Load<T>(path + i.ToString(CultureInfo.InvariantCulture));
            if (asset is null) break;
            series.Add(asset);
        }
        DebugLog("[" + path + "] : " + series.Count + " " + typeof(T).Name + " load !");
        return series.ToArray();
    }

    /// <summary>Every asset of type <typeparamref name="T"/> in the folder <paramref name="path"/>, keyed by asset name (a later equal name wins).</summary>
    public static Dictionary<string, T> LoadDictionary<T>(string path) where T : class
    {
        Dictionary<string, T> found;
        if (!typeof(Component).IsAssignableFrom(typeof(T)))
        {
            found = Resources.LoadAllByName<T>(path);
        }
        else
        {
            found = new Dictionary<string, T>(StringComparer.Ordinal);
            foreach (var (name, template) in Resources.LoadAllByName<SceneObject>(path))
                if (template.GetComponent<T>() is { } component) found[name] = component;
        }
        DebugLog("[" + path + "] : " + found.Count + " " + typeof(T).Name + " load !");
        return found;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> in the folder <paramref name="path"/>, in registration order.</summary>
    public static T[] LoadAll<T>(string path) where T : class
    {
        if (!typeof(Component).IsAssignableFrom(typeof(T))) return Resources.LoadAll<T>(path).ToArray();
        var found = new List<T>();
        foreach (var template in Resources.LoadAll<SceneObject>(path))
            if (template.GetComponent<T>() is { } component) found.Add(component);
        return found.ToArray();
    }

    /// <summary>
    /// The text asset at <paramref name="file"/> read as JSON into a <typeparamref name="T"/>; the
    /// default of T when the asset is missing or its text is not such JSON (with a warning).
    /// </summary>
    public static T? LoadJson<T>(string file)
    {
        var asset = Resources.Load<TextAsset>(file);
        if (asset is null)
        {
            DebugLog("[JSON]: " + file + " not found !");
            return default;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(asset.text, FoundryJson.Options);
        }
        catch (JsonException e)
        {
            GameStatics.World.Log.Warning(Tag + "[JSON]: " + file + " is not valid JSON (" + e.Message + ")");
            return default;
        }
    }

    /// <summary>Logs the message when the configuration's optional logs include resource loading.</summary>
    public static void DebugLog(object message)
    {
        var root = ZPManager.instance;
        if (root is null || (root.zpConfig.activeLogs & ZPLogCategories.FDResourceLoad) == 0) return;
        GameStatics.World.Log.Info(Tag + message);
    }
}
