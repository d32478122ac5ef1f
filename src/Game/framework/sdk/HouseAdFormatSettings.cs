namespace ArenaBrawl;

/// <summary>
/// How the house ad network serves one format. Times are in real seconds, rates in [0, 1] (a
/// draw of the world's random source per load or show), eCPM in US dollars per thousand
/// impressions, so one impression earns eCPM / 1000.
/// </summary>
public sealed class HouseAdFormatSettings
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public float loadLatency = 1f;

    /// <summary>Share of loads that fail as a network error.</summary>
    public float loadFailureRate;

    /// <summary>Share of the remaining loads that find an ad (the others answer "no fill").</summary>
    public float fillRate = 1f;

    /// <summary>Share of shows of a loaded ad that put nothing on screen.</summary>
    public float displayFailureRate;

    /// <summary>US dollars per thousand impressions.</summary>
    public double ecpm = 5.0;

    /// <summary>Seconds of a full view: a rewarded ad grants its reward only once they have passed.</summary>
    public float length = 5f;

    /// <summary>Seconds before the close button shows; a rewarded ad closed before <see cref="length"/> grants nothing.</summary>
    public float closableAfter = 5f;

    /// <summary>Banners: seconds between two creatives (each shown creative is an impression).</summary>
    public float refreshInterval = 30f;

    /// <summary>A copy with every value brought into its range; <paramref name="problems"/> gets one entry per value changed.</summary>
    internal HouseAdFormatSettings Checked(string format, List<string> problems)
    {
        return new HouseAdFormatSettings
        {
            loadLatency = AtLeast(loadLatency, 0f, format + ".loadLatency", problems),
            loadFailureRate = Rate(loadFailureRate, format + ".loadFailureRate", problems),
            fillRate = Rate(fillRate, format + ".fillRate", problems),
            displayFailureRate = Rate(displayFailureRate, format + ".displayFailureRate", problems),
            ecpm = ecpm >= 0.0 && double.IsFinite(ecpm) ? ecpm : Problem(0.0, format + ".ecpm", problems),
            length = AtLeast(length, 0f, format + ".length", problems),
            closableAfter = AtLeast(closableAfter, 0f, format + ".closableAfter", problems),
            refreshInterval = AtLeast(refreshInterval, 1f, format + ".refreshInterval", problems),
        };
    }

    private static float Rate(float value, string name, List<string> problems) =>
        value is >= 0f and <= 1f ? value : Problem(float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f), name, problems);

    private static float AtLeast(float value, float minimum, string name, List<string> problems) =>
        value >= minimum && float.IsFinite(value) ? value : Problem(minimum, name, problems);

    private static T Problem<T>(T replacement, string name, List<string> problems)
    {
        problems.Add(name);
        return replacement;
    }
}
