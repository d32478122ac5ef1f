namespace ArenaBrawl;

/// <summary>
/// Stand-in for the analytics SDK: events are written to the game's log at debug level and kept
/// in memory for this run; nothing leaves the machine. Class-wide like the SDK it replaces.
/// </summary>
public static class AnalyticsSdk
{
    private static readonly List<string> _events = new();
    private static readonly List<AnalyticsEvent> _withParameters = new();

    /// <summary>True once collection has been enabled.</summary>
    public static bool CollectionEnabled { get; private set; }

    /// <summary>Names of the events logged since the last reset, oldest first.</summary>
    public static IReadOnlyList<string> LoggedEvents => _events;

    /// <summary>The events logged with parameters since the last reset, oldest first (their names are in <see cref="LoggedEvents"/> too).</summary>
    public static IReadOnlyList<AnalyticsEvent> LoggedEventsWithParameters => _withParameters;

    /// <summary>Checks the SDK's platform dependencies; the stand-in has none and reports at once.</summary>
    public static void CheckAndFixDependencies(Action onComplete) => onComplete();

    /// <summary>Turns analytics collection on or off.</summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    /// <summary>Logs an event with no parameters.</summary>
    public static void LogEvent(string name)
    {
        _events.Add(name);
        if (GameStatics.IsBound) GameStatics.World.Log.Debug("[Analytics] " + name);
    }

    /// <summary>Logs an event with parameters.</summary>
    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        _withParameters.Add(new AnalyticsEvent(name, parameters));
        LogEvent(name);
    }

    internal static void Reset()
    {
        _events.Clear();
        _withParameters.Clear();
        CollectionEnabled = false;
    }
}
