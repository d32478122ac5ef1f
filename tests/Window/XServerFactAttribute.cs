namespace ArenaBrawl.Tests.Window;

/// <summary>A test that starts an X server of its own: it runs when Xvfb and xauth are installed and reports itself skipped otherwise.</summary>
public sealed class XServerFactAttribute : FactAttribute
{
    public XServerFactAttribute()
    {
        if (!File.Exists("/usr/bin/Xvfb") || !File.Exists("/usr/bin/xauth")) Skip = "Xvfb and xauth are needed for an X server that asks for a cookie.";
    }
}
