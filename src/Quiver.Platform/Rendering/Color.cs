/*
 * Holds a colour as four bytes, converts it from hex text or floats, and blends it. Float channels
 * are clamped and rounded in one helper, so out-of-range values saturate instead of wrapping.
 * Multiply works in integers, adding 127 before dividing by 255 to round to nearest, so a White
 * tint changes nothing.
 */
using System.Globalization;

namespace Quiver.Platform.Rendering;

/// <summary>An sRGB colour with alpha, 8 bits a channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(255, 0, 0);
    public static readonly Color Green = new(0, 255, 0);
    public static readonly Color Yellow = new(255, 235, 4);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the leading # is optional).</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // The length is checked too, since TryParse alone would accept shorter hex such as "fff".
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #rrggbb or #rrggbbaa.");
        }

        // Each cast keeps only the low 8 bits of its shift: "ff8000" gives 255, 128, 0 with the
        // default alpha 255.
        return s.Length == 6
            ? new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color FromFloats(float r, float g, float b, float a = 1f) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public static Color Lerp(Color a, Color b, float t)
    {
        // An unclamped t could push a channel outside the byte range before the casts below.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)MathF.Round(a.R + ((b.R - a.R) * t)),
            (byte)MathF.Round(a.G + ((b.G - a.G) * t)),
            (byte)MathF.Round(a.B + ((b.B - a.B) * t)),
            (byte)MathF.Round(a.A + ((b.A - a.A) * t)));
    }

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Channel-wise product, the way a tint colours a picture.</summary>
    public Color Multiply(Color tint) => new(
        (byte)((R * tint.R + 127) / 255),
        (byte)((G * tint.G + 127) / 255),
        (byte)((B * tint.B + 127) / 255),
        (byte)((A * tint.A + 127) / 255));

    /// <summary>
    /// For example, 0.5 becomes 127.5 and rounds to 128.
    /// </summary>
    private static byte ToByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
