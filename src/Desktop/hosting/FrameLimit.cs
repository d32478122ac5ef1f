namespace ArenaBrawl.Desktop;

/// <summary>How long <see cref="GameHost.Run"/> goes on, besides the game quitting or the host stopping.</summary>
/// <param name="Frames">Most frames to run.</param>
/// <param name="UntilScriptEnds">Also stop after the frame that applies the script's last action.</param>
public readonly record struct FrameLimit(int Frames, bool UntilScriptEnds = false)
{
    /// <summary>No frame limit: the run lasts until the game quits or the host stops.</summary>
    public static FrameLimit None => new(int.MaxValue);

    /// <summary>
    /// The length of a headless run: <paramref name="frames"/> when given; otherwise until the
    /// script's last action when the script has any, else <see cref="LaunchOptions.DefaultHeadlessFrames"/>.
    /// </summary>
    public static FrameLimit Headless(int? frames, InputScript? script)
    {
        if (frames is { } n) return new FrameLimit(n);
        return script is { Actions.Count: > 0 }
            ? new FrameLimit(int.MaxValue, UntilScriptEnds: true)
            : new FrameLimit(LaunchOptions.DefaultHeadlessFrames);
    }
}
