namespace ArenaBrawl;

/// <summary>Base of every screen: shown and hidden by activating its object.</summary>
public abstract class AMenu : ZPBehaviour
{
    /// <summary>Shows the screen.</summary>
    public virtual void Display() => Object.SetActive(true);

    /// <summary>Hides the screen.</summary>
    public virtual void Hide() => Object.SetActive(false);
}
