namespace ArenaBrawl;

/// <summary>
/// Analytics sessions. Registers with the root; the session record, its games and the post to
/// the back end are not built yet, so the reports below are received and dropped.
/// </summary>
public sealed class AnalyticsManager : BaseManager
{
    /// <inheritdoc />
    protected override void OnCreate() => Root.analyticsManager = this;

    /// <summary>The root reports the start of a game at <paramref name="level"/>.</summary>
    public void OnGameStarted(int level = 1) => World.Log.Debug($"[Foundry] Game started at level {level}.");

    /// <summary>The root reports the end of the game with its data text.</summary>
    public void OnGameFinished(bool win, string data) => World.Log.Debug($"[Foundry] Game finished ({(win ? "WIN" : "LOSE")}) {data}");

    /// <summary>Game code counts <paramref name="amount"/> more of the custom event <paramref name="key"/> (0 to 63; the kills per weapon kind).</summary>
    public void AddCustomEvent(int key, int amount = 1)
    {
        if (key is < 0 or > 63)
        {
            World.Log.Error("[Analytics Manager] The custom event ID  you are trying to send is out of bounds. Please have it between 0 and 63 included");
            return;
        }
        World.Log.Debug(FormattableString.Invariant($"[Foundry] Custom event {key} +{amount}."));
    }
}
