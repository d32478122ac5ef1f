namespace ArenaBrawl;

/// <summary>A builder of an arena's content: the arena resets and then initialises every active one at each match.</summary>
public class Generator : ZPBehaviour
{
    /// <summary>Creates the content; nothing in the base.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Removes what <see cref="Init"/> made; nothing in the base.</summary>
    public virtual void Reset()
    {
    }
}
