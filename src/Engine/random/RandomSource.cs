using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The one seedable random source of an engine world: xoshiro128** seeded through SplitMix64.
/// Every draw uses integer arithmetic and correctly rounded float operations only (no sine, no
/// vector intrinsics), so a seed gives the same sequence on every machine and .NET version.
/// Not thread-safe: owned and used by the main thread. No draw allocates.
/// </summary>
public sealed class RandomSource
{
    // 2^-24 and 2^-53: the spacing of the float and double grids the unit draws land on.
    private const float FloatStep = 1f / 16777216f;
    private const double DoubleStep = 1.0 / 9007199254740992.0;

    private uint _s0, _s1, _s2, _s3;

    /// <summary>Makes a source whose sequence is fixed by <paramref name="seed"/>.</summary>
    public RandomSource(ulong seed) => Reseed(seed);

    /// <summary>The seed given at construction or at the last <see cref="Reseed"/>.</summary>
    public ulong Seed { get; private set; }

    /// <summary>A fresh float in [0, 1], both ends included; every read draws a new value.</summary>
    public float Value => NextFloat();

    /// <summary>Restarts the sequence as if the source had just been made with <paramref name="seed"/>.</summary>
    public void Reseed(ulong seed)
    {
        Seed = seed;
        ulong state = seed;
        // SplitMix64 never yields two zero words in a row, so the xoshiro state is never all zero.
        ulong a = SplitMix64(ref state);
        ulong b = SplitMix64(ref state);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
    }

    /// <summary>
    /// A source of its own whose sequence is fixed by this source's <see cref="Seed"/> and
    /// <paramref name="stream"/>: a service that draws on timers of its own takes one, so that its
    /// draws never move this sequence while the one seed still fixes both. Deriving draws nothing,
    /// so it gives the same stream whenever it is asked.
    /// </summary>
    public RandomSource Derive(ulong stream)
    {
        ulong state = Seed;
        ulong mixed = SplitMix64(ref state) ^ SplitMix64(ref stream);
        return new RandomSource(SplitMix64(ref mixed));
    }

    /// <summary>
    /// The whole position in the sequence: a source given this state continues exactly as this one
    /// does. Setting it leaves <see cref="Seed"/> as it was.
    /// </summary>
    public UInt128 State
    {
        get => new(((ulong)_s0 << 32) | _s1, ((ulong)_s2 << 32) | _s3);
        set
        {
            ulong high = (ulong)(value >> 64), low = (ulong)value;
            if (high == 0 && low == 0) throw new ArgumentException("The all-zero state is not one of the sequence.", nameof(value));
            _s0 = (uint)(high >> 32);
            _s1 = (uint)high;
            _s2 = (uint)(low >> 32);
            _s3 = (uint)low;
        }
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included (24 random bits). Same draw as <see cref="Value"/>.</summary>
    public float NextFloat() => (NextUInt() >> 8) / 16777215f;

    /// <summary>A double in [0, 1), 1 excluded (53 random bits; two draws).</summary>
    public double NextDouble()
    {
        ulong high = NextUInt() >> 5;
        ulong low = NextUInt() >> 6;
        return ((high << 26) | low) * DoubleStep;
    }

    /// <summary>
    /// An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>), without
    /// bias; <paramref name="minInclusive"/> when <paramref name="maxExclusive"/> &lt;= <paramref name="minInclusive"/>
    /// (no draw is made then).
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: one multiplication, rarely a retry, exactly uniform.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>
    /// A float between the two bounds, both included; the bounds may come in either order, and
    /// equal bounds give that value (one draw is made either way).
    /// </summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        float value = minInclusive + (maxInclusive - minInclusive) * NextFloat();
        // Rounding of the sum may step one ulp past a bound; the bounds are promised.
        float low = Math.Min(minInclusive, maxInclusive);
        float high = Math.Max(minInclusive, maxInclusive);
        return value < low ? low : value > high ? high : value;
    }

    /// <summary>True with probability <paramref name="p"/>: never for p &lt;= 0, always for p &gt;= 1.</summary>
    public bool Chance(float p) => (NextUInt() >> 8) * FloatStep < p;

    /// <summary>A uniform point in the disc of radius 1 (boundary included), by rejection.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            float x = NextSigned();
            float y = NextSigned();
            if (x * x + y * y <= 1f) return new Vector2(x, y);
        }
    }

    /// <summary>A uniform point in the ball of radius 1 (boundary included), by rejection.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            float x = NextSigned();
            float y = NextSigned();
            float z = NextSigned();
            if (x * x + y * y + z * z <= 1f) return new Vector3(x, y, z);
        }
    }

    /// <summary>A uniform direction: a point on the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            float x = NextSigned();
            float y = NextSigned();
            float z = NextSigned();
            float lengthSquared = x * x + y * y + z * z;
            // Points very near the centre would magnify rounding into a skewed direction.
            if (lengthSquared > 1f || lengthSquared < 1e-4f) continue;
            float length = MathF.Sqrt(lengthSquared);
            return new Vector3(x / length, y / length, z / length);
        }
    }

    /// <summary>Puts the items of <paramref name="list"/> in a uniformly random order, in place (Fisher–Yates).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A uniformly chosen item of <paramref name="items"/>; the list must not be empty.</summary>
    /// <exception cref="ArgumentException">The list is empty: a caller's mistake, not bad data.</exception>
    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0) throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        return items[Range(0, items.Count)];
    }

    private float NextSigned() => NextFloat() * 2f - 1f;

    private static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
