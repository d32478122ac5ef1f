using System.Runtime.InteropServices;
using System.Text;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Catches what native code writes to standard error (file descriptor 2) while it is alive, so a
/// library's own line (libxcb prints an X server's refusal) becomes part of one sentence of ours
/// rather than a stray line before it. Only for start-up, when no other thread writes there.
/// </summary>
internal sealed partial class StandardErrorCapture : IDisposable
{
    private const int StandardError = 2;
    private const int Limit = 200;
    private readonly int _saved = -1;
    private readonly int _readEnd = -1;
    private bool _restored;

    public StandardErrorCapture()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        var ends = new int[2];
        if (pipe(ends) != 0) return;
        _saved = dup(StandardError);
        if (_saved < 0 || dup2(ends[1], StandardError) < 0)
        {
            close(ends[0]);
            close(ends[1]);
            if (_saved >= 0) close(_saved);
            _saved = -1;
            return;
        }
        close(ends[1]);
        _readEnd = ends[0];
    }

    /// <summary>Puts standard error back and answers what was caught, on one line and cut to a sane length.</summary>
    public string Finish()
    {
        if (_saved < 0 || _restored) return "";
        dup2(_saved, StandardError);
        close(_saved);
        _restored = true;
        var bytes = new byte[4096];
        // With descriptor 2 put back, no write end of the pipe is left open: the read cannot wait.
        int n = read(_readEnd, bytes, bytes.Length);
        close(_readEnd);
        if (n <= 0) return "";
        var text = new StringBuilder();
        foreach (char c in Encoding.UTF8.GetString(bytes, 0, n))
            text.Append(char.IsControl(c) ? ' ' : c);
        string line = string.Join(' ', text.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        return line.Length <= Limit ? line : line[..Limit] + "…";
    }

    public void Dispose() => Finish();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int pipe([Out] int[] fds);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int read(int fd, [Out] byte[] buffer, nint count);
}
