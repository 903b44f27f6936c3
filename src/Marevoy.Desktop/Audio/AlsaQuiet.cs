using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Marevoy.Desktop.Audio;

/// <summary>
/// Without a sound card (a server, Xvfb) ALSA prints two dozen lines of its configuration errors while
/// the audio device is looked for; the host says it once itself. This silences ALSA's own error printer.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this system: nothing to quieten.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(nint handler);

    // ALSA's handler is variadic; the fixed arguments are all it passes in registers that matter, and the
    // handler reads none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
