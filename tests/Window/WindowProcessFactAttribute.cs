namespace ArenaBrawl.Tests.Window;

/// <summary>
/// A test that runs the window program as a child process (<see cref="WindowProcess"/>): it runs
/// when DISPLAY is set or xvfb-run can make a virtual screen for the child, and reports itself
/// skipped with the reason otherwise, so the plain test command passes anywhere.
/// </summary>
public sealed class WindowProcessFactAttribute : FactAttribute
{
    public WindowProcessFactAttribute()
    {
        if (WindowProcess.DisplayUnavailableReason() is { } reason) Skip = reason;
    }
}
