/*
 * Checks ShelfPacker through TryPlace and Clear: a random fill must stay in bounds, free of
 * overlap and dense, while empty or oversized cells are refused and a cleared packer starts again
 * at the origin.
 */
using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Packs_glyph_sized_cells_inside_the_area_without_overlap_and_with_little_waste()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<(int X, int Y, int W, int H)>();
        // The fixed seed repeats the same sizes on each run, so a failure can be reproduced.
        var random = new Random(3);
        while (true)
        {
            // Glyphs of a few sizes: similar heights, widths all over.
            var (w, h) = (random.Next(4, 30), random.Next(3) switch { 0 => random.Next(8, 14), 1 => random.Next(20, 26), _ => random.Next(30, 40) });
            // The first refusal ends the fill, even if a smaller cell would still fit, so the
            // density below is measured at that moment.
            if (!packer.TryPlace(w, h, out var x, out var y))
            {
                break;
            }

            placed.Add((x, y, w, h));
        }

        foreach (var (x, y, w, h) in placed)
        {
            Assert.True(x >= 0 && y >= 0 && x + w <= 256 && y + h <= 256);
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                // The strict comparisons let cells share an edge; only a common area counts as
                // overlap.
                var (a, b) = (placed[i], placed[j]);
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        }

        // The placed cells must cover more than 39,321 of the 65,536 pixels.
        Assert.True(placed.Sum(p => p.W * p.H) > 0.6 * 256 * 256);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    [InlineData(65, 1)]
    [InlineData(1, 65)]
    public void Refuses_empty_or_oversized_cells(int width, int height)
    {
        Assert.False(new ShelfPacker(64, 64).TryPlace(width, height, out _, out _));
    }

    [Fact]
    public void A_full_area_takes_nothing_more_until_cleared_and_then_starts_at_the_origin()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.True(packer.TryPlace(64, 64, out _, out _));
        Assert.False(packer.TryPlace(1, 1, out _, out _));

        packer.Clear();

        Assert.True(packer.TryPlace(4, 4, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
    }
}
