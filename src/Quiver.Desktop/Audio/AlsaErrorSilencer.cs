using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quiver.Desktop.Audio;

/// <summary>
/// ALSA prints its own errors straight to the console (a screenful on a machine without a sound card), bypassing
/// raylib's log. Before the device opens, its error handler is swapped for one that drops them; raylib still logs
/// the outcome to our log file.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string LibraryName = "libasound.so.2";

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LibraryName, out var library))
        {
            return;
        }

        // The library stays loaded: the audio backend opens the same one, and the handler must outlive it.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
        }
    }

    // ALSA declares the handler variadic; the trailing arguments are never read, so a fixed signature is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
