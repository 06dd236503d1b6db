/*
 * Checks two moving parts of the arena inside the full game: the barrier that bobs and later
 * spins, and the walls that CreateEdge keeps at the screen's edges. Both are driven by stepping
 * the host, then read back from their transforms and colliders.
 */
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Physics;

namespace Quiver.Game.Tests.Match;

[Collection(WholeGameCollection.Name)]
public class ArenaFixtureTests
{
    [Fact]
    public void The_barrier_bobs_between_its_heights_and_spins_from_its_tenth_bounce_off_the_bottom_until_the_next_level()
    {
        using var host = GameHost.StartGame();
        var barrier = Manager.instance!.barrier!;
        barrier.OnStart();
        barrier.GameObject.SetActive(true);
        var (low, high) = (float.MaxValue, float.MinValue);
        var spunAt = -1;
        // Stops at the first frame in which the barrier rotates. If that never happens within 4200
        // frames, spunAt stays -1 and the first assert fails.
        for (var frame = 0; frame < 4200 && spunAt < 0; frame++)
        {
            host.Step();
            var y = barrier.Transform.Position.Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            if (barrier.isRotate)
            {
                spunAt = barrier.countMove;
            }
        }

        Assert.Equal(BarrierController.BouncesBeforeSpin + 1, spunAt);
        // The barrier has to reach each height and may overshoot it by up to 0.1, since its
        // position is only seen once per frame.
        Assert.InRange(low, barrier.minAndMaxY.X - 0.1f, barrier.minAndMaxY.X);
        Assert.InRange(high, barrier.minAndMaxY.Y, barrier.minAndMaxY.Y + 0.1f);
        host.Step(30);
        Assert.NotEqual(0f, barrier.Transform.Rotation);

        // OnStart must undo everything a level leaves behind: the spin, the bounce count, the
        // angle and the position.
        barrier.OnStart();
        Assert.Equal((false, 0, 0f), (barrier.isRotate, barrier.countMove, barrier.Transform.Rotation));
        Assert.Equal(new Vector3(barrier.startPos, 0f), barrier.Transform.Position);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_walls_stand_just_outside_the_left_right_and_bottom_edges_of_the_screen_and_follow_a_resize(int width, int height)
    {
        using var host = GameHost.StartGame();
        host.Runtime.Screen.SetSize(width, height, false);
        // The walls are read only after a frame at the new size, which gives them time to follow.
        host.Step();
        var edges = host.Scene!.FindComponent<CreateEdge>()!;
        var game = GameController.instance!;
        var box = (Func<Quiver.Platform.Scenes.Transform?, (Vector2 At, Vector2 Size)>)(t =>
        {
            var p = t!.Position;
            return (new Vector2(p.X, p.Y), t.GameObject.GetComponent<BoxCollider2D>()!.Size);
        });

        var right = box(edges.rightCollider);
        var left = box(edges.leftCollider);
        var bottom = box(edges.bottomCollider);

        // A collider's position is its centre, so half its size is taken off to find the inner
        // face, which must touch the screen edge.
        Assert.Equal(game.width, right.At.X - (right.Size.X / 2f), 3);
        Assert.Equal(-game.width, left.At.X + (left.Size.X / 2f), 3);
        Assert.Equal(-game.height, bottom.At.Y + (bottom.Size.Y / 2f), 3);
        // GameController holds half extents, so a wall spans twice that: 20 units tall at 1280 by
        // 720 and about 26.67 at 1024 by 768.
        Assert.Equal(2f * game.height, right.Size.Y, 3);
        Assert.Equal(2f * game.width, bottom.Size.X, 3);
    }
}
