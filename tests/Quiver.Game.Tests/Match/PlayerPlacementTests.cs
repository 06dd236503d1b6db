/*
 * Checks where a spawned player ends up and what it carries, with the whole game running without a
 * window. Each test starts a host, sets the static GameController, asks Manager to spawn and then
 * steps a frame before looking at the result. The cases cover both control settings, both players
 * and the state before and after the tutorial.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;

namespace Quiver.Game.Tests.Match;

[Collection(WholeGameCollection.Name)]
public class PlayerPlacementTests
{
    /// <summary>
    /// Sets the game state first, since the spawn is checked against it, then steps once before
    /// handing the player back. The chosen bow is always 7, so a test can tell whether that choice
    /// was used.
    /// </summary>
    private static PlayerController Spawn(HeadlessHost host, int control, int tutorial, Mode mode, bool isPlayer1)
    {
        var game = GameController.instance!;
        (game.control, game.isPlayTutorial, game.modePlay, game.currentBow) = (control, tutorial, mode, 7);
        Manager.instance!.SpawnStickManPlayer(isPlayer1, false, false);
        host.Step();
        return isPlayer1 ? Manager.instance.player1! : Manager.instance.player2!;
    }

    /// <summary>
    /// Control 1 mirrors the sides, and player 2 faces the opposite way to player 1, so player 2
    /// under control 1 faces right again. The PvP rows expect bow 0 although bow 7 is chosen.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Mode.Endless, true, 1f, 7)]
    [InlineData(1, 1, Mode.Endless, true, -1f, 7)]
    [InlineData(0, 1, Mode.PvP, true, 1f, 0)]
    [InlineData(0, 1, Mode.PvP, false, -1f, 0)]
    [InlineData(1, 1, Mode.PvP, false, 1f, 0)]
    public void Players_stand_on_their_side_facing_the_other_with_their_bow_and_health_bar(int control, int tutorial, Mode mode, bool isPlayer1, float facing, int bow)
    {
        using var host = GameHost.StartGame();
        var player = Spawn(host, control, tutorial, mode, isPlayer1);
        var min = player.minXAndMinY;
        var max = player.maxXAndMaxY;
        var p = player.Transform.Position;

        // Facing right means standing on the left.
        Assert.InRange(-facing * p.X, Math.Min(Math.Abs(min.X), Math.Abs(max.X)), Math.Max(Math.Abs(min.X), Math.Abs(max.X)));
        // Player 1 has its own upper limit, while player 2 may stand anywhere up to its
        // maxXAndMaxY.
        Assert.InRange(p.Y, min.Y, isPlayer1 ? Manager.PlayerOneHighestY : max.Y);
        Assert.Equal(facing, player.Transform.LocalScale.X);
        Assert.Equal(facing > 0f ? DirectionFire.Right : DirectionFire.Left, player.dirFire);
        Assert.Equal((isPlayer1 ? 1 : 2, true), (player.ID, player.isPlayer));

        var held = player.bow!;
        Assert.Same(player.bowParent, held.Transform.Parent);
        Assert.Equal(Vector3.Zero, held.Transform.LocalPosition);
        Assert.Same(player, held.stickMan);
        // The two-digit format turns 7 into Bow07; only the start of the name is compared.
        Assert.StartsWith($"Bow{bow:00}", held.GameObject.Name);

        var bar = player.healthBar!;
        Assert.Same(UIManager.instance!.canvas, bar.Transform.Parent!.Parent);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(player.hp, player.curHp);
        Assert.Equal(StateStickMan.Idle, player.stickManAnimation!.stateStickMan);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, -1f)]
    public void Before_the_tutorial_is_done_player_1_stands_where_its_template_puts_it(int control, float facing)
    {
        using var host = GameHost.StartGame();
        var template = Manager.instance!.playerTemplate!.Prototype.Transform.LocalPosition;

        var player = Spawn(host, control, 0, Mode.Endless, true);

        // Control 1 negates the template's X and leaves Y alone, so a template at X = -5 would put
        // the player at 5.
        Assert.Equal(facing * template.X, player.Transform.Position.X, 4);
        Assert.Equal(template.Y, player.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_moving_player_takes_its_stand_along_and_a_shielded_one_raises_its_shield()
    {
        using var host = GameHost.StartGame();
        GameController.instance!.isPlayTutorial = 1;
        var manager = Manager.instance!;
        manager.SpawnStickManPlayer(true, false, false);
        var standing = manager.player1!;
        // The stand is the second child of a player that doesn't move; its name is kept to find it
        // again in the moving one.
        var stand = standing.Transform.GetChild(1).GameObject.Name;

        manager.SpawnStickManPlayer(true, true, true);
        host.Step();

        var moving = manager.player1!;
        Assert.NotSame(standing, moving);
        Assert.True(moving.isMove);
        // The stand has gone from the root to below the first child, so the root has one child
        // fewer.
        Assert.Equal(standing.Transform.ChildCount - 1, moving.Transform.ChildCount);
        Assert.NotNull(moving.Transform.GetChild(0).Find(stand));
        Assert.True(moving.isShield);
        Assert.False(standing.isMove || standing.isShield);
    }
}
