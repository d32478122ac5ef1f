using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>The window system's clipboard, for pasting into text inputs. Needs an open window; main thread only.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
