using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Everything that makes one match, from the home screen it started on to its result: the build
/// that played it, the settings, clock and random source at the moment the match's home screen was
/// entered, its arena and mode, the frames of input, and where it ended (the frame and the digest
/// of the match's objects when the result came).
/// </summary>
public sealed record Replay
{
    /// <summary>The <see cref="ContentVersion"/> of the build that recorded it.</summary>
    public required string ContentVersion { get; init; }

    /// <summary>Whether the recording ran with ads switched off; the playback runs the same way.</summary>
    public bool NoAds { get; init; }

    /// <summary>Whether the recording ran as a test build.</summary>
    public bool Dev { get; init; }

    /// <summary>The settings (progress, skins, powers, chosen mode and start weapon) when the match's home screen opened.</summary>
    public required IReadOnlyList<PrefsEntry> Settings { get; init; }

    /// <summary>The clock before the frame in which the home screen opened.</summary>
    public TimeState Clock { get; init; }

    /// <summary>
    /// The time scale when the home screen opened, which may differ from the clock's before the
    /// frame: the full-screen ad that led to the home screen froze the game and closed in that frame.
    /// </summary>
    public float HomeTimeScale { get; init; } = 1f;

    /// <summary>The game camera's pose when the home screen opened, or null for a game without one.</summary>
    public CameraPose? Camera { get; init; }

    /// <summary>The random source's state when the home screen opened.</summary>
    public UInt128 Random { get; init; }

    /// <summary>The arena drawn for the match (its index, and whether it is an event arena).</summary>
    public int ArenaIndex { get; init; }

    /// <inheritdoc cref="ArenaIndex"/>
    public bool EventArena { get; init; }

    /// <summary>The mode the match was played in (what <c>Game.GameMode</c> names).</summary>
    public int Mode { get; init; }

    /// <summary>The consecutive defeats before the match, which the result screen reads.</summary>
    public int Defeats { get; init; }

    /// <summary>
    /// The behaviours of the persistent scene that had had their first-frame step when the home screen
    /// opened (see <see cref="StartedBehaviours"/>): a screen shown before starts counting in the frame
    /// it opens, one never shown a frame later, and the playback must know which is which.
    /// </summary>
    public IReadOnlyList<string> Started { get; init; } = [];

    /// <summary>
    /// Where the ads stood at the end of the frame in which the home screen opened, or null for a
    /// game without ads: the ads keep their loads, timers and random streams across the matches of a
    /// run, and what they offer during the match (a rescue, an interstitial) depends on them.
    /// </summary>
    public AdsSnapshot? Ads { get; init; }

    /// <summary>The frames, the first being the one in which the home screen opened.</summary>
    public required IReadOnlyList<ReplayFrame> Frames { get; init; }

    /// <summary>Digest of the match's objects when the result came, after the last frame.</summary>
    public ulong FinalHash { get; init; }

    /// <summary>The arena's resource path, for people ("Maps/Map3").</summary>
    public string ArenaName => (EventArena ? "NewMaps/Map" : "Maps/Map") + ArenaIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The game time the recorded frames cover, in seconds.</summary>
    public double Seconds => Frames.Sum(f => (double)f.Seconds);
}
