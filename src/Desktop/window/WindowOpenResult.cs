namespace ArenaBrawl.Desktop;

/// <summary>Why a window could not be opened.</summary>
public enum WindowOpenResult
{
    /// <summary>The window is open.</summary>
    Opened,

    /// <summary>There is no display to open it on.</summary>
    NoDisplay,

    /// <summary>The display has no OpenGL 3.3 or the window's shaders did not compile.</summary>
    NoOpenGl,
}
