using System.Numerics;
using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 0, 0, 1920, 1080, 1.5)] // same aspect: fills the screen
    [InlineData(1600, 720, 2400, 1080, 0, 0, 2400, 1080, 1.5)]
    [InlineData(1280, 720, 1920, 1200, 0, 60, 1920, 1080, 1.5)] // bars above and below
    [InlineData(1280, 720, 1280, 1024, 0, 152, 1280, 720, 1.0)]
    [InlineData(1280, 720, 2560, 1080, 320, 0, 1920, 1080, 1.5)] // bars left and right
    [InlineData(1280, 720, 1281, 720, 0, 0, 1280, 720, 1.0)] // half-pixel offsets round down
    public void Fits_the_surface_into_the_window_keeping_its_aspect(
        int renderWidth, int renderHeight, int windowWidth, int windowHeight, float x, float y, float width, float height, float scale)
    {
        var box = Letterbox.Fit(renderWidth, renderHeight, windowWidth, windowHeight);

        Assert.Equal((x, y, width, height, scale), (box.X, box.Y, box.Width, box.Height, box.Scale));
    }

    [Theory]
    [InlineData(0, 60, 0, 720)] // top-left corner of the picture
    [InlineData(1920, 1140, 1280, 0)] // bottom-right corner
    [InlineData(960, 600, 640, 360)] // centre
    [InlineData(960, 30, 640, 740)] // in the top bar: above the surface
    public void Maps_window_points_to_surface_pixels_with_the_origin_at_the_bottom_left(float wx, float wy, float rx, float ry)
    {
        var box = Letterbox.Fit(1280, 720, 1920, 1200);

        Assert.Equal(new Vector2(rx, ry), box.ToRender(new Vector2(wx, wy)));
    }

    [Fact]
    public void In_a_window_only_flips_y()
    {
        var box = Letterbox.Identity(800, 600);

        Assert.Equal(new Vector2(10, 590), box.ToRender(new Vector2(10, 10)));
    }
}
