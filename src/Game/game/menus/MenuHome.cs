namespace ArenaBrawl;

/// <summary>The home screen. An empty screen so far; its buttons and the bonus offer come with issue #13.</summary>
public sealed class MenuHome : AMenu
{
    /// <summary>Sets up the pre-match bonus offer after a new arena is built.</summary>
    public void Init()
    {
        // TODO(#13): the bonus offer of the home screen.
    }
}
