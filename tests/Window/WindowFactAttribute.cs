namespace ArenaBrawl.Tests.Window;

/// <summary>
/// A test that needs a display: it runs when DISPLAY is set or xvfb-run can make a virtual one,
/// and reports itself skipped with the reason otherwise, so the plain test command passes anywhere.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowProcess.DisplayUnavailableReason() is { } reason) Skip = reason;
    }
}
