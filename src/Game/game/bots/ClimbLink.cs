using System.Numerics;

namespace ArenaBrawl;

/// <summary>
/// A way over a climbable wall that bots may plan through (the owner of its navigation link): from
/// the foot, the bot runs into the wall at <see cref="Contact"/> facing along −<see cref="Normal"/>
/// and climbs; on top it stays when the top is walkable ground, otherwise it hops down to
/// <see cref="Landing"/> beyond the wall.
/// </summary>
/// <param name="Contact">Where the wall's face meets the bot's way, at the foot's height.</param>
/// <param name="Normal">The face's horizontal normal, out of the wall towards the foot.</param>
/// <param name="Top">Height of the wall's top, as the climb finds it.</param>
/// <param name="Landing">Where the crossing ends, on the walkable ground.</param>
/// <param name="OverTheTop">True when the top is no ground to stay on and the bot hops down to <paramref name="Landing"/>.</param>
public sealed record ClimbLink(Vector3 Contact, Vector3 Normal, float Top, Vector3 Landing, bool OverTheTop);
