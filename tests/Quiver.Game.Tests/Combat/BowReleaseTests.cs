/*
 * Checks what follows a release: the timing of volleys, the shot counters, nocking again, clearing
 * up at the end of a match and a dead fighter dropping its bow. Drawn prepares a bow at full draw,
 * and each test then steps the arena's clock, since later arrows, the next nock and the drop
 * happen after a delay. Arrows are collected before firing because the bow's slots are refilled
 * afterwards.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Physics;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowReleaseTests
{
    private const int Single = 0;
    private const int DoubleDiscrete = 6;
    private const int DoubleTogether = 10;
    private const int TripleDiscrete = 15;
    private const int TripleTogether = 19;

    private static readonly Vector3 Pull = new(-3f, -1.5f, 0f);

    private static Arrow[] NockedArrows(BowScript bow) =>
        [.. new[] { bow.currentArrow, bow.currentArrow1, bow.currentArrow2 }.Where(a => a is not null).Select(a => a!.GetComponent<Arrow>()!)];

    /// <summary>
    /// The drag is about 3.35 long, well past both the dead zone and the full draw of the string.
    /// </summary>
    private static BowScript Drawn(BowArena arena, int bow, bool isPlayer)
    {
        var archer = arena.Archer(new Vector2(-12f, -3f), facesLeft: false, bow: bow, isPlayer: isPlayer);
        archer.bow!.drawingBow = true;
        archer.bow.ContinueBowDraw(Pull, false);
        return archer.bow;
    }

    [Fact]
    public void Three_arrows_one_after_another_leave_a_tenth_of_a_second_apart_and_the_next_is_nocked_after_three_tenths()
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, TripleDiscrete, isPlayer: true);
        var arrows = NockedArrows(bow);
        var released = arena.Host.Runtime.Time.Time;

        bow.FireArrow(Pull, false);
        var left = new double[3];
        double nocked = 0;
        // The first arrow must fly within the FireArrow call itself; -1 marks that it did not. For
        // the others, 0 means not yet released.
        left[0] = arrows[0].isFly ? 0 : -1;
        // Forty frames of 1/60 s cover about 0.67 s, comfortably past the next nock at 0.3 s.
        for (var frame = 0; frame < 40; frame++)
        {
            arena.Host.Step();
            var now = arena.Host.Runtime.Time.Time - released;
            for (var i = 1; i < 3; i++)
            {
                if (left[i] == 0 && arrows[i].isFly)
                {
                    left[i] = now;
                }
            }

            // A nock counts when the main slot holds an object that is not part of the volley just
            // fired.
            if (nocked == 0 && bow.currentArrow is { } next && !arrows.Any(a => a.GameObject == next))
            {
                nocked = now;
            }
        }

        var frameTime = arena.Host.FrameTime;
        Assert.Equal(0, left[0]);
        // A delay can end only on a frame, so an event may come up to one frame late. The gap
        // between two such events can be off by a frame either way, and the 1e-6 absorbs rounding.
        Assert.InRange(left[1], 0.1 - 1e-6, 0.1 + frameTime);
        Assert.InRange(left[2] - left[1], 0.1 - frameTime, 0.1 + frameTime);
        Assert.InRange(nocked, 0.3 - 1e-6, 0.3 + frameTime);
    }

    /// <summary>
    /// The last row is a computer archer: its three arrows fly but add nothing to the counters.
    /// </summary>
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
        // Half a second outlasts the volley and the 0.3 s wait for the next nock.
        arena.Host.StepSeconds(0.5f);

        Assert.All(arrows, a => Assert.True(a.isFly));
        Assert.Equal(counted, arena.Host.Runtime.Settings.GetInt(GamePlayVariable.arrowShootedCount));
        Assert.Equal(counted, arena.Game.countArrow);
        Assert.True(bow.stickMan.canFire);
        // A player must have a fresh, unfired arrow ready by now, while a computer archer must not
        // have one yet.
        Assert.Equal(isPlayer, bow.currentArrow is { } next && next.ActiveSelf && !next.GetComponent<Arrow>()!.isFly);
    }

    [Fact]
    public void At_the_end_of_a_match_only_unfired_arrows_are_taken_off()
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, Single, isPlayer: true);
        var flying = bow.currentArrow!.GetComponent<Arrow>()!;
        bow.FireArrow(Pull, false);
        // Long enough for a single bow to nock its next arrow, so one arrow is flying and one
        // waiting when the match ends.
        arena.Host.StepSeconds(0.2f);
        var nocked = bow.currentArrow!;

        bow.OnEndGame();

        Assert.False(nocked.ActiveSelf);
        Assert.True(flying.isFly && flying.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dead_fighters_bow_falls_loose_with_its_nocked_arrow_a_tenth_of_a_second_later()
    {
        using var arena = BowArena.Start();
        var bow = Drawn(arena, Single, isPlayer: false);
        var arrow = bow.currentArrow!.GetComponent<Arrow>()!;

        bow.ReleaseBow();
        // ReleaseBow only starts the delay; nothing has come loose yet. Stepping 0.12 s passes the
        // tenth of a second by a small margin.
        Assert.False(bow.isRelease);
        arena.Host.StepSeconds(0.12f);

        Assert.True(bow.isRelease && bow.rigid!.Simulated);
        // The bow leaves its holder but stays under the fighter, whereas the arrow ends up with no
        // parent at all.
        Assert.Same(bow.stickMan!.Transform, bow.Transform.Parent);
        Assert.True(arrow.isFree && arrow.rigid!.Simulated && arrow.rigid.BodyType == RigidbodyType2D.Dynamic);
        Assert.Null(arrow.Transform.Parent);
    }
}
