namespace ArenaBrawl;

/// <summary>Base of an attribution provider: start, events and consent, all doing nothing by default.</summary>
public abstract class MmpBaseManager : BaseManager
{
    /// <summary>Starts the provider.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Sends an attribution event.</summary>
    public virtual void SendEvent(string eventName)
    {
    }

    /// <summary>Records the player's consent.</summary>
    public virtual void SetConsent(bool consent)
    {
    }
}
