using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Stops libasound from printing its own lines to standard error when a machine has no sound card,
/// so a missing device gives the one warning of <see cref="AudioOutput"/>. Does nothing where ALSA
/// is absent.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libasound there is nobody to quiet.
        }
    }

    // ALSA's handler is variadic; one that reads none of the variable arguments may take just the fixed ones.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
