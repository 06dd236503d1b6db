using System.Runtime.InteropServices;

namespace Quiver.Bench.Rendering;

/// <summary>The one OpenGL call raylib does not offer: waiting until the picture is really drawn.</summary>
internal static partial class NativeGl
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    public static partial void Finish();
}
