using System.Runtime.InteropServices;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The OpenGL function pointers raylib's own GL loader keeps, for the few calls raylib does not wrap, so
/// no GL library has to be named per platform. The loader fills a slot when the window opens, so callers
/// read it each time rather than once.
/// </summary>
internal static class GladExports
{
    private static readonly nint _raylib =
        NativeLibrary.TryLoad("raylib", typeof(GladExports).Assembly, null, out var handle) ? handle : 0;

    /// <summary>Where raylib keeps the pointer to <paramref name="glName"/>, or 0 when it has no such slot.</summary>
    public static nint Slot(string glName) =>
        _raylib != 0 && NativeLibrary.TryGetExport(_raylib, "glad_" + glName, out var slot) ? slot : 0;
}
