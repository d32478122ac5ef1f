namespace ArenaBrawl;

/// <summary>
/// The rescue offer: the player's fighter, hit in a ROYAL match, may watch a rewarded ad to live
/// on. It reports its answer once, through the callback it was shown with. So far only that
/// contract; the countdown, the gauge and the two buttons come with issue #13.
/// </summary>
public sealed class UIRescue : AMenu
{
    private Action<bool>? _action;

    /// <summary>Shows the offer; <paramref name="action"/> is told the answer once (true = rescued).</summary>
    public void Display(Action<bool> action)
    {
        _action = action;
        Display();
    }

    /// <summary>Hides the offer, then reports <paramref name="done"/> to the callback it was shown with, if it has not answered yet.</summary>
    public void Hide(bool done)
    {
        Hide();
        var action = _action;
        _action = null;
        action?.Invoke(done);
    }
}
