using System.Runtime.InteropServices;

namespace Quiver.Desktop.Raylib;

/// <summary>One corner as the GPU reads it: window pixels, a texture coordinate and a colour, 20 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal readonly record struct GpuVertex(float X, float Y, float U, float V, uint Rgba)
{
    public const int Stride = 20;
    public const int PositionOffset = 0;
    public const int TexCoordOffset = 8;
    public const int ColorOffset = 16;

    /// <summary>The colour's bytes in memory order R, G, B, A, as the GPU reads four normalised bytes.</summary>
    public static uint Pack(byte r, byte g, byte b, byte a) =>
        BitConverter.IsLittleEndian
            ? r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24)
            : ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a;
}
