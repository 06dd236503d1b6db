using System.Numerics;
using System.Text;
using Quiver.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Draws text commands with raylib's default font. Strings are encoded into one reused UTF-8 buffer, so
/// drawing text allocates nothing.
/// </summary>
internal sealed unsafe class TextPainter
{
    private readonly Font _font;
    private byte[] _utf8 = new byte[256];

    public TextPainter(Font font) => _font = font;

    public void Draw(in DrawCommand command, in WorldToPixels map)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var size = MathF.Round(command.Size * map.PixelsPerUnit);
        if (size < 1f)
        {
            return;
        }

        Encode(text);
        var spacing = size / 10f;
        fixed (byte* bytes = _utf8)
        {
            var s = (sbyte*)bytes;
            var measured = MeasureTextEx(_font, s, size, spacing);
            var anchor = map.Map(command.Center);
            var left = command.Align switch
            {
                TextAlign.Center => anchor.X - (measured.X * 0.5f),
                TextAlign.Right => anchor.X - measured.X,
                _ => anchor.X,
            };

            // Whole pixels keep the bitmap font's edges crisp.
            var position = new Vector2(MathF.Round(left), MathF.Round(anchor.Y - (measured.Y * 0.5f)));
            DrawTextEx(_font, s, position, size, spacing, command.Color.ToRaylib());
        }
    }

    private void Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        var length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
    }
}
