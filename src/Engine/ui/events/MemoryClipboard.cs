namespace ArenaBrawl.Engine;

/// <summary>A clipboard kept in memory, for runs without a window and for tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    /// <inheritdoc />
    public string GetText() => _text;

    /// <inheritdoc />
    public void SetText(string text) => _text = text ?? "";
}
