namespace ArenaBrawl.Engine;

/// <summary>One state being played on a layer: which, and how far (in passes of its motion).</summary>
internal struct Playback
{
    public AnimatorState? State;

    /// <summary>Normalized time: 1 is one full pass of the state's motion; it keeps growing past 1.</summary>
    public double Time;

    /// <summary>Normalized time before the last advance, for exit times and events.</summary>
    public double PreviousTime;

    /// <summary>Not advanced yet: the first advance includes its start time, so an event at 0 fires.</summary>
    public bool Fresh;

    public void Start(AnimatorState? state, double normalizedTime)
    {
        State = state;
        Time = PreviousTime = normalizedTime;
        Fresh = true;
    }
}
