/*
 * Checks how a fighter's body behaves over many frames: the health bar that drains and follows,
 * the patrol, the collapse after death and the idle sway. The tests step the arena, gather
 * positions or fill amounts, and compare the extremes, or the values before and after, with
 * limits. Parts are picked from bodyPart by index: 1 is the torso, 6 a thigh and 7 the shin below
 * it, so reordering that array breaks these tests.
 */
using System.Numerics;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Physics;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class FighterBodyTests
{
    [Fact]
    public void The_health_bar_drains_a_tenth_per_step_down_to_the_hit_points_and_never_animates_upward()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 10f);
        var bar = enemy.healthBar!;
        Assert.Equal(1f, bar.FillAmount);
        // The fill sits inside a parent, and it is the parent that is kept 3 units below the body
        // root.
        Assert.Equal(enemy.BodyRoot.Position.Y - 3f, bar.Transform.Parent!.Position.Y, 3);

        enemy.GetHit(3.5f, "Torso", null, null, 0f);
        // The first sample is taken before any step, so a bar that jumped to its new value inside
        // GetHit would show up here.
        var seen = new List<float> { bar.FillAmount };
        for (var i = 0; i < 30; i++)
        {
            arena.Host.Step();
            seen.Add(bar.FillAmount);
        }

        // 10 - 3.5 leaves 6.5 of 10, a fill of 0.65. The bar passes 1, 0.9, 0.8 and 0.7, and its
        // last step is only 0.05.
        Assert.Equal(0.65f, seen[^1], 4);
        // Compares each sample with the next: the fill may stay or drop by up to 0.1, with a
        // little slack for rounding, but not rise.
        Assert.All(seen.Zip(seen.Skip(1)), s => Assert.InRange(s.First - s.Second, -1e-5f, 0.1f + 1e-5f));
        Assert.Contains(seen, f => MathF.Abs(f - 0.8f) < 1e-4f);

        enemy.curHp = 9f;
        // With true the bar moves step by step and only downward, so it stays at 0.65 although 9
        // of 10 hit points are left. With false it is set at once to 0.9.
        enemy.SetHealthBar(true);
        arena.Host.StepSeconds(0.2f);
        Assert.Equal(0.65f, bar.FillAmount, 4);
        enemy.SetHealthBar(false);
        Assert.Equal(0.9f, bar.FillAmount, 4);
    }

    [Fact]
    public void A_patrolling_fighter_turns_at_its_area_and_takes_its_health_bar_along()
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        player.isMove = true;
        var top = player.maxXAndMaxY.Y;
        var bottom = player.minXAndMinY.Y;

        var highest = float.MinValue;
        var lowest = float.MaxValue;
        for (var i = 0; i < 60 * 8; i++)
        {
            arena.Host.Step();
            var y = player.BodyRoot.Position.Y;
            (highest, lowest) = (MathF.Max(highest, y), MathF.Min(lowest, y));
            Assert.Equal(y - 3f, player.healthBar!.Transform.Parent!.Position.Y, 3);
        }

        // The fighter turns only after reaching a limit, so it may overshoot by up to 0.1; turning
        // early fails the test as well.
        Assert.InRange(highest, top, top + 0.1f);
        Assert.InRange(lowest, bottom - 0.1f, bottom);
    }

    [Fact]
    public void Killed_the_fighter_falls_apart_and_comes_to_rest()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 1f, at: new(10f, -4f));
        var standing = enemy.bodyPart.Select(b => b.Position).ToArray();

        // It slumps on its tower and slides off the edge to the ground.
        enemy.GetHit(2f, "Torso", null, null, 0f);
        arena.Host.StepSeconds(6f);
        // Taken after six seconds as the resting pose. One second later each part must still be
        // within 0.02 of it.
        var rest = enemy.bodyPart.Select(b => b.Position).ToArray();
        arena.Host.StepSeconds(1f);

        Assert.True(standing[1].Y - rest[1].Y > 3f, "the torso did not fall to the ground");
        Assert.All(enemy.bodyPart.Zip(rest), p => Assert.True(Vector2.Distance(p.First.Position, p.Second) < 0.02f, $"{p.First.GameObject.Name} drifts"));

        // Still in one piece: every hinge holds its two parts together.
        var hinges = new List<HingeJoint2D>();
        enemy.GameObject.GetComponentsInChildren(hinges);
        // The count matters because Assert.All passes on an empty list, so without it a body that
        // lost its hinges would look whole.
        Assert.Equal(11, hinges.Count);
        Assert.All(hinges, h => Assert.True(Vector2.Distance(h.WorldAnchor, h.ConnectedWorldAnchor) < 0.1f, $"{h.GameObject.Name} came apart"));
    }

    public static TheoryData<bool> Facings => new() { false, true };

    [Theory]
    [MemberData(nameof(Facings))]
    public void The_idle_sway_bobs_the_torso_by_a_fifth_and_keeps_the_feet_planted(bool facesLeft)
    {
        using var arena = FighterArena.Start();
        // The two fighters face opposite ways, the enemy left and the player right, which covers
        // both mirrored forms of the leg.
        var fighter = facesLeft ? (Quiver.Game.Combat.StickMan)arena.SpawnEnemy() : arena.SpawnPlayer();
        var torso = fighter.stickManAnimation!.torso!;
        var standing = torso.LocalPosition.Y;
        var hip = fighter.bodyPart[6];
        var shin = fighter.bodyPart[7];
        var lowest = standing;
        for (var i = 0; i < 240; i++)
        {
            arena.Host.Step();
            lowest = MathF.Min(lowest, torso.LocalPosition.Y);

            // The knee of the solved leg: the thigh's far end meets the shin's top.
            var thighEnd = hip.Transform.TransformPoint(new Vector2(0f, -FighterGeometry.LegSegment));
            // Both points lie LegSegment away from the origin of their own part, downward on the
            // thigh and upward on the shin, so on a closed knee they coincide.
            var shinTop = shin.Transform.TransformPoint(new Vector2(0f, FighterGeometry.LegSegment));
            Assert.True(Vector2.Distance(thighEnd, shinTop) < 0.01f, $"the knee opened by {Vector2.Distance(thighEnd, shinTop)}");
            var forward = facesLeft ? -1f : 1f;
            // The knee must lie ahead of the shin's origin on the side the fighter faces.
            // Multiplying by forward turns this into the same positive check for both.
            Assert.True((shinTop.X - shin.Transform.Position.X) * forward > 0f, "the knee bends backward");
        }

        Assert.Equal(standing - 0.2f, lowest, 2);
    }
}
