namespace ArenaBrawl;

/// <summary>
/// A fighter: the player's and every bot's. Only the life flag that the match's end rules read is
/// here so far; locomotion comes with issue #9 and combat with issue #10.
/// </summary>
public sealed class Character : ZPBehaviour
{
    /// <summary>Alive; set when the fighter is initialised or respawns, cleared by its death.</summary>
    public bool isAlive;
}
