namespace Quiver.Desktop.Raylib;

/// <summary>
/// Grows a glyph's coverage bitmap by a round rim of <c>radius</c> pixels, as if its edge moved out that
/// far. A covered pixel's coverage says how far past its centre the edge lies, so a pixel d away gets
/// <c>coverage + radius − d</c>, the most over all covered pixels, clamped: the rim keeps the glyph's
/// one-pixel soft edge instead of blurring it. Baked once per glyph and rim width, it turns an outline
/// into one extra glyph drawn behind the text instead of copies in eight directions.
/// </summary>
internal static class GlyphDilation
{
    /// <summary>Pixels the rim adds on every side of the bitmap.</summary>
    public static int Margin(float radius) => (int)MathF.Ceiling(radius);

    /// <param name="source">Coverage, <paramref name="width"/> × <paramref name="height"/>, rows top down.</param>
    /// <param name="radius">At least one pixel.</param>
    /// <param name="target">(width + 2 margin) × (height + 2 margin); overwritten.</param>
    public static void Dilate(ReadOnlySpan<byte> source, int width, int height, float radius, Span<byte> target)
    {
        var margin = Margin(radius);
        var targetWidth = width + (2 * margin);
        target = target[..(targetWidth * (height + (2 * margin)))];
        target.Clear();

        // Within radius − 1 of any covered pixel the rim is solid. Row by row that is a running maximum
        // along the row, widened a pixel a level, so the disc costs a few passes rather than one per offset.
        var solid = radius - 1f;
        var rows = solid >= 0f ? (int)MathF.Floor(solid) : -1;
        Span<byte> levels = rows < 0 ? [] : new byte[(rows + 1) * targetWidth];
        for (var y = 0; rows >= 0 && y < height; y++)
        {
            var row = source.Slice(y * width, width);
            row.CopyTo(levels[margin..targetWidth]);
            for (var k = 1; k <= rows; k++)
            {
                var below = levels.Slice((k - 1) * targetWidth, targetWidth);
                var level = levels.Slice(k * targetWidth, targetWidth);
                for (var x = 0; x < targetWidth; x++)
                {
                    level[x] = Math.Max(below[x], Math.Max(At(row, x - margin - k), At(row, x - margin + k)));
                }
            }

            for (var dy = -rows; dy <= rows; dy++)
            {
                var reach = (int)MathF.Floor(MathF.Sqrt((solid * solid) - (dy * dy)));
                var level = levels.Slice(reach * targetWidth, targetWidth);
                var into = target.Slice((y + margin - dy) * targetWidth, targetWidth);
                for (var x = 0; x < targetWidth; x++)
                {
                    if (level[x] != 0)
                    {
                        into[x] = 255;
                    }
                }
            }
        }

        // The soft edge: offsets between radius − 1 and radius + 1, where the coverage itself decides.
        for (var dy = -margin; dy <= margin; dy++)
        {
            for (var dx = -margin; dx <= margin; dx++)
            {
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                if (distance > solid && distance < radius + 1f)
                {
                    Spread(source, width, height, target, margin, dx, dy, (int)MathF.Round((radius - distance) * 255f));
                }
            }
        }
    }

    private static byte At(ReadOnlySpan<byte> row, int x) => (uint)x < (uint)row.Length ? row[x] : (byte)0;

    /// <summary>Every covered source pixel, its coverage raised by <paramref name="bias"/>, onto the pixel <paramref name="dx"/>, <paramref name="dy"/> away.</summary>
    private static void Spread(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int margin, int dx, int dy, int bias)
    {
        var targetWidth = width + (2 * margin);
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice(y * width, width);
            var into = target.Slice(((y + margin - dy) * targetWidth) + margin - dx, width);
            for (var x = 0; x < width; x++)
            {
                if (row[x] != 0)
                {
                    var value = (byte)Math.Clamp(row[x] + bias, 0, 255);
                    if (value > into[x])
                    {
                        into[x] = value;
                    }
                }
            }
        }
    }
}
