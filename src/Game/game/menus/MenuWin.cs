namespace ArenaBrawl;

/// <summary>The end screen. So far it only remembers what its continue button reads; the result sequence comes with issue #13.</summary>
public sealed class MenuWin : AMenu
{
    private bool _isNext;

    /// <summary>The weapon-power screen; the player's kills are reported to it as they happen.</summary>
    public MenuUnlockSpell? menuUnlockSpell;

    /// <summary>True when the continue button reads "Next", false for "Retry".</summary>
    internal bool IsNext => _isNext;

    /// <summary>Sets the continue button to "Next" (true) or "Retry" (false).</summary>
    public void SetButtonText(bool next) => _isNext = next;
}
