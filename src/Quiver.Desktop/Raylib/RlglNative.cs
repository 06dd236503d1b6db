using System.Runtime.InteropServices;

namespace Quiver.Desktop.Raylib;

/// <summary>rlgl calls whose Raylib-cs binding does not match raylib 5.5's signature, or which it leaves out.</summary>
internal static partial class RlglNative
{
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;

    /// <summary>Copies a rectangle from the bound read framebuffer to the bound draw one, resolving multisampling.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    [LibraryImport("raylib", EntryPoint = "rlUnloadVertexArray")]
    public static partial void UnloadVertexArray(uint id);

    [LibraryImport("raylib", EntryPoint = "rlUnloadVertexBuffer")]
    public static partial void UnloadVertexBuffer(uint id);
}
