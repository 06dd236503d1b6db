using System.Runtime.InteropServices;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// glFlush, which raylib does not offer, called through the pointer raylib's own GL loader keeps, so no
/// GL library has to be named per platform. Without that export it does nothing: the flush only lets a
/// software rasteriser (Mesa's llvmpipe, which otherwise starts at the swap) work on the frame's first
/// part while we send the rest.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly nint _slot = Find();

    public static void Run()
    {
        // Read each time: the loader fills the pointer when the window opens.
        var flush = _slot == 0 ? null : *(delegate* unmanaged<void>*)_slot;
        if (flush != null)
        {
            flush();
        }
    }

    private static nint Find() =>
        NativeLibrary.TryLoad("raylib", typeof(GlFlush).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot) ? slot : 0;
}
