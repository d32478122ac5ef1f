using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>A train running round its track (its path follower is scene data); a fighter it runs into is knocked out for 1.5 s.</summary>
public sealed class Train : ZPBehaviour
{
    private const float KnockSeconds = 1.5f;

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (HazardSupport.FighterOf(collision.Collider) is { } fighter) fighter.KnockOut(KnockSeconds);
    }
}
