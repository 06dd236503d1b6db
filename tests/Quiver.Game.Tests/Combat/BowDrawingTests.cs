/*
 * Checks how a drag turns into a drawn string, a shaft angle and an arrow's launch speed, and how
 * upgrade levels raise a bow's damage. Most tests go through Drawn, which applies a drag to a
 * player's bow, and then release with the same vector, reading the speeds from the arrow that was
 * nocked beforehand.
 */
using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowDrawingTests
{
    private static readonly Vector2 Left = new(-12f, -3f);

    /// <summary>
    /// The archer's position is mirrored when it faces left. The arrow is fetched before release,
    /// because the bow may nock another one afterwards.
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
    /// The limit itself is still dead: 0.2 does not shoot, 0.21 does. After a refused release the
    /// same arrow stays nocked and the archer can fire at once.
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
    /// Draw and force saturate separately: a drag of 2.5 has the string fully back at 1 but still
    /// gains force, and a drag of 10 is capped at force 6.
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

    [Theory]
    [InlineData(false, -3f, 1f)]
    [InlineData(true, 3f, -1f)]
    public void Dragging_back_and_down_pulls_upward_and_shoots_a_rising_arrow_for_either_facing(bool facesLeft, float dragX, float direction)
    {
        using var arena = BowArena.Start();
        var diff = new Vector3(dragX, -1f, 0f);
        var (_, bow, nocked) = Drawn(arena, diff, facesLeft);
        var force = diff.Length();

        // atan(1/3) is 18.43 degrees. It is negative for a rising shot because the bow is mirrored
        // vertically, and equal for both facings because the fighter's own mirror handles left and
        // right.
        Assert.Equal(-18.434948f, bow.BowShaft!.Transform.LocalRotation, 3);

        bow.FireArrow(diff, false);
        // The whole force goes into the horizontal speed and the slope is applied on top: a drag
        // of (-3, -1) has force 3.162, giving 3.162 across and 1.054 up, each times ratioPerForce.
        Assert.Equal(direction * force * bow.ratioPerForce, nocked.horizontalSpeed, 4);
        Assert.Equal(force / 3f * bow.ratioPerForce, nocked.verticalSpeed, 4);
    }

    /// <summary>
    /// The bonus is linear on the base damage, not compounded: level 2 gives 10 + 2 * 3 = 16, where
    /// compounding would give 16.9.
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

        // The base damage must be set before OnStart runs, since that is when the level bonus is
        // added. Levels are looked up by bow index, hence the three leading zeros.
        var archer = arena.Archer(Left, facesLeft: false, bow: 3, isPlayer: true, beforeStart: b => b.damage = 10f);

        Assert.Equal(damage, archer.bow!.damage, 4);
    }
}
