using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class GlyphDilationTests
{
    [Theory]
    // One pixel of the given coverage, grown by the radius: the rim pixel dx, dy away from it.
    [InlineData(255, 1f, 1, 0, 255)] // the edge moved out a whole pixel
    [InlineData(255, 1f, 1, 1, 149)] // the corner only partly: 1 + 1 − √2
    [InlineData(255, 2f, 2, 0, 255)]
    [InlineData(255, 2f, 2, 1, 195)] // 1 + 2 − √5
    [InlineData(255, 2f, 2, 2, 44)] // 1 + 2 − √8
    [InlineData(255, 1.5f, 2, 0, 127)] // a fractional radius reaches half a pixel further
    [InlineData(102, 2f, 1, 0, 255)] // a faint pixel still makes the rim solid nearby
    [InlineData(102, 2f, 2, 0, 102)] // and keeps its own softness at the rim's edge
    [InlineData(102, 2f, 2, 2, 0)]
    [InlineData(255, 2f, 0, 0, 255)] // the glyph itself stays covered
    public void Moves_the_edge_out_by_the_radius_keeping_its_softness(byte coverage, float radius, int dx, int dy, int expected)
    {
        var margin = GlyphDilation.Margin(radius);
        var size = 1 + (2 * margin);
        var target = new byte[size * size];

        GlyphDilation.Dilate([coverage], 1, 1, radius, target);

        Assert.InRange(target[((margin + dy) * size) + margin + dx], expected - 1, expected + 1);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.75f)]
    [InlineData(2.5f)]
    [InlineData(4f)]
    [InlineData(6.25f)]
    public void Matches_the_most_coverage_over_every_offset_within_reach(float radius)
    {
        // A soft ring with a stroke and a lone dot: thin and round parts, like a glyph.
        const int Width = 23;
        const int Height = 19;
        var source = new byte[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var ring = 1.5f - MathF.Abs(MathF.Sqrt(((x - 8) * (x - 8)) + ((y - 9) * (y - 9))) - 5f);
                var stroke = x == 19 && y > 2 ? 1f : 0f;
                source[(y * Width) + x] = (byte)(Math.Clamp(Math.Max(ring, stroke), 0f, 1f) * 255f);
            }
        }

        source[(2 * Width) + 21] = 60;
        var margin = GlyphDilation.Margin(radius);
        var targetWidth = Width + (2 * margin);
        var target = new byte[targetWidth * (Height + (2 * margin))];

        GlyphDilation.Dilate(source, Width, Height, radius, target);

        for (var ty = 0; ty < Height + (2 * margin); ty++)
        {
            for (var tx = 0; tx < targetWidth; tx++)
            {
                var best = 0f;
                for (var y = 0; y < Height; y++)
                {
                    for (var x = 0; x < Width; x++)
                    {
                        var s = source[(y * Width) + x];
                        var distance = MathF.Sqrt(((tx - margin - x) * (tx - margin - x)) + ((ty - margin - y) * (ty - margin - y)));
                        best = s == 0 ? best : MathF.Max(best, (s / 255f) + radius - distance);
                    }
                }

                var expected = (int)MathF.Round(Math.Clamp(best, 0f, 1f) * 255f);
                Assert.InRange(target[(ty * targetWidth) + tx], expected - 1, expected + 1);
            }
        }
    }
}
