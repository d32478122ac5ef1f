namespace ArenaBrawl.Desktop;

/// <summary>What the last drawn frame cost: draw calls, triangles, CPU milliseconds spent building and submitting draws.</summary>
public sealed class FrameStats
{
    /// <summary>Draw calls issued (mesh draws plus flushes of raylib's 2D batch).</summary>
    public int DrawCalls { get; internal set; }

    /// <summary>Triangles submitted.</summary>
    public int Triangles { get; internal set; }

    /// <summary>CPU milliseconds from the start of drawing to the last submitted call (GPU work not included).</summary>
    public double SubmitMilliseconds { get; internal set; }

    /// <summary>Live objects in the world's scenes.</summary>
    public int Objects { get; internal set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        SubmitMilliseconds = 0;
    }
}
