namespace ArenaBrawl;

/// <summary>
/// The current arena, built from a catalogue template at every match. Here so far: its fighters
/// and which of them live. Building the fighters, weapons and names comes with issue #9.
/// </summary>
public sealed class Map : ZPBehaviour
{
    /// <summary>The arena's phases.</summary>
    public enum States
    {
        None = 0,
        Playing = 1,
        Shrinking = 2,
    }

    private List<Character> _characters = new();

    /// <summary>Prepares the arena for a new match.</summary>
    public void Reset()
    {
        // TODO(#9): reset the generators, create the fighters and hand fighter 0 to the player.
        _characters = GetCharacters();
    }

    /// <summary>A new list of every fighter under the arena, inactive ones included, in hierarchy order.</summary>
    public List<Character> GetCharacters() => Object.GetComponentsInChildren<Character>(includeInactive: true);

    /// <summary>The fighters that are alive, in list order (the list is refilled first when empty).</summary>
    public Character[] GetCharactersAlive()
    {
        if (_characters.Count == 0) _characters = GetCharacters();
        return _characters.FindAll(c => c.isAlive).ToArray();
    }
}
