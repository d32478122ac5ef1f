namespace ArenaBrawl;

/// <summary>
/// The human player's controller: which fighter is the player's (every other component recognises
/// it by comparing with <see cref="character"/>), and the kills counted towards the kill goal.
/// </summary>
public sealed class Player : ZPBehaviour
{
    /// <summary>The kill goal shown by the kill-goal screen.</summary>
    public const int KILLS_NEEDED = 7;

    private Character? _character;

    /// <summary>Kills counted towards <see cref="KILLS_NEEDED"/>; kept from match to match until <see cref="Reset"/>.</summary>
    public int kills;

    /// <summary>The player's fighter; replaced at every arena build.</summary>
    public Character? character => _character;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        kills = 0;
    }

    /// <summary>Makes <paramref name="c"/> the player's fighter (the arena's fighter 0).</summary>
    public void SetCharacter(Character c) => _character = c;

    /// <summary>Clears the kill count.</summary>
    public void Reset() => kills = 0;

    /// <summary>Counts <paramref name="amount"/> more kills.</summary>
    public void AddKill(int amount = 1) => kills += amount;
}
