using System.Globalization;
using System.Runtime.InteropServices;

namespace ArenaBrawl.Engine;

/// <summary>
/// What the machine says of itself, read once on first use: model, operating system, memory,
/// processors. Every value is best effort: a fact the system does not give reads as "" or 0.
/// Nothing here identifies the person (no host or user name).
/// </summary>
public sealed class DeviceInfo
{
    private static readonly Lazy<DeviceInfo> Current = new(Read);

    /// <summary>The machine's model ("" when the firmware does not say).</summary>
    public string Model { get; private init; } = "";

    /// <summary>The operating system's description, e.g. "Ubuntu 24.04 LTS".</summary>
    public string OsVersion { get; private init; } = "";

    /// <summary>Memory the process may use, in megabytes.</summary>
    public int MemoryMegabytes { get; private init; }

    /// <summary>Logical processors.</summary>
    public int ProcessorCount { get; private init; }

    /// <summary>Processor clock in megahertz, 0 when unknown.</summary>
    public int ProcessorMegahertz { get; private init; }

    /// <summary>The processor's name, or its architecture when the name is unknown.</summary>
    public string ProcessorType { get; private init; } = "";

    /// <summary>The facts of this machine.</summary>
    public static DeviceInfo Get() => Current.Value;

    private static DeviceInfo Read()
    {
        string cpuName = "";
        int mhz = 0;
        foreach (string line in ReadLines("/proc/cpuinfo"))
        {
            int colon = line.IndexOf(':');
            if (colon < 0) continue;
            string key = line[..colon].Trim(), value = line[(colon + 1)..].Trim();
            if (cpuName.Length == 0 && key == "model name") cpuName = value;
            else if (mhz == 0 && key == "cpu MHz" && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double m)) mhz = (int)m;
            if (cpuName.Length > 0 && mhz > 0) break;
        }
        string vendor = FirstLine("/sys/class/dmi/id/sys_vendor"), product = FirstLine("/sys/class/dmi/id/product_name");
        return new DeviceInfo
        {
            Model = $"{vendor} {product}".Trim(),
            OsVersion = RuntimeInformation.OSDescription,
            MemoryMegabytes = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            ProcessorCount = Environment.ProcessorCount,
            ProcessorMegahertz = mhz,
            ProcessorType = cpuName.Length > 0 ? cpuName : RuntimeInformation.ProcessArchitecture.ToString(),
        };
    }

    private static string FirstLine(string path)
    {
        foreach (string line in ReadLines(path)) return line.Trim();
        return "";
    }

    // The files are the kernel's; on other systems, or in a sandbox without them, there is nothing to read.
    private static IEnumerable<string> ReadLines(string path)
    {
        string[] lines;
        try
        {
            lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lines = [];
        }
        return lines;
    }
}
