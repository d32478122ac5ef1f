using System.Runtime.InteropServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Gamepad rumble on Linux through the kernel's force-feedback interface: the first input device
/// under /dev/input that can rumble gets one rumble effect, updated and replayed for each request.
/// raylib's desktop build has no rumble of its own (its vibration call only warns), so this is the
/// window's way to shake a pad. A machine without such a device, or without the right to write to
/// it, simply has no rumble; the folder is looked at again every few seconds, so a pad plugged in
/// later is found.
/// </summary>
internal sealed unsafe partial class EvdevRumble : IRumbleDevice, IDisposable
{
    private const ushort EvFf = 0x15;
    private const ushort FfRumble = 0x50;
    private const int ReadWrite = 2, NonBlocking = 0x800;
    private const double RescanSeconds = 5;
    // _IOC(read, 'E', 0x20 + EV_FF, 16 bytes of bits), _IOW('E', 0x80, struct ff_effect of 48 bytes).
    private const uint GetFfBits = (2u << 30) | (16u << 16) | ('E' << 8) | (0x20 + EvFf);
    private const uint UploadEffect = (1u << 30) | (48u << 16) | ('E' << 8) | 0x80;

    private readonly string _folder;
    private readonly Logger _log;
    private int _fd = -1;
    private short _effect = -1;
    private double _nextScan;

    public EvdevRumble(Logger log, string folder = "/dev/input")
    {
        _log = log;
        _folder = folder;
    }

    /// <summary>Becomes <paramref name="world"/>'s rumble device.</summary>
    public void Attach(World world)
    {
        var haptics = Haptics.Of(world);
        if (!ReferenceEquals(haptics.Device, this)) haptics.Device = this;
    }

    /// <summary>The device file that rumbles, or null.</summary>
    public string? DevicePath { get; private set; }

    public bool Rumble(float lowMotor, float highMotor, float seconds)
    {
        if (_fd < 0 && !Scan()) return false;
        var effect = new FfEffect
        {
            Type = FfRumble,
            Id = _effect,
            ReplayLength = (ushort)Math.Clamp(seconds * 1000f, 1f, ushort.MaxValue),
            Strong = (ushort)(Math.Clamp(lowMotor, 0f, 1f) * ushort.MaxValue),
            Weak = (ushort)(Math.Clamp(highMotor, 0f, 1f) * ushort.MaxValue),
        };
        if (Ioctl(_fd, UploadEffect, &effect) < 0)
        {
            _log.Warning($"[Haptics] The gamepad at '{DevicePath}' refused a rumble (errno {Marshal.GetLastPInvokeError()}); rumble is off until it is found again.");
            Close();
            return false;
        }
        _effect = effect.Id;
        var play = new InputEvent { Type = EvFf, Code = (ushort)_effect, Value = 1 };
        return Write(_fd, &play, (nint)sizeof(InputEvent)) == sizeof(InputEvent);
    }

    private bool Scan()
    {
        double now = Environment.TickCount64 / 1000.0;
        if (now < _nextScan) return false;
        _nextScan = now + RescanSeconds;
        if (!OperatingSystem.IsLinux() || !Directory.Exists(_folder)) return false;
        var bits = stackalloc byte[16];
        foreach (string path in Directory.EnumerateFiles(_folder, "event*").Order(StringComparer.Ordinal))
        {
            int fd = Open(path, ReadWrite | NonBlocking);
            if (fd < 0) continue;
            new Span<byte>(bits, 16).Clear();
            if (Ioctl(fd, GetFfBits, bits) >= 0 && (bits[FfRumble / 8] & (1 << (FfRumble % 8))) != 0)
            {
                _fd = fd;
                _effect = -1;
                DevicePath = path;
                _log.Info($"[Haptics] Gamepad rumble through '{path}'.");
                return true;
            }
            CloseFd(fd);
        }
        return false;
    }

    private void Close()
    {
        if (_fd >= 0) CloseFd(_fd);
        _fd = -1;
        DevicePath = null;
    }

    public void Dispose() => Close();

    // struct ff_effect on 64-bit Linux: a 14-byte header, padding, and a 32-byte union whose
    // rumble member is two magnitudes.
    [StructLayout(LayoutKind.Explicit, Size = 48)]
    private struct FfEffect
    {
        [FieldOffset(0)] public ushort Type;
        [FieldOffset(2)] public short Id;
        [FieldOffset(10)] public ushort ReplayLength;
        [FieldOffset(16)] public ushort Strong;
        [FieldOffset(18)] public ushort Weak;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct InputEvent
    {
        public long Seconds;
        public long Microseconds;
        public ushort Type;
        public ushort Code;
        public int Value;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Ioctl(int fd, nuint request, void* argument);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, void* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFd(int fd);
}
