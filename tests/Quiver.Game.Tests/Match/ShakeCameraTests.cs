/*
 * Shakes the main camera of a running game and follows its distance from the origin frame by
 * frame, to check the number, size and direction of the kicks.
 */
using System.Numerics;
using Quiver.Game.Match;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Match;

[Collection(WholeGameCollection.Name)]
public class ShakeCameraTests
{
    /// <summary>
    /// The number of kicks is the duration rounded up: 0.1 and 1 give one, 1.5 gives two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(1f, 1)]
    [InlineData(1.5f, 2)]
    public void The_camera_is_kicked_once_per_started_unit_of_the_duration_and_eases_back(float duration, int kicks)
    {
        using var host = GameHost.StartGame();
        var camera = host.Scene!.MainCamera!.Transform;

        ShakeCamera.instance!.Shake(0.2f, duration, 90f);
        var away = new List<float>();
        var before = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            var now = camera.Position.Length();
            // Only a growing distance counts as a kick; easing back makes it shrink. The small
            // margin keeps rounding noise out of the count.
            if (now > before + 1e-6f)
            {
                away.Add(now);
            }

            before = now;
        }

        Assert.Equal(kicks, away.Count);
        Assert.Equal(0.2f, away[0], 4);
        Assert.True(camera.Position.Length() < 1e-3f, $"the camera stayed at {camera.Position}");
    }

    [Fact]
    public void The_kick_points_away_from_the_hit_direction()
    {
        using var host = GameHost.StartGame();

        ShakeCamera.instance!.Shake(0.2f, 0.1f, 30f);
        host.Step();

        var p = host.Scene!.MainCamera!.Transform.Position;
        // At 30 degrees a kick of 0.2 lands at about (-0.173, -0.1), opposite to the hit.
        Assert.Equal(-0.2f * MathF.Cos(MathF.PI / 6f), p.X, 4);
        Assert.Equal(-0.2f * MathF.Sin(MathF.PI / 6f), p.Y, 4);
    }
}
