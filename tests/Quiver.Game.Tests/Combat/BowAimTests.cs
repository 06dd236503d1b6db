using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowAimTests
{
    private sealed record Shot(Vector2 Target, Vector2 Launch, Vector2 Pivot, int Steps, Arrow Arrow);

    /// <summary>
    /// Player 1 on its side (jumping, so arrows fly through it to the aim point) and a computer archer on the
    /// other. Control 0 puts the player on the left.
    /// </summary>
    private static (PlayerController Player, BowTestArcher Archer) Duel(BowArena arena, int control)
    {
        arena.Game.control = control;
        var side = control == 0 ? 1f : -1f;
        var player = arena.Player(new Vector2(-12f * side, 1f));
        player.isJump = true;
        player.Transform.GetChild(1).GameObject.SetActive(false);
        var archer = arena.Archer(new Vector2(12f * side, 2f), facesLeft: control == 0);
        return (player, archer);
    }

    /// <summary>The computer's aim, drawn and released as its controller does it.</summary>
    private static Shot AimAndShoot(PlayerController player, BowTestArcher archer, bool isShot)
    {
        var torso = player.bodyPart[(int)BodyPart_StickMan.Torso].Transform.Position;
        var pivot = archer.armToBowParent!.Position;
        var target = new Vector2(torso.X, torso.Y - 2f);
        var steps = (int)(2f * Vector2.Distance(target, new Vector2(pivot.X, pivot.Y)));
        var bow = archer.bow!;

        bow.CaculateAngleAndForceToTarget(isShot);
        var direction = new Vector3(1f, MathF.Tan(bow.angleAutoFire), 0f);
        bow.drawingBow = true;
        bow.EnemyContinueBowDraw(direction, true, bow.forceAutoFire);
        var arrow = bow.currentArrow!.GetComponent<Arrow>()!;
        bow.FireArrow(direction * bow.forceAutoFire, true);
        var launch = arrow.Transform.Position;
        return new Shot(target, new Vector2(launch.X, launch.Y), new Vector2(pivot.X, pivot.Y), steps, arrow);
    }

    private static Vector2 Where(Arrow arrow) => new(arrow.Transform.Position.X, arrow.Transform.Position.Y);

    [Fact]
    public void A_target_right_at_the_bow_still_gives_a_finite_shot()
    {
        using var arena = BowArena.Start();
        var archer = arena.Archer(new Vector2(12f, 2f), facesLeft: true);
        var player = arena.Player(Vector2.Zero);

        // The player's torso two units above the bow's pivot: the aim point is the pivot itself.
        var pivot = archer.armToBowParent!.Position;
        var torso = player.bodyPart[(int)BodyPart_StickMan.Torso].Transform.Position;
        player.Transform.Position += new Vector3(pivot.X - torso.X, pivot.Y + 2f - torso.Y, 0f);
        arena.Host.Step();

        archer.bow!.CaculateAngleAndForceToTarget(false);

        Assert.True(float.IsFinite(archer.bow.angleAutoFire) && float.IsFinite(archer.bow.forceAutoFire));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_computers_exact_shot_is_at_its_target_after_the_planned_number_of_steps(int control)
    {
        using var arena = BowArena.Start(frameTime: BowArena.StepFrame);
        var (player, archer) = Duel(arena, control);

        var shot = AimAndShoot(player, archer, isShot: false);
        arena.Host.Step(shot.Steps);

        // The aim solves from the bow arm's pivot, the arrow leaves from the nock 0.3 ahead of it: the whole
        // flight is shifted by exactly that offset.
        Assert.True(shot.Arrow.isFly);
        var offset = shot.Launch - shot.Pivot;
        Assert.InRange(offset.Length(), 0.2f, 0.35f);
        Assert.True(Vector2.Distance(shot.Target + offset, Where(shot.Arrow)) < 1e-3f, $"{Where(shot.Arrow)} is not {shot.Target + offset}");
        Assert.True(Vector2.Distance(shot.Target, Where(shot.Arrow)) <= 0.35f);
    }

    [Fact]
    public void At_an_early_level_a_hurt_player_is_missed_clearly_above_or_below()
    {
        using var arena = BowArena.Start(frameTime: BowArena.StepFrame);
        arena.Game.level = 3;
        var (player, archer) = Duel(arena, control: 0);
        player.curHp = player.hp - 1f;
        var above = 0;
        var below = 0;

        for (var shotNumber = 0; shotNumber < 8; shotNumber++)
        {
            if (archer.bow!.currentArrow is null)
            {
                // Nocked a frame ahead, as the controllers do: a new arrow starts moving from its first frame.
                archer.bow.BeginBowDraw(false);
                arena.Host.Step();
            }

            var shot = AimAndShoot(player, archer, isShot: true);
            arena.Host.Step(shot.Steps);
            var miss = Where(shot.Arrow) - (shot.Launch - shot.Pivot) - shot.Target;

            Assert.True(MathF.Abs(miss.X) < 1e-3f, $"shot {shotNumber} missed sideways by {miss.X}");
            if (miss.Y > 0f)
            {
                Assert.InRange(miss.Y, 7.5f - 1e-3f, 12.75f + 1e-3f);
                above++;
            }
            else
            {
                Assert.InRange(miss.Y, -8.5f - 1e-3f, -5f + 1e-3f);
                below++;
            }
        }

        Assert.True(above > 0 && below > 0, $"{above} above, {below} below");
    }
}
