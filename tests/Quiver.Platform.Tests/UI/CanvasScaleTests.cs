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

    // The page and the camera keep the same 16:9 reference, so a canvas unit is the same world size on every
    // screen and a widget put at a world point (a health bar under a fighter) stays there through a resize.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(2560, 1080)]
    [InlineData(900, 700)]
    public void A_widget_placed_at_a_world_point_keeps_it_when_the_screen_changes_shape(int width, int height)
    {
        using var ui = new UIScene(1280, 720);
        var bar = ui.Box("bar", Vector2.Zero, new Vector2(200f, 30f));
        var world = new Vector3(-12.5f, -5.5f, 0f);
        bar.Transform.Position = world;
        ui.Step();
        var scale = ui.Canvas.ScaleFactor;

        ui.Host.Runtime.Screen.SetSize(width, height, fullScreen: false);
        ui.Step(2);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 6);
        Assert.Equal(world.X, bar.Transform.Position.X, 3);
        Assert.Equal(world.Y, bar.Transform.Position.Y, 3);
    }
}
