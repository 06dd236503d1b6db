/*
 * Drives a TrailRenderer through whole frames of a test game and checks which points it keeps.
 * Each test moves the trail's object, runs a frame and then reads the point count, so the results
 * depend on the distance moved per frame and on the frame time of 0.02 s.
 */
using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Rendering;

public sealed class TrailRendererTests
{
    [Fact]
    public void Points_expire_after_their_time_and_none_are_laid_down_while_not_emitting()
    {
        TrailRenderer trail = null!;
        var game = TestGame.Start(g => trail = g.Scene.CreateObject("arrow").AddComponent<TrailRenderer>(t =>
        {
            // Lying between 0.08 and 0.10, the limit stays clear of a frame boundary, where
            // rounding could decide whether a point lives.
            t.Time = 0.09f; // a point lives four and a half frames of 0.02 s
            t.MinVertexDistance = 0.5f;
        }));

        // One unit to the right each frame.
        for (var i = 0; i < 20; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            game.Frame();
        }

        // After the frame at x = 19, the point at 15 is 0.08 s old and stays, while the one at 14
        // is 0.10 s old and is gone. Index 0 is the oldest point.
        Assert.Equal(5, trail.PositionCount);
        Assert.Equal(new Vector2(15f, 0f), trail.GetPosition(0));
        Assert.Equal(new Vector2(19f, 0f), trail.GetPosition(4));
        Assert.True(Coverage.CountAt(game.Runtime.DrawList, new Vector2(18.5f, 0f)) > 0);

        trail.Emitting = false;
        var counts = new List<int>();
        for (var i = 20; i < 26; i++)
        {
            // The object keeps moving far enough for new points, so the falling counts show that
            // Emitting alone stops them while the old ones still age.
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            game.Frame();
            counts.Add(trail.PositionCount);
        }

        Assert.Equal([4, 3, 2, 1, 0, 0], counts);
        Assert.Equal(0, game.Runtime.DrawList.TriangleCount);
    }

    [Theory]
    [InlineData(0.3f, 0.5f, 5)] // every second frame moves far enough
    [InlineData(0.3f, 0.2f, 9)]
    [InlineData(0f, 0.1f, 1)] // standing still lays down one point
    public void A_point_is_laid_down_only_after_moving_the_minimum_distance(float step, float minDistance, int expected)
    {
        TrailRenderer trail = null!;
        var game = TestGame.Start(g => trail = g.Scene.CreateObject("arrow").AddComponent<TrailRenderer>(t =>
        {
            // Far longer than the nine frames, so no point expires and the count is purely that of
            // points laid down.
            t.Time = 10f;
            t.MinVertexDistance = minDistance;
        }));

        for (var i = 0; i < 9; i++)
        {
            trail.Transform.Position = new Vector3(i * step, 0f, 0f);
            game.Frame();
        }

        // With a step of 0.3 and a minimum of 0.5, points land at 0, 0.6, 1.2, 1.8 and 2.4, which
        // makes five; a minimum of 0.2 lets all nine frames through.
        Assert.Equal(expected, trail.PositionCount);
    }
}
