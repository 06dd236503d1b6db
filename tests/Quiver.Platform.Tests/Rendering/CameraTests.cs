/*
 * Checks how Camera converts between screen pixels and world points and how its view adapts to the
 * screen's shape. The constructor gives the tests a camera of half height 10, and they then change
 * the screen size, the camera or its reference shape and compare the visible extents. xUnit makes
 * a new instance for each case, so these changes don't carry over.
 */
using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Rendering;

public sealed class CameraTests
{
    private readonly TestGame _game = TestGame.Start();
    private readonly Camera _camera;

    public CameraTests()
    {
        // The orthographic size is half the view's height, hence a view twenty units tall.
        _camera = _game.Scene.CreateObject("camera").AddComponent<Camera>(c => c.OrthographicSize = 10f);
    }

    /// <summary>
    /// Pixel (0, 0) is the bottom left corner. For (960, 540) both are three quarters of the way,
    /// so x is 0.5 * 17.7778 = 8.8889 and y is 0.5 * 10 = 5.
    /// </summary>
    [Theory]
    [InlineData(1280f, 0f, 17.7778f, -10f)]
    [InlineData(0f, 720f, -17.7778f, 10f)]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(960f, 540f, 8.8889f, 5f)]
    public void Screen_pixels_map_to_a_view_twenty_units_tall_and_as_wide_as_the_aspect(float sx, float sy, float wx, float wy)
    {
        var world = _camera.ScreenToWorldPoint(new Vector3(sx, sy, 0f));

        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        Assert.Equal(17.7778f, _camera.HalfWidth, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 1280, 720)]
    [InlineData(3f, -2f, 5f, 1280, 720)]
    [InlineData(-8f, 4f, 12f, 1000, 1000)]
    public void World_and_screen_points_round_trip(float cx, float cy, float size, int width, int height)
    {
        _camera.Transform.Position = new Vector3(cx, cy, 0f);
        _camera.OrthographicSize = size;
        _game.Runtime.Screen.SetSize(width, height, fullScreen: false);

        foreach (var point in new[] { new Vector3(0f, 0f, 0f), new Vector3(-13.5f, 7.25f, 0f), new Vector3(17.78f, -10f, 0f) })
        {
            var back = _camera.ScreenToWorldPoint(_camera.WorldToScreenPoint(point));
            Assert.Equal(point.X, back.X, 3);
            Assert.Equal(point.Y, back.Y, 3);
        }

        // The round trip alone would also pass if both directions shared the same error; the
        // camera's own position landing mid-screen rules out a common offset.
        var center = _camera.WorldToScreenPoint(new Vector3(cx, cy, 0f));
        Assert.Equal(width / 2f, center.X, 3);
        Assert.Equal(height / 2f, center.Y, 3);
    }

    // The 16:9 reference view (±17.78 × ±10) always fits: wider screens see more sideways, narrower ones more
    // above and below, and a 16:9 screen of any size sees exactly the reference.
    [Theory]
    [InlineData(1280, 720, 17.7778f, 10f)]
    [InlineData(1920, 1080, 17.7778f, 10f)]
    [InlineData(2560, 1080, 23.7037f, 10f)]
    [InlineData(1440, 900, 17.7778f, 11.1111f)]
    [InlineData(1024, 768, 17.7778f, 13.3333f)]
    [InlineData(900, 700, 17.7778f, 13.8272f)]
    [InlineData(400, 800, 17.7778f, 35.5556f)]
    public void The_reference_view_stays_whole_on_any_screen_shape(int width, int height, float halfWidth, float halfHeight)
    {
        // On 2560x1080 the height stays and the half width is 10 * 2.37037 = 23.7037. On 1440x900
        // the width stays and the half height is 17.7778 / 1.6 = 11.1111.
        _game.Runtime.Screen.SetSize(width, height, fullScreen: false);

        Assert.Equal(halfWidth, _camera.HalfWidth, 3);
        Assert.Equal(halfHeight, _camera.ViewHalfHeight, 3);
        // The top right pixel corner must agree with the reported extents, so the conversion uses
        // the adapted view too.
        var corner = _camera.ScreenToWorldPoint(new Vector3(width, height, 0f));
        Assert.Equal(halfWidth, corner.X, 3);
        Assert.Equal(halfHeight, corner.Y, 3);
    }

    [Fact]
    public void Without_a_reference_shape_the_height_alone_is_kept()
    {
        // With null, a narrower screen loses width instead of gaining height: 10 * 1024 / 768 =
        // 13.3333, less than the reference's 17.7778.
        _camera.ReferenceAspect = null;
        _game.Runtime.Screen.SetSize(1024, 768, fullScreen: false);

        Assert.Equal(10f, _camera.ViewHalfHeight, 4);
        Assert.Equal(13.3333f, _camera.HalfWidth, 3);
    }
}
