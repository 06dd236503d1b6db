/*
 * Checks the geometry that Image puts in the draw list: partial fills, rounded panels and sprites
 * that keep their proportions. Each test places a box at the page's centre, steps the UI to draw
 * it and then measures the result. Extent turns the drawn vertices back into canvas units, while
 * ColorAt samples single points.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Tests.Rendering;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class ImageTests
{
    /// <summary>
    /// Twice as wide as high, like the 400 × 200 box of the fill test, so the sprite and the plain
    /// image have to give the same numbers there.
    /// </summary>
    private static readonly Sprite Flag = new("flag", [SpriteShape.Rect(0f, 0f, 2f, 1f, Color.White)]);

    // A 400 × 200 image at the page's centre: (-200, -100) to (200, 100) in canvas units.
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, 0.25f, -200f, -100f, -100f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, 0.25f, 100f, -100f, 200f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, 0.5f, -200f, -100f, 200f, 0f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, 0.3f, 0.3f, -200f, 40f, 200f, 100f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.25f, 0.25f, 0f, 0f, 200f, 100f)] // twelve to three o'clock
    [InlineData(FillMethod.Radial360, FillOrigin.Top, false, 0.25f, 0.25f, -200f, 0f, 0f, 100f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.5f, 0.5f, 0f, -100f, 200f, 100f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.75f, 0.75f, -200f, -100f, 200f, 100f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, true, 0.125f, 0.0625f, -100f, -100f, 0f, 0f)] // an eighth turn of a wide box
    [InlineData(FillMethod.Radial360, FillOrigin.Right, false, 1f, 1f, -200f, -100f, 200f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void A_fill_shows_its_share_of_the_image_from_its_origin(
        FillMethod method, FillOrigin origin, bool clockwise, float amount, float areaShare, float left, float bottom, float right, float top)
    {
        foreach (var sprite in new[] { null, Flag })
        {
            using var ui = new UIScene();
            var image = ui.Box("bar", Vector2.Zero, new Vector2(400f, 200f));
            (image.Sprite, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount) = (sprite, method, origin, clockwise, amount);
            ui.Step();

            var unit = ui.Canvas.ScaleFactor;
            // Dividing by the squared canvas scale brings the area back to canvas units. An eighth
            // turn from the bottom ends at 45 degrees and cuts a triangle with legs of 100: 5000
            // of 80000 is 0.0625, not 0.125.
            Assert.Equal(areaShare, Coverage.TriangleArea(ui.DrawList) / (400f * 200f * unit * unit), 1e-3f);
            // With nothing drawn Extent would return its start values, so an amount of 0 is
            // checked by area alone.
            if (areaShare > 0f)
            {
                var (min, max) = Extent(ui);
                var comparer = new Vector2Comparer(0.01f);
                Assert.Equal(new Vector2(left, bottom), min, comparer);
                Assert.Equal(new Vector2(right, top), max, comparer);
            }
        }
    }

    [Fact]
    public void A_rounded_panel_keeps_its_corner_radius_and_border_width_however_far_it_is_stretched()
    {
        using var ui = new UIScene();
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(400f, 200f));
        (panel.CornerRadius, panel.BorderWidth, panel.Color, panel.BorderColor) = (40f, 10f, Color.White, Color.Red);

        foreach (var width in new[] { 400f, 1200f })
        {
            panel.RectTransform.SizeDelta = new Vector2(width, 200f);
            ui.Step();
            // Points are measured from the moving side, so the same offsets must hold at both
            // widths. The corner's centre lies 40 in from both edges: the first point is about 52
            // from it, outside the radius, and the third about 35, between the inner radius of 30
            // and the outer 40.
            var edge = width / 2f;
            Assert.Null(ui.ColorAt(new Vector2(edge - 3f, 97f))); // cut off by the round corner
            Assert.Equal(Color.Red, ui.ColorAt(new Vector2(edge - 5f, 0f))); // border along the side
            Assert.Equal(Color.Red, ui.ColorAt(new Vector2(edge - 15f, 85f))); // border round the corner
            Assert.Equal(Color.White, ui.ColorAt(new Vector2(edge - 15f, 0f)));
        }
    }

    [Fact]
    public void A_sprite_keeping_its_proportions_sits_centred_in_a_box_of_another_shape()
    {
        using var ui = new UIScene();
        var image = ui.Box("flag", Vector2.Zero, new Vector2(400f, 400f));
        (image.Sprite, image.PreserveAspect) = (Flag, true);
        ui.Step();

        var (min, max) = Extent(ui);
        // The width limits a 2:1 sprite in a square box: 400 wide gives 200 high, centred
        // vertically.
        Assert.Equal(new Vector2(-200f, -100f), min, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(200f, 100f), max, new Vector2Comparer(0.01f));
    }

    /// <summary>The canvas-unit extent of every triangle corner drawn.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(UIScene ui)
    {
        // The ends start inverted so that the first vertex replaces both; without vertices they
        // come back unchanged.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in ui.DrawList.Vertices)
        {
            var p = ui.Canvas.Transform.InverseTransformPoint(v.Position);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
