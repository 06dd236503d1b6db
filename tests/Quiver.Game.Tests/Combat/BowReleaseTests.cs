/*
 * Follows arrows from the release through the flight to the next nock, and the bow when the match
 * or its archer's life ends. Drawn leaves an archer in mid-draw with the shared Pull, and
 * NockedArrows copies the slots before FireArrow, because the same slots later hold the next nock.
 * What happens after a delay is seen by stepping the arena's host, while what must happen at once
 * is asserted before any step.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowReleaseTests
{
    /// <summary>
    /// These are bow indexes passed to the arena, and the expected arrow counts hang on them, so
    /// reordering the bows would break these tests.
    /// </summary>
    private const int Single = 0;
    private const int DoubleDiscrete = 6;
    private const int DoubleTogether = 10;
    private const int TripleDiscrete = 15;
    private const int TripleTogether = 19;

    /// <summary>
    /// Back and down, for a shot that rises to the right. Its length of about 3.35 is past the dead
    /// zone of 0.2 and under the maximum of 6.
    /// </summary>
    private static readonly Vector3 Pull = new(-3f, -1.5f, 0f);

    private static Arrow[] NockedArrows(BowScript bow) =>
        [.. new[] { bow.currentArrow, bow.currentArrow1, bow.currentArrow2 }.Where(a => a is not null).Select(a => a!.GetComponent<Arrow>()!)];

    private static Vector2 Xy(Transform t) => new(t.Position.X, t.Position.Y);

    private static BowScript Drawn(BowArena arena, int bow, bool isPlayer)
    {
        var archer = arena.Archer(new Vector2(-12f, -3f), facesLeft: false, bow: bow, isPlayer: isPlayer);
        archer.bow!.drawingBow = true;
        archer.bow.ContinueBowDraw(Pull, false);
        return archer.bow;
    }

    [Theory]
    [InlineData(DoubleDiscrete)]
    [InlineData(TripleDiscrete)]
    public void Arrows_one_after_another_leave_the_bow_as_it_is_then_a_tenth_of_a_second_apart_and_the_next_is_nocked_a_tenth_after_the_last(int bowIndex)
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, bowIndex, isPlayer: true);
        var fighter = bow.stickMan!;
        fighter.stickManAnimation!.stateStickMan = StateStickMan.Shooting;
        var arrows = NockedArrows(bow);
        var shaft = bow.BowShaft!.Transform;
        var released = arena.Host.Runtime.Time.Time;

        bow.FireArrow(Pull, false);
        // Taken before any step and kept in the shaft's space, so the place where a later arrow
        // should leave can be worked out from wherever the archer has carried the bow.
        var nock = shaft.InverseTransformPoint(Xy(arrows[0].Transform));
        // Zero means not seen yet, here and in `nocked`. That works because times are recorded
        // after a step, when `now` is already above zero.
        var left = new double[arrows.Length];
        double nocked = 0;
        Assert.True(arrows[0].isFly);
        for (var frame = 0; frame < 40; frame++)
        {
            // The archer patrols on while the arrows wait on the string.
            fighter.Move(0.05f);
            arena.Host.Step();
            var now = arena.Host.Runtime.Time.Time - released;
            for (var i = 1; i < arrows.Length; i++)
            {
                if (left[i] == 0 && arrows[i].isFly)
                {
                    left[i] = now;
                    var from = shaft.TransformPoint(nock);
                    Assert.True(Vector2.Distance(from, Xy(arrows[i].Transform)) < 1e-3f, $"arrow {i} left from {Xy(arrows[i].Transform)}, not from the bow at {from}");
                }
            }

            // An arrow in the slot counts as the next nock when it is none of those just shot,
            // since the slot may still hold one of them.
            if (nocked == 0 && bow.currentArrow is { } next && !arrows.Any(a => a.GameObject == next))
            {
                nocked = now;
            }
        }

        var frameTime = arena.Host.FrameTime;
        // Events are noticed at the end of a frame, so a time may read up to one frame late; the
        // 1e-6 absorbs rounding.
        Assert.InRange(left[1], 0.1 - 1e-6, 0.1 + frameTime);
        for (var i = 2; i < arrows.Length; i++)
        {
            // Both times in a gap can be late by part of a frame, so the gap may be off by a frame
            // either way.
            Assert.InRange(left[i] - left[i - 1], 0.1 - frameTime, 0.1 + frameTime);
        }

        // The wait grows with the volley: 0.2 s for two arrows, 0.3 s for three.
        Assert.InRange(nocked, (0.1 * arrows.Length) - 1e-6, (0.1 * arrows.Length) + frameTime);
    }

    [Fact]
    public void Loosing_plays_the_release_sound_and_lets_the_string_back_to_its_rest_at_once()
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, Single, isPlayer: true);
        var line = bow.lineRenderer!;
        var voice = bow.stickMan!.audioSource!;
        // A drawn string has a third point between its two ends; back at rest it has just the
        // ends.
        Assert.Equal(3, line.PositionCount);
        var plays = voice.PlayCount;

        bow.FireArrow(Pull, false);

        Assert.Same(SoundAndAudioManager.instance!.fire, voice.Clip);
        Assert.Equal(plays + 1, voice.PlayCount);
        Assert.Equal(2, line.PositionCount);
        var ends = new[] { line.GetPosition(0), line.GetPosition(1) }.Select(p => line.UseWorldSpace ? new Vector2(p.X, p.Y) : line.Transform.TransformPoint(new Vector2(p.X, p.Y))).ToArray();
        Assert.True(Vector2.Distance(Xy(bow.TopAnchor!.Transform), ends[0]) < 1e-4f, $"the string starts at {ends[0]}");
        Assert.True(Vector2.Distance(Xy(bow.BottomAnchor!.Transform), ends[1]) < 1e-4f, $"the string ends at {ends[1]}");
    }

    [Theory]
    [InlineData(Single, true, 1)]
    [InlineData(DoubleDiscrete, true, 2)]
    [InlineData(DoubleTogether, true, 2)]
    [InlineData(TripleDiscrete, true, 3)]
    [InlineData(TripleTogether, true, 3)]
    [InlineData(TripleTogether, false, 0)]
    public void Every_arrow_a_player_shoots_is_counted_and_the_player_nocks_again_when_the_shot_is_over(int bowIndex, bool isPlayer, int counted)
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, bowIndex, isPlayer);
        var arrows = NockedArrows(bow);

        bow.FireArrow(Pull, false);
        Assert.False(bow.stickMan!.canFire);
        // Half a second outlasts the slowest sequence, three arrows one after another with the
        // next nock at 0.3 s.
        arena.Host.StepSeconds(0.5f);

        Assert.All(arrows, a => Assert.True(a.isFly));
        Assert.Equal(counted, arena.Host.Runtime.Settings.GetInt(GamePlayVariable.arrowShootedCount));
        Assert.Equal(counted, arena.Game.countArrow);
        Assert.True(bow.stickMan.canFire);
        // A computer archer may fire again too, but must not have nocked an arrow by itself.
        Assert.Equal(isPlayer, bow.currentArrow is { } next && next.ActiveSelf && !next.GetComponent<Arrow>()!.isFly);
    }

    [Theory]
    [InlineData(Single)]
    [InlineData(TripleTogether)]
    public void At_the_end_of_a_match_only_unfired_arrows_are_taken_off_each_back_in_the_pool_on_its_own(int bowIndex)
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, bowIndex, isPlayer: true);
        var flying = NockedArrows(bow);
        bow.FireArrow(Pull, false);
        arena.Host.StepSeconds(0.2f);
        // Reads the slots a second time: after 0.2 s they hold the fresh nock, while `flying`
        // still refers to the arrows in the air.
        var nocked = NockedArrows(bow);
        Assert.Equal(flying.Length, nocked.Length);

        bow.OnEndGame();

        Assert.All(nocked, a => Assert.False(a.GameObject.ActiveSelf));
        // An extra arrow left as a child of another would move and hide with it once that one was
        // reused.
        Assert.All(nocked, a => Assert.Null(a.Transform.Parent?.GameObject.GetComponent<Arrow>()));
        Assert.All(flying, a => Assert.True(a.isFly && a.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(Single)]
    [InlineData(TripleTogether)]
    public void A_dead_fighters_bow_falls_loose_with_its_nocked_arrows_and_a_straight_string_a_tenth_of_a_second_later(int bowIndex)
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, bowIndex, isPlayer: false);
        var arrows = NockedArrows(bow);

        bow.ReleaseBow();
        Assert.False(bow.isRelease);
        // The bow comes loose after 0.1 s, and the extra 0.02 s lets that moment pass.
        arena.Host.StepSeconds(0.12f);

        Assert.True(bow.isRelease && bow.rigid!.Simulated);
        Assert.Same(bow.stickMan!.Transform, bow.Transform.Parent);
        Assert.All(arrows, arrow =>
        {
            Assert.True(arrow.isFree && arrow.rigid!.Simulated && arrow.rigid.BodyType == RigidbodyType2D.Dynamic);
            Assert.Null(arrow.Transform.Parent);
        });
        Assert.Equal(2, bow.lineRenderer!.PositionCount);
        // With points in local space the straight string travels with the falling bow.
        Assert.False(bow.lineRenderer.UseWorldSpace);
    }
}
