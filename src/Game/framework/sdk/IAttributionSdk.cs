namespace ArenaBrawl;

/// <summary>
/// What the game needs of an attribution SDK: an instance per key, the install's user id, a
/// connection, the deferred deep link, the ad revenue of the mediation SDK's impressions, events
/// and consent. Calls come from the main thread, and the deep link's answer arrives on it.
/// </summary>
public interface IAttributionSdk
{
    /// <summary>Names the install to the attribution service.</summary>
    void SetCustomerUserId(string id);

    /// <summary>Starts the SDK's session.</summary>
    void Connect();

    /// <summary>Asks for the install's deferred deep link; <paramref name="onLink"/> gets the SDK's entries by name.</summary>
    void GetDeferredDeepLink(Action<IReadOnlyDictionary<string, string>> onLink);

    /// <summary>
    /// Subscribes to the impression (revenue) reports of every ad format of <paramref name="mediation"/>,
    /// so that each impression's revenue is attributed; subscribing again to the same SDK changes nothing.
    /// </summary>
    void SubscribeToAdRevenue(IAdMediationSdk mediation);

    /// <summary>Reports an attribution event.</summary>
    void SendEvent(string eventName);

    /// <summary>Opts the install in (true) or out (false) of attribution.</summary>
    void SetConsent(bool consent);
}
