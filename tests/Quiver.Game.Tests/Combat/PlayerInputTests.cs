/*
 * Drives the bows as a hand would: the tests post pointer or touch events to the headless host,
 * step it so that a frame reads them, and then look at the player, the bow and the arrows in
 * flight. The arena's Screen helper turns world points into pixels, so drags are written in world
 * units. Events posted without a step between them reach the game in the same frame. A finger
 * belongs to the player on whose side it came down, and in the tutorial a hand marker takes the
 * finger's place.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class PlayerInputTests
{
    /// <summary>
    /// The limit is a fifth of a unit, so 0.15 falls below it and 3 lies well above.
    /// </summary>
    public static TheoryData<float, bool> Releases => new()
    {
        // Drag length in world units; whether an arrow leaves.
        { 0.15f, false },
        { 3f, true },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_campaign_release_shorter_than_a_fifth_shoots_nothing(float length, bool shoots)
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        var start = new Vector2(-2f, 0f);
        // The direction is normalised first, so length alone sets how far the bow is drawn. The
        // pull goes back and down, away from where the arrow is to fly.
        var end = start + (Vector2.Normalize(new Vector2(-3f, -1f)) * length);

        arena.Host.Press(arena.Screen(start));
        // Press, move and release each get their own step, because the hints checked in between
        // exist only while the finger is down.
        arena.Host.Step();
        Assert.True(player.isClick);
        Assert.True(arena.Interface.startHintFire1!.ActiveSelf);
        arena.Host.MoveTo(arena.Screen(end));
        arena.Host.Step();
        Assert.True(arena.Interface.lineHintFire1!.GameObject.ActiveSelf);
        arena.Host.Release(arena.Screen(end));
        arena.Host.Step(2);

        Assert.False(player.isClick);
        Assert.False(arena.Interface.lineHintFire1.GameObject.ActiveSelf);
        Assert.Equal(shoots, arena.FlyingArrows().Count == 1);
        if (!shoots)
        {
            // After a release that is too short the bow keeps its arrow and returns to its initial
            // state, ready to be drawn again.
            Assert.NotNull(player.bow!.currentArrow);
            Assert.True(player.bow.isInitial);
        }
    }

    [Fact]
    public void Nothing_draws_while_the_match_is_not_running()
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        // Changed only after the player has spawned, so the state of the match is the one thing
        // that keeps the bow still.
        arena.Game.stateGame = StateGame.EndGame;

        arena.Host.Press(arena.Screen(new Vector2(-2f, 0f)));
        arena.Host.Step(2);

        Assert.False(player.isClick);
        Assert.False(player.bow!.drawingBow);
    }

    [Fact]
    public void In_a_two_player_match_a_touch_beginning_at_the_middle_belongs_to_the_fighter_on_the_right()
    {
        using var arena = FighterArena.Start(Mode.PvP);
        var left = arena.SpawnPlayer(player1: true);
        var right = arena.SpawnPlayer(player1: false);
        Assert.True(left.Transform.Position.X < 0f && right.Transform.Position.X > 0f);

        // Exactly x = 0, the border between the two halves, which counts as the right one.
        var middle = arena.Screen(Vector2.Zero);
        arena.Host.Runtime.Input.PostTouchDown(7, middle);
        arena.Host.Step();

        Assert.False(left.isClick);
        Assert.True(right.isClick);
        // The player remembers the finger by its id, here 7, and not by its place in the list of
        // touches.
        Assert.Equal(7, right.DrawingFinger);
        Assert.Equal(0f, right.bow!.startPos.X, 3);
    }

    [Fact]
    public void Two_fingers_lifting_in_one_frame_each_shoot_their_own_player()
    {
        using var arena = FighterArena.Start(Mode.PvP);
        var left = arena.SpawnPlayer(player1: true);
        var right = arena.SpawnPlayer(player1: false);
        var input = arena.Host.Runtime.Input;
        var leftStart = new Vector2(-5f, 0f);
        var rightStart = new Vector2(5f, 2f);

        // The right player's finger comes down first, so the left one's is the newest in the list.
        input.PostTouchDown(2, arena.Screen(rightStart));
        arena.Host.Step();
        // The step before this line puts the two touches in different frames, which fixes their
        // order.
        input.PostTouchDown(1, arena.Screen(leftStart));
        arena.Host.Step();
        input.PostTouchMove(1, arena.Screen(leftStart + new Vector2(-1.5f, -0.5f)));
        input.PostTouchMove(2, arena.Screen(rightStart + new Vector2(2.5f, -1f)));
        arena.Host.Step();
        Assert.Equal(1, left.DrawingFinger);
        Assert.Equal(2, right.DrawingFinger);

        // Both lifts are posted before a single step, so one frame has to release two bows, each
        // for its own finger.
        input.PostTouchUp(2, arena.Screen(rightStart + new Vector2(2.5f, -1f)));
        input.PostTouchUp(1, arena.Screen(leftStart + new Vector2(-1.5f, -0.5f)));
        arena.Host.Step();

        var arrows = arena.FlyingArrows();
        Assert.Equal(2, arrows.Count);
        // The speed is the length of the drag times this ratio. The drags are about 1.58 and 2.69
        // units long, so arrows swapped between the players would show.
        var ratio = left.bow!.ratioPerForce;
        var fromLeft = Assert.Single(arrows, a => a.ID == 1);
        var fromRight = Assert.Single(arrows, a => a.ID == 2);
        Assert.Equal(new Vector2(-1.5f, -0.5f).Length() * ratio, fromLeft.horizontalSpeed, 1);
        // Negative because the right player shoots to the left.
        Assert.Equal(-new Vector2(2.5f, -1f).Length() * ratio, fromRight.horizontalSpeed, 1);
    }

    [Fact]
    public void During_the_tutorial_the_bow_follows_the_hand_marker_with_no_finger_down()
    {
        using var arena = FighterArena.Start(tutorialDone: 0);
        var player = arena.SpawnPlayer();
        var pressed = arena.Interface.tay1!;
        var lifted = arena.Interface.tay0!;
        var start = new Vector3(-3f, 1f, 0f);

        // The marker is placed before it is shown, so the first frame that sees it takes the right
        // starting point.
        pressed.Transform.Position = start;
        pressed.SetActive(true);
        arena.Host.Step();
        Assert.True(player.isClick && player.bow!.drawingBow);
        Assert.Equal(start, player.bow.startPos);

        var pull = new Vector3(-2f, -1f, 0f);
        pressed.Transform.Position = start + pull;
        arena.Host.Step();
        // The expected angle goes through the game's own CaculateAngle, so this checks that the
        // bow follows the marker and stops at maxAngle either way, not the conversion itself.
        var angle = GamePlayProcess.CaculateAngle(MathF.Atan2(pull.Y, pull.X)) * 180f / MathF.PI;
        Assert.Equal(Math.Clamp(angle, -player.bow.maxAngle, player.bow.maxAngle), player.bow.BowShaft!.Transform.LocalRotation, 2);
        // No touch exists at this point, so the marker alone must have moved the bow.
        Assert.Equal(0, arena.Host.Runtime.Input.TouchCount);

        // Hiding the pressed hand and showing the lifted one stands for letting go, and the next
        // frame shoots the arrow.
        pressed.SetActive(false);
        lifted.SetActive(true);
        arena.Host.Step();
        Assert.False(player.isClick);
        Assert.Single(arena.FlyingArrows());
    }
}
