using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// A train running round its track: its path follower (scene data) sets off when the match plays
/// and stops again when play ends; a fighter it runs into is knocked out for 1.5 s.
/// </summary>
public sealed class Train : ZPBehaviour
{
    private const float KnockSeconds = 1.5f;

    private PathFollower? _follower;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _follower = GetComponent<PathFollower>();
        if (GAME is { } g) g.onStateChanged += Run;
        Run(GAME?.state ?? Game.States.None);
    }

    /// <inheritdoc />
    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        if (GAME is { } g) g.onStateChanged -= Run;
    }

    private void Run(Game.States state)
    {
        if (_follower is not null) _follower.Running = state == Game.States.Playing;
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (HazardSupport.FighterOf(collision.Collider) is { } fighter) HazardSupport.KnockOut(World, fighter, KnockSeconds, "Train");
    }
}
