using System.Reflection;

namespace ArenaBrawl;

/// <summary>The content files shipped inside the game assembly (JSON tables, word sheets), read by their path under content/.</summary>
internal static class ContentFiles
{
    /// <summary>The text of content/<paramref name="path"/>, or null when the file is not shipped.</summary>
    public static string? ReadText(string path)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("content/" + path);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
