/*
 * Checks the camera's mapping between screen pixels and world units against hand-computed points.
 * xUnit builds a new instance for each case, so a case starts with its own game and a camera of
 * size 10, and may change size or position freely.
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
        _camera = _game.Scene.CreateObject("camera").AddComponent<Camera>(c => c.OrthographicSize = 10f);
    }

    /// <summary>
    /// Size 10 is half the view height, and 10 × 1280 / 720 = 17.7778 half its width. Screen y
    /// grows upward: pixel (960, 540) is three quarters along both axes, hence half of each half
    /// extent, (8.8889, 5).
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

        // Points outside the view are included, such as (−13.5, 7.25) at size 5, so the mapping
        // must not clamp.
        foreach (var point in new[] { new Vector3(0f, 0f, 0f), new Vector3(-13.5f, 7.25f, 0f), new Vector3(17.78f, -10f, 0f) })
        {
            var back = _camera.ScreenToWorldPoint(_camera.WorldToScreenPoint(point));
            Assert.Equal(point.X, back.X, 3);
            Assert.Equal(point.Y, back.Y, 3);
        }

        var center = _camera.WorldToScreenPoint(new Vector3(cx, cy, 0f));
        Assert.Equal(width / 2f, center.X, 3);
        Assert.Equal(height / 2f, center.Y, 3);
        Assert.Equal(size * width / height, _camera.HalfWidth, 3);
    }
}
