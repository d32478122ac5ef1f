using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The digest a replay ends on: the match's objects (the arena, its fighters, weapons and the
/// short-lived objects under the game) with the clock's frame count and game time. The interface
/// and the managers are left out: they carry the history of the run the match was part of.
/// </summary>
public static class ReplayHash
{
    /// <summary>The digest of the match under <paramref name="game"/> now.</summary>
    public static ulong Of(World world, global::ArenaBrawl.Game game)
    {
        ulong h = StateHash.Compute(game.Object);
        h = Mix(h, world.Time.FrameCount);
        return Mix(h, BitConverter.DoubleToInt64Bits(world.Time.GameTimeExact));
    }

    private static ulong Mix(ulong h, long value)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (byte)(value >> (i * 8));
            h *= 1099511628211UL;
        }
        return h;
    }
}
