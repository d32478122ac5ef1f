/*
 * Stores the ads' state as a flat run of binary values with no tags or names, so writing and
 * reading must go through the same members in the same order and widths. A member added, dropped
 * or moved on one side alone shifts the meaning of everything after it. Random states, optional
 * strings and lists of times each have a paired write and read helper, and each list starts with
 * its length, which is checked on reading before an array is made. Nothing is kept between calls;
 * only the position in the caller's stream moves.
 */
using System.Text;

namespace ArenaBrawl.Desktop;

/// <summary>
/// How a replay file holds the ads' state (<see cref="AdsSnapshot"/>): a presence byte, then every
/// member in a fixed order. Reading checks what it can of each member (known formats and states,
/// counts within the file, a random state that is not all zero) and throws
/// <see cref="InvalidDataException"/> on anything else, which the file's reader turns into its
/// sentence for a damaged replay.
/// </summary>
public static class ReplayAdsFormat
{
    /// <summary>Writes <paramref name="ads"/>, or its absence.</summary>
    public static void Write(BinaryWriter w, AdsSnapshot? ads)
    {
        // Absent ads take this single zero byte, after which the reader returns null and consumes
        // nothing more.
        w.Write(ads is not null);
        if (ads is null) return;
        WriteRandom(w, ads.NetworkRandom);
        w.Write(ads.Initialized);
        w.Write(ads.InitAt);
        w.Write7BitEncodedInt(ads.Units.Count);
        foreach (var u in ads.Units)
        {
            w.Write(u.Id);
            // Format and state are stored by number, so renumbering either enum changes what
            // existing files mean.
            w.Write((byte)u.Format);
            w.Write((byte)u.State);
            w.Write(u.AnswerAt);
            WriteOptional(w, u.CreativeId);
            w.Write(u.Serial);
            w.Write(u.Revenue);
            w.Write(u.Placement);
        }
        w.Write7BitEncodedInt(ads.Bids.Count);
        foreach (var b in ads.Bids)
        {
            w.Write(b.AdUnitId);
            w.Write(b.SlotId);
            w.Write(b.Ecpm);
            w.Write(b.Payload);
        }
        WriteOptional(w, ads.BannerUnit);
        WriteOptional(w, ads.VisibleBanner);
        w.Write(ads.BannerImpressionCounted);
        w.Write(ads.BannerClicked);
        w.Write(ads.BannerRefreshAt);
        WriteRandom(w, ads.BidderRandom);
        w.Write(ads.BidsMade);
        w.Write(ads.DelayInterstitial);
        w.Write(ads.CanDisplayInterstitial);
        w.Write(ads.InterstitialFirstLoad);
        w.Write(ads.RewardedFirstLoad);
        WriteTimes(w, ads.InterstitialRetries);
        WriteTimes(w, ads.RewardedRetries);
        w.Write(ads.BoardsShown);
    }

    /// <summary>Reads what <see cref="Write"/> wrote; counts above <paramref name="bodyLength"/> are refused.</summary>
    public static AdsSnapshot? Read(BinaryReader r, int bodyLength)
    {
        if (!r.ReadBoolean()) return null;
        var networkRandom = ReadRandom(r);
        bool initialized = r.ReadBoolean();
        double initAt = r.ReadDouble();
        var units = new AdUnitSnapshot[Count(r, bodyLength)];
        for (int i = 0; i < units.Length; i++)
        {
            string id = r.ReadString();
            var format = (AdFormat)r.ReadByte();
            var state = (HouseAdUnitState)r.ReadByte();
            // The casts from byte accept any number, so one that names no member has to be caught
            // here.
            if (!Enum.IsDefined(format) || !Enum.IsDefined(state)) throw new InvalidDataException("Unknown ad format or state.");
            // C# evaluates arguments left to right, so these reads follow the order in which the
            // unit's remaining values were written.
            units[i] = new AdUnitSnapshot(id, format, state, r.ReadDouble(), ReadOptional(r), r.ReadInt32(), r.ReadDouble(), r.ReadString());
        }
        var bids = new AdBidSnapshot[Count(r, bodyLength)];
        for (int i = 0; i < bids.Length; i++) bids[i] = new AdBidSnapshot(r.ReadString(), r.ReadString(), r.ReadDouble(), r.ReadString());
        // Initializer members are assigned in the order written here, so this order is the file's
        // order and can't be regrouped for looks: BidderRandom, for instance, must stay between
        // BannerRefreshAt and BidsMade.
        return new AdsSnapshot
        {
            NetworkRandom = networkRandom, Initialized = initialized, InitAt = initAt, Units = units, Bids = bids,
            BannerUnit = ReadOptional(r), VisibleBanner = ReadOptional(r), BannerImpressionCounted = r.ReadBoolean(),
            BannerClicked = r.ReadBoolean(), BannerRefreshAt = r.ReadDouble(), BidderRandom = ReadRandom(r), BidsMade = r.ReadInt32(),
            DelayInterstitial = r.ReadSingle(), CanDisplayInterstitial = r.ReadBoolean(), InterstitialFirstLoad = r.ReadBoolean(),
            RewardedFirstLoad = r.ReadBoolean(), InterstitialRetries = ReadTimes(r, bodyLength), RewardedRetries = ReadTimes(r, bodyLength),
            BoardsShown = r.ReadInt32(),
        };
    }

    private static void WriteRandom(BinaryWriter w, UInt128 state)
    {
        // Upper half first, matching the (upper, lower) constructor used on reading: a state of
        // 2^64 + 5 is written as 1, then 5.
        w.Write((ulong)(state >> 64));
        w.Write((ulong)state);
    }

    private static UInt128 ReadRandom(BinaryReader r)
    {
        var state = new UInt128(r.ReadUInt64(), r.ReadUInt64());
        if (state == UInt128.Zero) throw new InvalidDataException("An ads' random stream has no state.");
        return state;
    }

    /// <summary>
    /// The flag keeps null apart from an empty string: null is one zero byte, empty is a one
    /// followed by a zero length.
    /// </summary>
    private static void WriteOptional(BinaryWriter w, string? text)
    {
        w.Write(text is not null);
        if (text is not null) w.Write(text);
    }

    private static string? ReadOptional(BinaryReader r) => r.ReadBoolean() ? r.ReadString() : null;

    private static void WriteTimes(BinaryWriter w, IReadOnlyList<double> times)
    {
        w.Write7BitEncodedInt(times.Count);
        foreach (double t in times) w.Write(t);
    }

    private static double[] ReadTimes(BinaryReader r, int bodyLength)
    {
        var times = new double[Count(r, bodyLength)];
        for (int i = 0; i < times.Length; i++) times[i] = r.ReadDouble();
        return times;
    }

    /// <summary>
    /// Each listed element takes at least one byte, so a genuine count can't exceed the body's
    /// length: with 200 bytes, a count of 300 is refused before anything is allocated. The encoding
    /// can also yield a negative number, which would fail as an array size.
    /// </summary>
    private static int Count(BinaryReader r, int bodyLength)
    {
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > bodyLength) throw new InvalidDataException("A count larger than the file.");
        return n;
    }
}
