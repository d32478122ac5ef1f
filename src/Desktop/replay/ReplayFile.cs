/*
 * Converts a replay to bytes and back. Saving runs from Write through ToBytes to Body, which lays
 * out the uncompressed fields; loading runs from TryRead through TryParse, which checks the
 * header, to Inflate and then ReadBody. The body carries no field names or tags, so Body and
 * ReadBody, like WriteCamera and ReadCamera, must handle the same fields in the same order and
 * widths. Below TryParse, bad data is reported by throwing, and TryParse turns those exceptions
 * into its one sentence. Nothing mutable is shared between calls.
 */
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The replay file: the magic "ABREPLAY", a format number, the content version in the clear (so a
/// file from another build is named as such even when this build could not read the rest), the
/// SHA-256 of the body, then the body compressed with Brotli. Frames are written as changes from
/// the frame before, so a frame that repeats the last one costs one byte before compression.
/// Reading checks everything before it trusts anything; a file it refuses gets one sentence.
/// </summary>
public static class ReplayFile
{
    /// <summary>The usual extension of replay files.</summary>
    public const string Extension = ".abreplay";

    /// <summary>The largest file read, far above a long match.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>
    /// Stored as a single byte and compared for equality on reading, so any change to the layout of
    /// the body needs a new number here, or older files would be read with the wrong fields.
    /// </summary>
    private const int Format = 2;
    private static readonly byte[] Magic = "ABREPLAY"u8.ToArray();
    /// <summary>
    /// Limits the body after decompression. MaxBytes bounds only the compressed file, and a small
    /// one can expand enormously.
    /// </summary>
    private const int MaxBodyBytes = 256 * 1024 * 1024;

    /// <summary>
    /// The byte that opens each frame and says which values follow it. Seconds to Screen mean
    /// "differs from the frame before"; Keys, Clicks and Typed mean "present in this frame". The
    /// numbers are part of the file format. A frame with a new length and a moved pointer has 1 + 4
    /// = 5, followed by 4 bytes of length, 8 of position and 1 for the held button.
    /// </summary>
    [Flags]
    private enum Changed : byte
    {
        None = 0,
        Seconds = 1,
        Stick = 2,
        Pointer = 4,
        Screen = 8,
        Keys = 16,
        Clicks = 32,
        Typed = 64,
    }

    /// <summary>The bytes of <paramref name="replay"/> as a file.</summary>
    public static byte[] ToBytes(Replay replay)
    {
        // Built in full first, because its hash is written ahead of it.
        byte[] body = Body(replay);
        using var output = new MemoryStream();
        using (var w = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write((byte)Format);
            w.Write(replay.ContentVersion);
            w.Write(SHA256.HashData(body));
            // Writes straight to the output, behind the header the writer has already put there.
            // Leaving the block disposes this stream, which emits the last compressed bytes, so
            // the output may be copied only after the block.
            using var brotli = new BrotliStream(output, CompressionLevel.SmallestSize, leaveOpen: true);
            brotli.Write(body);
        }
        return output.ToArray();
    }

    /// <summary>Writes <paramref name="replay"/> to <paramref name="path"/> through a temporary file, so a reader never sees half a replay.</summary>
    public static void Write(string path, Replay replay)
    {
        // Lies beside the target, so the move stays within one folder. If writing fails, the
        // exception reaches the caller and an existing replay at the path is untouched; a leftover
        // ".part" is overwritten by the next attempt.
        string temporary = path + ".part";
        File.WriteAllBytes(temporary, ToBytes(replay));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Reads the replay at <paramref name="path"/> for this build; false with one sentence in
    /// <paramref name="problem"/> when it cannot be read, is not a replay, is damaged or was recorded
    /// by another content version.
    /// </summary>
    public static bool TryRead(string path, out Replay? replay, out string problem)
    {
        replay = null;
        string shown = ShownText.Quote(path);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = $"The replay {shown} does not exist.";
                return false;
            }
            // Checked from the file's metadata, before any of its content is loaded into memory. A
            // file of exactly MaxBytes still passes.
            if (info.Length > MaxBytes)
            {
                problem = $"The file {shown} is not an ArenaBrawl replay: it is far larger than any replay.";
                return false;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Also reached when the file disappears between the existence check and the read,
            // since that raises an IOException.
            problem = $"The replay {shown} cannot be read: {e.Message}";
            return false;
        }
        return TryParse(bytes, shown, ContentVersion.Current, out replay, out problem);
    }

    /// <summary>
    /// Parses replay <paramref name="bytes"/> for a build of <paramref name="contentVersion"/>;
    /// <paramref name="shown"/> names the file in the sentence given when it is refused.
    /// </summary>
    public static bool TryParse(byte[] bytes, string shown, string contentVersion, out Replay? replay, out string problem)
    {
        replay = null;
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            problem = $"The file {shown} is not an ArenaBrawl replay.";
            return false;
        }
        string damaged = $"The replay {shown} is damaged and cannot be played.";
        try
        {
            using var input = new MemoryStream(bytes, writable: false);
            input.Position = Magic.Length;
            using var r = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
            int format = r.ReadByte();
            string version = r.ReadString();
            // Decided before the digest and body are touched, because another format may arrange
            // everything after the version differently.
            if (format != Format || version != contentVersion)
            {
                problem = $"The replay {shown} was recorded by another version of the game ({ShownText.Quote(version)}) and cannot be played by this one ({contentVersion}).";
                return false;
            }
            // ReadBytes returns a shorter array at the end of the stream instead of throwing,
            // which is why the length is tested below.
            byte[] digest = r.ReadBytes(32);
            // The reader does not read ahead, so the stream now stands exactly on the first
            // compressed byte.
            byte[] body = Inflate(input);
            if (digest.Length != 32 || !SHA256.HashData(body).AsSpan().SequenceEqual(digest))
            {
                problem = damaged;
                return false;
            }
            // A matching digest shows only that the body is the one that was hashed, so ReadBody
            // still validates values and may throw. The result is assigned only when it returns,
            // which keeps it null on every refusal.
            replay = ReadBody(body, version);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException
                                      or ArgumentException or OverflowException or DecoderFallbackException or InvalidOperationException)
        {
            // An overlong 7-bit number arrives here as a FormatException, a value cut short as an
            // EndOfStreamException. A new check in the parsing code must throw one of the listed
            // types, or its exception escapes to the caller.
            problem = damaged;
            return false;
        }
    }

    private static byte[] Inflate(Stream compressed)
    {
        using var brotli = new BrotliStream(compressed, CompressionMode.Decompress);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = brotli.Read(buffer)) > 0)
        {
            body.Write(buffer, 0, n);
            // Tested after each chunk, so an oversized body is abandoned at most one buffer past
            // the limit.
            if (body.Length > MaxBodyBytes) throw new InvalidDataException("The body is larger than any replay's.");
        }
        return body.ToArray();
    }

    private static byte[] Body(Replay replay)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write(replay.NoAds);
        w.Write(replay.Dev);
        w.Write7BitEncodedInt(replay.Settings.Count);
        foreach (var e in replay.Settings)
        {
            w.Write(e.Key);
            w.Write((byte)e.Kind);
            // Only the field that matches the kind is stored. A new kind needs a case here and in
            // ReadBody, which refuses kinds it does not know.
            switch (e.Kind)
            {
                case PrefsEntryKind.Int: w.Write(e.Int); break;
                case PrefsEntryKind.Float: w.Write(e.Float); break;
                default: w.Write(e.Text); break;
            }
        }
        var c = replay.Clock;
        w.Write(c.FrameCount);
        w.Write(c.GameTime);
        w.Write(c.UnscaledTime);
        w.Write(c.FixedTime);
        w.Write(c.Accumulator);
        w.Write(c.TimeScale);
        w.Write(replay.HomeTimeScale);
        WriteCamera(w, replay.Camera);
        // High half first, the order in which ReadBody passes the halves to the UInt128
        // constructor.
        w.Write((ulong)(replay.Random >> 64));
        w.Write((ulong)replay.Random);
        w.Write(replay.ArenaIndex);
        w.Write(replay.EventArena);
        w.Write(replay.Mode);
        w.Write(replay.Defeats);
        w.Write7BitEncodedInt(replay.Started.Count);
        foreach (string started in replay.Started) w.Write(started);
        ReplayAdsFormat.Write(w, replay.Ads);
        w.Write7BitEncodedInt(replay.Frames.Count);
        // The imaginary frame before the first, which must equal the one in ReadBody. Its NaN
        // length differs from every finite one, so the first frame stores its length, while a
        // stick or pointer resting at zero is left out.
        var last = new ReplayFrame(float.NaN, Vector2.Zero, Vector2.Zero, false, 0, 0, null, null, null);
        foreach (var f in replay.Frames)
        {
            var changed = Changed.None;
            // Compared by bits, since NaN never equals itself and -0 equals 0 under the ordinary
            // operators.
            if (BitConverter.SingleToInt32Bits(f.Seconds) != BitConverter.SingleToInt32Bits(last.Seconds)) changed |= Changed.Seconds;
            if (f.Stick != last.Stick) changed |= Changed.Stick;
            // Position and button share a flag, so a press without movement writes the position
            // again.
            if (f.Pointer != last.Pointer || f.PointerHeld != last.PointerHeld) changed |= Changed.Pointer;
            if (f.ScreenWidth != last.ScreenWidth || f.ScreenHeight != last.ScreenHeight) changed |= Changed.Screen;
            // An empty array is treated like null and comes back as null.
            if (f.Keys is { Length: > 0 }) changed |= Changed.Keys;
            if (f.Clicks is { Length: > 0 }) changed |= Changed.Clicks;
            if (!string.IsNullOrEmpty(f.Typed)) changed |= Changed.Typed;
            w.Write((byte)changed);
            if ((changed & Changed.Seconds) != 0) w.Write(f.Seconds);
            if ((changed & Changed.Stick) != 0)
            {
                w.Write(f.Stick.X);
                w.Write(f.Stick.Y);
            }
            if ((changed & Changed.Pointer) != 0)
            {
                w.Write(f.Pointer.X);
                w.Write(f.Pointer.Y);
                w.Write(f.PointerHeld);
            }
            if ((changed & Changed.Screen) != 0)
            {
                w.Write7BitEncodedInt(f.ScreenWidth);
                w.Write7BitEncodedInt(f.ScreenHeight);
            }
            if ((changed & Changed.Keys) != 0)
            {
                w.Write7BitEncodedInt(f.Keys!.Length);
                foreach (var k in f.Keys)
                {
                    w.Write7BitEncodedInt((int)k.Key);
                    // Pressed is 1, released 2, down 4: a key pressed and still held gives 5, one
                    // tapped within the frame gives 3.
                    w.Write((byte)((k.Pressed ? 1 : 0) | (k.Released ? 2 : 0) | (k.Down ? 4 : 0)));
                }
            }
            if ((changed & Changed.Clicks) != 0)
            {
                w.Write7BitEncodedInt(f.Clicks!.Length);
                foreach (string click in f.Clicks) w.Write(click);
            }
            if ((changed & Changed.Typed) != 0) w.Write(f.Typed!);
            last = f;
        }
        w.Write(replay.FinalHash);
        w.Flush();
        return stream.ToArray();
    }

    private static Replay ReadBody(byte[] body, string version)
    {
        using var r = new BinaryReader(new MemoryStream(body, writable: false), Encoding.UTF8);
        bool noAds = r.ReadBoolean();
        bool dev = r.ReadBoolean();
        int settingCount = Count(r, body.Length);
        var settings = new List<PrefsEntry>(settingCount);
        for (int i = 0; i < settingCount; i++)
        {
            string key = r.ReadString();
            var kind = (PrefsEntryKind)r.ReadByte();
            settings.Add(kind switch
            {
                PrefsEntryKind.Int => new PrefsEntry(key, kind, r.ReadInt32(), 0f, ""),
                PrefsEntryKind.Float => new PrefsEntry(key, kind, 0, r.ReadSingle(), ""),
                PrefsEntryKind.String => new PrefsEntry(key, kind, 0, 0f, r.ReadString()),
                _ => throw new InvalidDataException("Unknown kind of setting."),
            });
        }
        // C# evaluates arguments from left to right, so the reads follow the order in which Body
        // wrote the fields. The calls with several reads below depend on this too.
        var clock = new TimeState(r.ReadInt32(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadSingle());
        float homeTimeScale = r.ReadSingle();
        var camera = ReadCamera(r);
        var random = new UInt128(r.ReadUInt64(), r.ReadUInt64());
        if (random == UInt128.Zero) throw new InvalidDataException("The random source has no state.");
        int arena = r.ReadInt32();
        bool isEvent = r.ReadBoolean();
        int mode = r.ReadInt32();
        int defeats = r.ReadInt32();
        var started = new string[Count(r, body.Length)];
        for (int i = 0; i < started.Length; i++) started[i] = r.ReadString();
        var ads = ReplayAdsFormat.Read(r, body.Length);
        int frameCount = Count(r, body.Length);
        var frames = new List<ReplayFrame>(frameCount);
        var last = new ReplayFrame(float.NaN, Vector2.Zero, Vector2.Zero, false, 0, 0, null, null, null);
        for (int i = 0; i < frameCount; i++)
        {
            var changed = (Changed)r.ReadByte();
            // Bit 128 belongs to no member, so the length of its data would be unknown and
            // everything after it misread.
            if ((byte)changed >= 128) throw new InvalidDataException("Unknown frame member.");
            // Length, stick, pointer and screen carry over until changed; keys, clicks and text
            // belong to one frame and must be cleared, or a single key press would repeat in the
            // frames that follow.
            var f = last with { Keys = null, Clicks = null, Typed = null };
            if ((changed & Changed.Seconds) != 0) f = f with { Seconds = r.ReadSingle() };
            // Tested on the resulting frame, so a first frame without the Seconds flag, still
            // holding NaN, is refused as well. Zero is allowed.
            if (!float.IsFinite(f.Seconds) || f.Seconds < 0f) throw new InvalidDataException("A frame has no length.");
            if ((changed & Changed.Stick) != 0) f = f with { Stick = new Vector2(r.ReadSingle(), r.ReadSingle()) };
            if ((changed & Changed.Pointer) != 0) f = f with { Pointer = new Vector2(r.ReadSingle(), r.ReadSingle()), PointerHeld = r.ReadBoolean() };
            if ((changed & Changed.Screen) != 0) f = f with { ScreenWidth = r.Read7BitEncodedInt(), ScreenHeight = r.Read7BitEncodedInt() };
            if ((changed & Changed.Keys) != 0)
            {
                var keys = new KeyChange[Count(r, body.Length)];
                for (int k = 0; k < keys.Length; k++)
                {
                    int key = r.Read7BitEncodedInt();
                    // Keys are stored by their enum number, so renumbering Key changes what
                    // existing replays mean.
                    if (!Enum.IsDefined((Key)key)) throw new InvalidDataException("Unknown key.");
                    int bits = r.ReadByte();
                    keys[k] = new KeyChange((Key)key, (bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0);
                }
                f = f with { Keys = keys };
            }
            if ((changed & Changed.Clicks) != 0)
            {
                var clicks = new string[Count(r, body.Length)];
                for (int k = 0; k < clicks.Length; k++) clicks[k] = r.ReadString();
                f = f with { Clicks = clicks };
            }
            if ((changed & Changed.Typed) != 0) f = f with { Typed = r.ReadString() };
            frames.Add(f);
            last = f;
        }
        ulong hash = r.ReadUInt64();
        // Leftover bytes mean the fields were not read as they were written, even if each one
        // looked valid.
        if (r.BaseStream.Position != body.Length) throw new InvalidDataException("Bytes after the end.");
        return new Replay
        {
            ContentVersion = version, NoAds = noAds, Dev = dev, Settings = settings, Clock = clock, HomeTimeScale = homeTimeScale, Camera = camera, Random = random,
            ArenaIndex = arena, EventArena = isEvent, Mode = mode, Defeats = defeats, Started = started, Ads = ads, Frames = frames, FinalHash = hash,
        };
    }

    /// <summary>
    /// A flag byte comes first: no camera takes 1 byte, a pose 41, the flag and ten floats of 4
    /// bytes. ReadCamera picks the floats by index, so their order matters.
    /// </summary>
    private static void WriteCamera(BinaryWriter w, CameraPose? camera)
    {
        w.Write(camera is not null);
        if (camera is null) return;
        foreach (float f in (ReadOnlySpan<float>)[camera.RigPosition.X, camera.RigPosition.Y, camera.RigPosition.Z, camera.RigRotation.X,
                     camera.RigRotation.Y, camera.RigRotation.Z, camera.RigRotation.W, camera.CameraPosition.X, camera.CameraPosition.Y, camera.CameraPosition.Z])
        {
            w.Write(f);
        }
    }

    private static CameraPose? ReadCamera(BinaryReader r)
    {
        if (!r.ReadBoolean()) return null;
        var f = new float[10];
        for (int i = 0; i < f.Length; i++)
        {
            f[i] = r.ReadSingle();
            if (!float.IsFinite(f[i])) throw new InvalidDataException("The camera's pose is not a number.");
        }
        return new CameraPose(new Vector3(f[0], f[1], f[2]), new Quaternion(f[3], f[4], f[5], f[6]), new Vector3(f[7], f[8], f[9]));
    }

    // A count can never exceed the bytes that would hold its items; a damaged one would otherwise ask for gigabytes.
    private static int Count(BinaryReader r, int bodyLength)
    {
        // The bound holds because each counted item takes at least one byte, even an empty string
        // or an unchanged frame. In a body of 500 bytes a count of 500 passes and 501 is refused.
        // A five-byte encoding can also decode to a negative number.
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > bodyLength) throw new InvalidDataException("A count larger than the file.");
        return n;
    }
}
