namespace ArenaBrawl.Desktop;

/// <summary>Exit codes of ArenaBrawl.Desktop.</summary>
public static class ExitCodes
{
    /// <summary>The run went as asked.</summary>
    public const int Ok = 0;

    /// <summary>Something other than the command line failed (no window host, report not writable, a crash).</summary>
    public const int Failure = 1;

    /// <summary>A bad command line or a bad input script; nothing ran.</summary>
    public const int Usage = 2;

    /// <summary>No window could be opened (no display, no OpenGL 3.3); one sentence on standard error says why.</summary>
    public const int NoWindow = 3;
}
