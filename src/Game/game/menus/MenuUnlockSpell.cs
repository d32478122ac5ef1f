namespace ArenaBrawl;

/// <summary>The weapon-power screen that closes a match. An empty screen so far; its rows come with issue #13.</summary>
public sealed class MenuUnlockSpell : AMenu
{
    /// <summary>Remembers <paramref name="weapon"/> with its kill count <paramref name="kills"/> from before the player's kill that is being counted.</summary>
    public void AddWeapon(Weapon weapon, int kills)
    {
        // TODO(#13): record each weapon kind once with its count from before the match's first kill with it.
    }
}
