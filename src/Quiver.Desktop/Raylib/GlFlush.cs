namespace Quiver.Desktop.Raylib;

/// <summary>
/// glFlush. Without it a software rasteriser (Mesa's llvmpipe) starts on the frame only at the swap;
/// flushed, it works on the frame's first part while we send the rest. Where raylib has no slot for it,
/// it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly nint _slot = GladExports.Slot("glFlush");

    public static void Run()
    {
        var flush = _slot == 0 ? null : *(delegate* unmanaged<void>*)_slot;
        if (flush != null)
        {
            flush();
        }
    }
}
