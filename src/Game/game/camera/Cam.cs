namespace ArenaBrawl;

/// <summary>The camera controller. Its rig, home view and follow step come with issue #9.</summary>
public sealed class Cam : ZPBehaviour
{
    /// <summary>Puts the camera back to its home view for a new arena.</summary>
    public void Reset()
    {
        // TODO(#9): restore the home view and the default field of view.
    }
}
