namespace ArenaBrawl.Desktop;

/// <summary>The simulator's progress on the terminal: one line redrawn in place, "[#####.....] 12/48 matches", ended by a newline.</summary>
public sealed class ProgressBar(TextWriter writer, int total)
{
    private const int Width = 40;
    private int _shown = -1;

    /// <summary>Shows <paramref name="done"/> of the total.</summary>
    public void Show(int done)
    {
        int filled = total == 0 ? Width : done * Width / total;
        if (done == _shown) return;
        _shown = done;
        writer.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} matches");
        writer.Flush();
    }

    /// <summary>Ends the line.</summary>
    public void Done()
    {
        if (_shown < 0) Show(0);
        writer.WriteLine();
    }
}
