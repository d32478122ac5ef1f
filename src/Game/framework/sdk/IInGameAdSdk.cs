using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// What the game needs of an in-game ad placement SDK: it is given the game camera, fills the
/// placements the game builds into its scenery with creatives, and reports an impression when a
/// placement has been seen and a click when the player clicks one while clicks are enabled.
/// Everything runs on the main thread; <see cref="Tick"/> is called once per frame.
/// </summary>
public interface IInGameAdSdk
{
    /// <summary>An impression: where it was counted and what it earned.</summary>
    event Action<InGameAdImpression>? Impression;

    /// <summary>A click on a placement.</summary>
    event Action? Click;

    /// <summary>Starts the SDK with the camera that sees the placements.</summary>
    void Initialize(Camera camera);

    /// <summary>Fills <paramref name="placement"/> (an empty object in the scenery) with an ad board <paramref name="width"/> metres wide.</summary>
    void Fill(SceneObject placement, float width);

    /// <summary>Accepts or refuses clicks on placements.</summary>
    void SetClicksEnabled(bool enabled);

    /// <summary>Follows what the camera sees and where the player points, for one frame of <paramref name="seconds"/> real time.</summary>
    void Tick(InputState input, float seconds);
}
