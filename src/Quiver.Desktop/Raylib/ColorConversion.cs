/*
 * Copies a platform colour's four channels unchanged, alpha included, into raylib's colour.
 */
namespace Quiver.Desktop.Raylib;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Quiver.Platform.Rendering.Color color) => new(color.R, color.G, color.B, color.A);
}
