namespace ArenaBrawl;

/// <summary>A text asset of the built-in resources (a JSON table, a word sheet): its name and its whole text.</summary>
public sealed class TextAsset
{
    /// <summary>Makes a text asset.</summary>
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    /// <summary>The asset's name.</summary>
    public string name { get; }

    /// <summary>The asset's text.</summary>
    public string text { get; }
}
