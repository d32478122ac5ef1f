namespace ArenaBrawl;

/// <summary>The human player's controller: which fighter is the player's. Joystick steering comes with issue #9.</summary>
public sealed class Player : ZPBehaviour
{
    private Character? _character;

    /// <summary>The player's fighter; replaced at every arena build.</summary>
    public Character? character => _character;

    /// <summary>Makes <paramref name="c"/> the player's fighter (the arena's fighter 0).</summary>
    public void SetCharacter(Character c) => _character = c;
}
