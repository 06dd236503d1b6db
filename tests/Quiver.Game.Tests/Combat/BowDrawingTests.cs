/*
 * Checks the numbers that come out of a drag (draw, aim and launch speeds), the damage of a
 * levelled bow and the seat of the drawing arm. BowArena builds an archer with an arrow already
 * nocked. The player tests draw and then release with the same vector, while the arm test draws as
 * a computer archer and measures the hand against the string's points in world space.
 */
using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowDrawingTests
{
    private static readonly Vector2 Left = new(-12f, -3f);

    /// <summary>
    /// Keeps the nocked arrow before a shot can change the bow's slot, so callers go on examining
    /// the arrow that left. A left-facing archer stands at X 12 instead of -12 and so still faces
    /// the middle.
    /// </summary>
    private static (BowTestArcher Archer, BowScript Bow, Arrow Nocked) Drawn(BowArena arena, Vector3 diff, bool facesLeft = false)
    {
        var archer = arena.Archer(facesLeft ? Left with { X = -Left.X } : Left, facesLeft, isPlayer: true);
        var bow = archer.bow!;
        var nocked = bow.currentArrow!.GetComponent<Arrow>()!;
        bow.drawingBow = true;
        bow.ContinueBowDraw(diff, false);
        return (archer, bow, nocked);
    }

    /// <summary>
    /// The limit belongs to the dead zone: 0.2 does not shoot, 0.21 does. Too short a release
    /// leaves the same arrow on the string and the archer free to fire.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.21f, true)]
    public void Only_a_release_beyond_the_dead_zone_shoots(float length, bool shoots)
    {
        using var arena = BowArena.Start();
        var (archer, bow, nocked) = Drawn(arena, new Vector3(-length, 0f, 0f));

        bow.FireArrow(new Vector3(-length, 0f, 0f), false);

        Assert.Equal(shoots, nocked.isFly);
        Assert.Equal(!shoots, archer.canFire);
        if (!shoots)
        {
            Assert.Same(nocked.GameObject, bow.currentArrow);
            Assert.True(bow.isInitial);
        }
    }

    /// <summary>
    /// Draw and force stop growing at different drags: 2.5 already gives the full draw of 1 but
    /// still force 2.5, and 10 is held to force 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2.5f, 2.5f, 1f)]
    [InlineData(10f, 6f, 1f)]
    public void The_first_unit_of_drag_draws_the_string_and_the_whole_drag_up_to_the_maximum_sets_the_force(float drag, float force, float draw)
    {
        using var arena = BowArena.Start();
        var (_, bow, nocked) = Drawn(arena, new Vector3(-drag, 0f, 0f));
        var min = bow.MinDrawAnchor!.Transform.Position;
        var max = bow.MaxDrawAnchor!.Transform.Position;

        Assert.True(Vector3.Distance(Vector3.Lerp(min, max, draw), nocked.Transform.Position) < 1e-4f);

        bow.FireArrow(new Vector3(-drag, 0f, 0f), false);
        Assert.Equal(force * bow.ratioPerForce, nocked.horizontalSpeed, 4);
        Assert.Equal(0f, nocked.verticalSpeed, 4);
    }

    /// <summary>
    /// Both facings give the same local rotation, -atan(1/3) = -18.435 degrees. The whole drag
    /// length, about 3.162, sets the horizontal speed, and the vertical speed is a third of that,
    /// the slope of the drag.
    /// </summary>
    [Theory]
    [InlineData(false, -3f, 1f)]
    [InlineData(true, 3f, -1f)]
    public void Dragging_back_and_down_pulls_upward_and_shoots_a_rising_arrow_for_either_facing(bool facesLeft, float dragX, float direction)
    {
        using var arena = BowArena.Start();
        var diff = new Vector3(dragX, -1f, 0f);
        var (_, bow, nocked) = Drawn(arena, diff, facesLeft);
        var force = diff.Length();

        Assert.Equal(-18.434948f, bow.BowShaft!.Transform.LocalRotation, 3);

        bow.FireArrow(diff, false);
        Assert.Equal(direction * force * bow.ratioPerForce, nocked.horizontalSpeed, 4);
        Assert.Equal(force / 3f * bow.ratioPerForce, nocked.verticalSpeed, 4);
    }

    /// <summary>
    /// The bonus is taken from the base damage: 10 × (1 + 0.3 × 2) = 16. The base is set through
    /// beforeStart so that it is in place when the bow applies its level.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(2, 16f)]
    [InlineData(6, 28f)]
    public void Each_level_of_the_equipped_bow_adds_thirty_percent_of_its_damage(int level, float damage)
    {
        using var arena = BowArena.Start();
        arena.Game.currentBow = 3;
        UpgradeManager.instance!.bowLevel = [0, 0, 0, level];

        var archer = arena.Archer(Left, facesLeft: false, bow: 3, isPlayer: true, beforeStart: b => b.damage = 10f);

        Assert.Equal(damage, archer.bow!.damage, 4);
    }

    /// <summary>
    /// Idle skips both set-up blocks of the test, Drawing runs the first and IdleAfterAShot runs
    /// both.
    /// </summary>
    public enum ArmMoment
    {
        Idle,
        Drawing,
        IdleAfterAShot,
    }

    [Theory]
    [InlineData(false, ArmMoment.Idle)]
    [InlineData(true, ArmMoment.Idle)]
    [InlineData(false, ArmMoment.Drawing)]
    [InlineData(true, ArmMoment.Drawing)]
    [InlineData(false, ArmMoment.IdleAfterAShot)]
    [InlineData(true, ArmMoment.IdleAfterAShot)]
    public void The_drawing_forearm_hangs_from_the_elbow_and_holds_the_string_for_either_facing(bool facesLeft, ArmMoment moment)
    {
        using var arena = BowArena.Start();
        var archer = arena.Archer(facesLeft ? Left with { X = -Left.X } : Left, facesLeft);
        var bow = archer.bow!;
        var pose = archer.stickManAnimation!;
        var aim = new Vector3(1f, -0.3f, 0f);
        if (moment != ArmMoment.Idle)
        {
            // Drawn as a computer archer draws; a computer archer nocks its next arrow only when its controller says so.
            (pose.stateStickMan, bow.drawingBow) = (StateStickMan.Shooting, true);
            pose.OnShooting();
            bow.EnemyContinueBowDraw(aim, true, 3f);
        }

        if (moment == ArmMoment.IdleAfterAShot)
        {
            bow.FireArrow(aim * 3f, true);
            pose.stateStickMan = StateStickMan.Idle;
            pose.OnIdle();
        }

        // Checking all 30 frames catches an arm that slips for a moment while the pose settles.
        for (var frame = 0; frame < 30; frame++)
        {
            arena.Host.Step();
            var upper = archer.bodyPart[(int)BodyPart_StickMan.L_ArmUpper].Transform;
            var forearm = archer.bodyPart[(int)BodyPart_StickMan.L_ArmLower].Transform;
            // One offset serves both bones: through the upper arm it gives the elbow, through the
            // forearm the hand.
            var segment = new Vector2(FighterGeometry.DrawingArmSegment, 0f);
            var hand = forearm.TransformPoint(segment);
            Assert.True(Vector2.Distance(upper.TransformPoint(segment), forearm.TransformPoint(Vector2.Zero)) < 0.01f, $"the forearm left the elbow on frame {frame}");
            Assert.True(DistanceToString(bow.lineRenderer!, hand) < 0.21f, $"the hand is {DistanceToString(bow.lineRenderer!, hand)} from the string on frame {frame}");

            // Held by the lowered bow in front of the body; drawn back past the shoulder.
            var forward = (hand.X - upper.Position.X) * (facesLeft ? -1f : 1f);
            // The sign flip makes `forward` positive on the side the archer faces: a left-facing
            // hand 0.4 to the left of the shoulder gives -0.4 × -1 = 0.4.
            Assert.True(moment == ArmMoment.Drawing ? forward < 0f : forward > 0f, $"the hand is on the wrong side of the body on frame {frame}");
        }
    }

    /// <summary>How far a point is from the string as it is drawn on screen.</summary>
    private static float DistanceToString(LineRenderer line, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.PositionCount; i++)
        {
            var (a, b) = (World(line, i - 1), World(line, i));
            // Projects the point on the segment and clamps it to the ends. For a = (0, 0), b = (0,
            // 2) and point (1, 3) the ratio 6/4 becomes 1, so the distance is taken to b.
            // Neighbouring points must differ, as their squared distance is the divisor.
            var t = Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, Vector2.Lerp(a, b, t)));
        }

        return nearest;
    }

    /// <summary>
    /// String points may be stored in local or world space; local ones go through the line's
    /// transform so that distances are in world units.
    /// </summary>
    private static Vector2 World(LineRenderer line, int index)
    {
        var p = line.GetPosition(index);
        return line.UseWorldSpace ? new Vector2(p.X, p.Y) : line.Transform.TransformPoint(new Vector2(p.X, p.Y));
    }
}
