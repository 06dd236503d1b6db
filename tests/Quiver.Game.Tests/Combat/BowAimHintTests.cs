/*
 * Checks the dotted aim hint shown while a bow is pulled: how many dots it has, who sees it,
 * whether it matches real flight, and what a redraw allocates. Each test starts its own arena and
 * calls Draw, which leaves an archer mid-pull with the first hint update already made. The tests
 * then read the dots from the arena, pull again or release, and step the host to move the arrows.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowAimHintTests
{
    private const int Single = 0;
    private const int DoubleDiscrete = 6;
    private const int DoubleTogether = 10;
    private const int TripleDiscrete = 15;
    private const int TripleTogether = 19;

    // Up and well clear of the ground, so no arrow meets anything for 60 steps.
    private static readonly Vector3 Pull = new(-3.5f, -1.75f, 0f);

    /// <summary>
    /// The hint setting goes onto the game before the first pull, so that pull already sees it. A
    /// null range keeps the bow's own value.
    /// </summary>
    private static BowScript Draw(BowArena arena, int bow, bool isPlayer = true, int superHint = 0, int? range = null, bool facesLeft = false)
    {
        arena.Game.isSpawnSuperHintFire = superHint;
        var archer = arena.Archer(new Vector2(facesLeft ? 13f : -13f, -3f), facesLeft, bow: bow, isPlayer: isPlayer);
        var script = archer.bow!;
        script.range = range ?? script.range;
        script.drawingBow = true;
        script.ContinueBowDraw(PullFor(facesLeft), false);
        return script;
    }

    /// <summary>Back and down, away from the side the archer faces.</summary>
    private static Vector3 PullFor(bool facesLeft) => facesLeft ? Pull with { X = -Pull.X } : Pull;

    private static Vector2 Xy(GameObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    /// <summary>
    /// Thirty dots make one curve, so volleys that leave together need 60 or 90, while a discrete
    /// double bow still gets 30. With superHint 1 the count follows range instead: 4 dots at range
    /// 1, 5 at range 4.
    /// </summary>
    [Theory]
    [InlineData(Single, 1, 1, 4)]
    [InlineData(Single, 1, 4, 5)]
    [InlineData(Single, 0, 4, 30)]
    [InlineData(DoubleDiscrete, 0, 4, 30)]
    [InlineData(DoubleTogether, 0, 4, 60)]
    [InlineData(TripleTogether, 0, 4, 90)]
    public void The_hint_has_thirty_dots_per_arrow_or_a_short_run_by_the_bows_range_and_goes_on_release(int bow, int superHint, int range, int dots)
    {
        using var arena = BowArena.Start();
        var script = Draw(arena, bow, superHint: superHint, range: range);

        Assert.Equal(dots, arena.HintDots().Count);
        // A second, longer pull must replace the dots; adding to them would double the count.
        script.ContinueBowDraw(Pull * 1.1f, false);
        Assert.Equal(dots, arena.HintDots().Count);

        script.FireArrow(Pull * 1.1f, false);
        Assert.Empty(arena.HintDots());
    }

    [Theory]
    [InlineData(Mode.PvP, true)]
    [InlineData(Mode.Endless, false)]
    public void Neither_a_two_player_match_nor_a_computer_archer_shows_a_hint(Mode mode, bool isPlayer)
    {
        using var arena = BowArena.Start(mode);
        var script = Draw(arena, TripleTogether, isPlayer);
        // Draw has already used the player's drawing call, so this covers the computer's call as
        // well.
        script.EnemyContinueBowDraw(new Vector3(1f, -0.3f, 0f), true, 4f);

        Assert.Empty(arena.HintDots());
    }

    [Theory]
    [InlineData(Single, false)]
    [InlineData(DoubleDiscrete, false)]
    [InlineData(DoubleTogether, false)]
    [InlineData(TripleDiscrete, false)]
    [InlineData(TripleTogether, false)]
    [InlineData(Single, true)]
    [InlineData(TripleTogether, true)]
    public void The_dot_for_step_k_is_where_the_released_arrow_is_after_k_physics_steps(int bow, bool facesLeft)
    {
        // The loop below counts one host step as one physics step, which relies on this frame
        // time.
        using var arena = BowArena.Start(frameTime: BowArena.StepFrame);
        var script = Draw(arena, bow, facesLeft: facesLeft);
        var together = script.isTrippleArrowTogether || script.isDoubleArrowTogether;
        var rows = together ? script.ArrowsPerShot : 1;
        // Copied before the release, because firing clears the hint.
        var dots = arena.HintDots().Select(Xy).ToList();
        var start = Xy(script.armFollow!);
        var arrows = new[] { script.currentArrow, script.currentArrow1, script.currentArrow2 }.Take(rows).Select(a => a!.GetComponent<Arrow>()!).ToList();

        script.FireArrow(PullFor(facesLeft), false);

        // The hint starts every curve at the arm's aim point; each arrow leaves from its own place on the
        // string (the extra arrows of a volley beside the main one), so each is compared with its own
        // curve shifted by where it left from.
        var shifts = arrows.Select(a => Xy(a.GameObject) - start).ToList();
        // Subtracting the shifts would hide a main arrow leaving from the wrong place, so its own
        // offset is bounded first.
        Assert.True(shifts[0].Length() < (script.isDoubleArrowTogether ? 0.11f : 1e-5f));
        for (var k = 1; k < BowScript.FullHintSteps; k++)
        {
            arena.Host.Step();
            // Only odd steps have a dot: 1, 3, 5 and so on.
            if (k % 2 == 0)
            {
                continue;
            }

            for (var row = 0; row < rows; row++)
            {
                // Dots are grouped by step, then by arrow. With three rows, step 5 and row 1 give
                // 2 * 3 + 1 = dot 7.
                var dot = dots[((k / 2) * rows) + row];
                var arrow = Xy(arrows[row].GameObject) - shifts[row];
                Assert.True(arrows[row].isFly, $"arrow {row} stopped before step {k}");
                Assert.True(Vector2.Distance(dot, arrow) < 1e-3f, $"step {k}, arrow {row}: dot {dot}, arrow {arrow}");
            }
        }
    }

    [Fact]
    public void Redrawing_the_full_hint_of_three_arrows_allocates_nothing()
    {
        using var arena = BowArena.Start();
        var script = Draw(arena, TripleTogether);
        // Warm-up redraws keep one-time allocations out of the measurement.
        for (var i = 0; i < 3; i++)
        {
            arena.Host.Step();
            script.ContinueBowDraw(Pull, false);
        }

        arena.Host.Step();

        // One redraw a frame, as while a finger draws; only the redraws themselves are measured.
        var allocated = 0L;
        for (var i = 0; i < 20; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The pull grows from 1.00 to 1.19 times, so no measured redraw repeats the previous
            // one's input.
            script.ContinueBowDraw(Pull * (1f + (0.01f * i)), false);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            arena.Host.Step();
        }

        Assert.Equal(0, allocated);
        // Shows that the full hint was still there, since drawing nothing would also allocate
        // nothing.
        Assert.Equal(90, arena.HintDots().Count);
    }
}
