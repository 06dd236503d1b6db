using System.Numerics;
using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class WorldToPixelsTests
{
    [Theory]
    [InlineData(0, 0, 640, 360)] // the camera's position is the centre
    [InlineData(0, 10, 640, 0)] // the view's top edge is OrthographicSize above it
    [InlineData(0, -10, 640, 720)]
    [InlineData(-17.7778, 0, 0, 360)] // the left edge follows the aspect ratio
    [InlineData(5, 2, 820, 288)]
    public void Maps_world_units_to_pixels_with_y_down(float wx, float wy, float px, float py)
    {
        var map = new WorldToPixels(Vector2.Zero, 10f, 1280, 720);

        var p = map.Map(new Vector2(wx, wy));

        Assert.Equal(px, p.X, 0.01f);
        Assert.Equal(py, p.Y, 0.01f);
        Assert.Equal(36f, map.PixelsPerUnit);
    }

    [Fact]
    public void Follows_the_camera()
    {
        var map = new WorldToPixels(new Vector2(3, -2), 5f, 1000, 500);

        Assert.Equal(new Vector2(500, 250), map.Map(new Vector2(3, -2)));
        Assert.Equal(new Vector2(550, 200), map.Map(new Vector2(4, -1)));
    }

    [Theory]
    [InlineData(0, 0, 960, 600)] // the camera's centre is the letterbox's centre
    [InlineData(-17.7778, 10, 0, 60)] // the view's top-left corner is the box's
    [InlineData(17.7778, -10, 1920, 1140)]
    public void In_full_screen_maps_into_the_letterbox_at_its_scale(float wx, float wy, float px, float py)
    {
        var map = new WorldToPixels(Vector2.Zero, 10f, Letterbox.Fit(1280, 720, 1920, 1200));

        var p = map.Map(new Vector2(wx, wy));

        Assert.Equal(px, p.X, 0.01f);
        Assert.Equal(py, p.Y, 0.01f);
        Assert.Equal(54f, map.PixelsPerUnit);
    }
}
