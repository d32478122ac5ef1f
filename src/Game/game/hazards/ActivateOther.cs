using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// Switches a group of objects on and off together with its own object, and on again when the
/// match enters Playing if it is active then. Objects first switched on at play are made at that
/// moment, which is how a canon comes in only once the match plays.
/// </summary>
public sealed class ActivateOther : ZPBehaviour
{
    /// <summary>Scene data: the objects switched with this one.</summary>
    public Node[] toActivate = [];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GAME is { } g) g.onStateChanged += Launch;
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        if (GAME is { } g) g.onStateChanged -= Launch;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Switch(true);

    /// <inheritdoc />
    protected override void OnDisable() => Switch(false);

    /// <summary>Switches the group off.</summary>
    public void Disable() => Switch(false);

    /// <summary>Switches the group on when the match enters Playing while this activator is active and enabled.</summary>
    public void Launch(Game.States state)
    {
        if (state == Game.States.Playing && IsActiveAndEnabled) Switch(true);
    }

    private void Switch(bool on)
    {
        foreach (var node in toActivate)
        {
            if (node is not null && !node.Object.IsDestroyed) node.Object.SetActive(on);
        }
    }
}
