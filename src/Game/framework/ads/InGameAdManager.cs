using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// In-game ad placements (a game-scene component). No placement SDK is configured, so it only
/// keeps the clicks-enabled option that the state machine sets.
/// </summary>
public sealed class InGameAdManager : ZPBehaviour
{
    /// <summary>The scene's one manager.</summary>
    public static InGameAdManager? instance;

    private bool _clicksEnabled;

    /// <summary>True while clicks on in-game placements are accepted (only in Playing).</summary>
    public bool ClicksEnabled => _clicksEnabled;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (EngineObject.Alive(instance))
        {
            Destroy(Object);
            return;
        }
        instance = this;
    }

    /// <summary>Accepts or refuses clicks on in-game placements.</summary>
    public void EnableClicks(bool enable) => _clicksEnabled = enable;
}
