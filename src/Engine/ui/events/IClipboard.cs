namespace ArenaBrawl.Engine;

/// <summary>The system clipboard as the host provides it; text inputs paste from it. Called on the main thread.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or an empty string.</summary>
    string GetText();

    /// <summary>Replaces the clipboard's text.</summary>
    void SetText(string text);
}
