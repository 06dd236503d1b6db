/*
 * Checks how the canvas maps its reference page of 1920 × 1080 units onto screens of other shapes.
 * For each screen size it compares the page size, then places a widget near the top-right corner
 * and checks its rectangle in pixels, which ties the page to what the screen shows.
 */
using System.Numerics;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class CanvasScaleTests
{
    [Theory]
    [InlineData(1280, 720, false, 1920f, 1080f)]
    [InlineData(1920, 1080, false, 1920f, 1080f)] // exactly 16:9 keeps the width
    [InlineData(2560, 1080, true, 2560f, 1080f)]
    [InlineData(2340, 1080, true, 2340f, 1080f)]
    [InlineData(1280, 1024, false, 1920f, 1536f)]
    public void The_page_keeps_the_reference_width_up_to_16_9_and_the_height_beyond(int width, int height, bool matchesHeight, float pageWidth, float pageHeight)
    {
        using var ui = new UIScene(width, height);
        var corner = RectTransform.Create("corner", ui.Canvas.Transform);
        corner.Place(Vector2.One, new Vector2(-20f, -20f), new Vector2(100f, 100f));

        Assert.Equal(matchesHeight, ui.Canvas.MatchesHeight);
        Assert.Equal(new Vector2(pageWidth, pageHeight), ui.Canvas.Size, new Vector2Comparer(0.01f));

        // The page covers the camera's view, so a widget at the top-right corner is 20 units in from the screen's.
        var pixelsPerUnit = height / pageHeight;
        // At 1280 × 1024 the page is 1536 units high, so a unit is 2/3 pixel and the 20-unit inset
        // is about 13.3 pixels.
        var expected = new Vector2(width, height) - new Vector2(20f * pixelsPerUnit);
        Assert.Equal(expected, corner.ScreenRect().Max, new Vector2Comparer(0.05f));
        Assert.Equal(100f * pixelsPerUnit, corner.ScreenRect().Width, 0.05f);
    }
}
