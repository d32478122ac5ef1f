using System.Numerics;

namespace ArenaBrawl;

/// <summary>A piece of scenery put by hand (the shore is dressed on its own from the palette's set).</summary>
internal sealed record Decor(DecorKind Kind, Vector2 At, float Scale = 1f, float Yaw = 0f, float Base = 0f);

/// <summary>The scenery pieces the builder can make.</summary>
internal enum DecorKind
{
    Pine,
    RoundTree,
    Palm,
    Bush,
    Rock,
    Boulder,
    Cactus,
    Crystal,
    Mushroom,
    Lantern,
    Flowers,
    Column,
    Lollipop,
    DeadTree,
    Reed,
}
