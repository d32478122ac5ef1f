/*
 * Checks the seeded random source for pinned output, repeatable and derived streams, the bounds of
 * each kind of draw, and freedom from allocation. The tests build their sources from fixed seeds,
 * so even the statistical checks give the same verdict on each run. Draw condenses one call of
 * several methods into a string, and stream comparisons rest on it. It advances the source, so two
 * strings match when both sources stood at the same point of the same stream.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class RandomSourceTests
{
    [Fact]
    public void NextUInt_Seed12345_GivesPinnedValues()
    {
        // Pinned from an independent xoshiro128**/SplitMix64 implementation; a change here
        // silently changes every seeded match.
        var random = new RandomSource(12345);
        uint[] first = [random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt()];
        Assert.Equal(new uint[] { 2314518269, 2498321016, 2055377852, 4042509560 }, first);
    }

    [Fact]
    public void Draws_SameSeedOrReseed_RepeatTheSequence()
    {
        var a = new RandomSource(77);
        var b = new RandomSource(77);
        var first = Draw(a);
        Assert.Equal(first, Draw(b));
        // By now this source has been drawn from, so the reseed must drop all progress, not just
        // store the number.
        a.Reseed(77);
        Assert.Equal(first, Draw(a));
        Assert.Equal(77UL, a.Seed);
    }

    /// <summary>
    /// One child is derived before the parent draws and one after; equal output means that seed and
    /// key decide the stream, not the parent's position. The parent and its untouched twin each
    /// draw once, so their later match shows that Derive uses up none of the parent's numbers.
    /// </summary>
    [Fact]
    public void Derive_GivesAStreamFixedBySeedAndKey_ThatLeavesTheParentsSequenceAlone()
    {
        var parent = new RandomSource(77);
        var untouched = new RandomSource(77);
        var ads = parent.Derive(1);
        parent.NextUInt();
        var again = parent.Derive(1);
        untouched.NextUInt();

        Assert.Equal(Draw(ads), Draw(again));
        Assert.Equal(Draw(untouched), Draw(parent));
        // Changing the key, changing the seed, or not deriving at all must each lead to another
        // stream.
        Assert.NotEqual(Draw(new RandomSource(77).Derive(1)), Draw(new RandomSource(77).Derive(2)));
        Assert.NotEqual(Draw(new RandomSource(77).Derive(1)), Draw(new RandomSource(78).Derive(1)));
        Assert.NotEqual(Draw(new RandomSource(77).Derive(1)), Draw(new RandomSource(77)));
    }

    [Fact]
    public void NextUInt_DifferentSeeds_GiveDifferentSequences()
    {
        // Both ends of the ulong range plus close neighbours, where weak mixing of the seed would
        // show first.
        ulong[] seeds = [0, 1, 2, 12345, ulong.MaxValue];
        var sequences = seeds
            .Select(seed => new RandomSource(seed))
            .Select(r => string.Join(",", Enumerable.Range(0, 4).Select(_ => r.NextUInt())))
            .ToList();
        Assert.Equal(sequences.Count, sequences.Distinct().Count());
    }

    /// <summary>
    /// The upper bound is exclusive, and an empty or reversed range gives min: (7, 7) yields 7 and
    /// (9, 2) yields 9.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(3, 4)]
    [InlineData(7, 7)]
    [InlineData(9, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void RangeInt_ManyDraws_StayInBoundsAndReachBothEnds(int min, int max)
    {
        var random = new RandomSource(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            int value = random.Range(min, max);
            if (max <= min) Assert.Equal(min, value);
            else Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // Widened first, since int.MaxValue - int.MinValue is 4294967295 and overflows an int.
        // Spans up to 20 must be hit in full: (-5, 5) has to show all 10 values from -5 to 4.
        long span = (long)max - min;
        if (span > 0 && span <= 20) Assert.Equal(span, seen.Count);
    }

    /// <summary>
    /// Unlike the int version, the upper bound may be returned and reversed bounds are accepted:
    /// (5, -5) draws between -5 and 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(3f, 3f)]
    [InlineData(5f, -5f)]
    public void RangeFloat_ManyDraws_StayWithinBothBounds(float a, float b)
    {
        var random = new RandomSource(6);
        for (int i = 0; i < 20000; i++)
            Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
    }

    [Fact]
    public void UnitDraws_ManyDraws_StayInTheirIntervals()
    {
        var random = new RandomSource(8);
        for (int i = 0; i < 20000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.NextFloat(), 0f, 1f);
            double d = random.NextDouble();
            // Written out because InRange would let 1 through, and this draw must stay below it.
            Assert.True(d >= 0 && d < 1, $"NextDouble gave {d}");
        }
    }

    [Fact]
    public void Chance_Probabilities_HoldAtTheEndsAndRoughlyBetween()
    {
        var random = new RandomSource(9);
        int quarter = 0;
        for (int i = 0; i < 20000; i++)
        {
            Assert.False(random.Chance(0f));
            Assert.True(random.Chance(1f));
            if (random.Chance(0.25f)) quarter++;
        }
        // 5000 hits are expected with a standard deviation near 61, so 400 either way is over six
        // deviations.
        Assert.InRange(quarter, 4600, 5400);
    }

    [Fact]
    public void GeometricDraws_ManyDraws_LieInsideOrOnTheirShapes()
    {
        var random = new RandomSource(10);
        for (int i = 0; i < 5000; i++)
        {
            Assert.True(random.InsideUnitCircle().LengthSquared() <= 1f);
            Assert.True(random.InsideUnitSphere().LengthSquared() <= 1f);
            // Normalising in floats rarely gives a length of exactly 1, hence the small tolerance.
            Assert.InRange(random.OnUnitSphere().Length(), 0.9999f, 1.0001f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(50)]
    public void Shuffle_AnyList_GivesAPermutation(int count)
    {
        var random = new RandomSource(11);
        var items = Enumerable.Range(0, count).ToList();
        random.Shuffle(items);
        Assert.Equal(Enumerable.Range(0, count), items.Order());
        // Asked of the long list alone, because two items keep their order about half the time and
        // shorter lists cannot change.
        if (count == 50) Assert.NotEqual(Enumerable.Range(0, count), items);
    }

    [Fact]
    public void Pick_List_ReturnsEveryItemAndRejectsAnEmptyList()
    {
        var random = new RandomSource(12);
        string[] items = ["a", "b", "c"];
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++) seen.Add(random.Pick(items));
        Assert.Equal(items.ToHashSet(), seen);
        // Assert.Throws wants this exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail.
        Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<string>()));
    }

    [Fact]
    public void Draws_Repeated_AllocateNothing()
    {
        var random = new RandomSource(13);
        int[] items = [1, 2, 3, 4];
        // Runs the methods once before measuring, so one-time costs fall outside. Draw itself
        // builds a string, so the measured block calls the methods directly.
        Draw(random);
        random.Shuffle(items);
        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                random.NextUInt();
                random.Range(0, 7);
                random.Range(-1f, 1f);
                random.NextDouble();
                random.InsideUnitCircle();
                random.OnUnitSphere();
                random.Shuffle(items);
                random.Pick(items);
            }
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The R format round-trips, so floats that differ do not print alike. The order of the calls
    /// matters, since each draw starts where the one before left off.
    /// </summary>
    private static string Draw(RandomSource random)
    {
        uint u = random.NextUInt();
        float v = random.Value;
        int r = random.Range(-100, 100);
        float f = random.Range(-1f, 1f);
        double d = random.NextDouble();
        Vector2 c = random.InsideUnitCircle();
        Vector3 s = random.OnUnitSphere();
        bool chance = random.Chance(0.5f);
        return $"{u} {v:R} {r} {f:R} {d:R} {c} {s} {chance}";
    }
}
