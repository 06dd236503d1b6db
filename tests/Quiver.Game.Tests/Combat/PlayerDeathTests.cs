/*
 * Checks what follows a player's death: points in a two-player match, a new fighter there, or the
 * end of the level in a campaign. The score can be read right after the killing call, while the
 * replacement or the lost level comes three seconds later, so those tests step the arena across
 * that mark. The mode given to Start decides which of the two happens.
 */
using Quiver.Game.Content.Fighters;
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class PlayerDeathTests
{
    /// <summary>
    /// A deadly head shot is worth two points instead of one, and it also adds to the shooter's
    /// headShot2.
    /// </summary>
    public static TheoryData<string?, int, int> Kills => new()
    {
        // How player 1 dies (null: a bomb, else the body part an arrow hit); then score 1 and score 2.
        { null, 1, 0 },
        { "Torso", 0, 1 },
        { "Head", 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_bomb_death_scores_for_the_victims_side_and_an_arrow_death_for_the_other(string? part, int score1, int score2)
    {
        using var arena = FighterArena.Start(Mode.PvP);
        var player = arena.SpawnPlayer(player1: true);
        arena.SpawnPlayer(player1: false);

        if (part is null)
        {
            player.GetBomb(100f);
        }
        else
        {
            player.GetHit(100f, part, null, null, 0f);
        }

        Assert.True(player.isDie);
        Assert.Equal((score1, score2), (arena.Game.score1, arena.Game.score2));
        Assert.Equal(part == "Head" ? 1 : 0, arena.Game.headShot2);
        // Player 1 stands left of the middle, so only his bar must be gone; the bar of player 2 at
        // positive x may stay.
        Assert.DoesNotContain(arena.Shown(FeedbackTemplates.HealthBar), b => b.Transform.Position.X < 0f);
    }

    [Fact]
    public void A_shielded_player_is_not_hurt_by_a_bomb()
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        player.GetShieldItem(5f, true);

        player.GetBomb(100f);

        Assert.Equal(player.hp, player.curHp);
        Assert.False(player.isDie);
    }

    [Fact]
    public void A_dead_two_player_fighter_comes_back_shielded_three_seconds_later()
    {
        using var arena = FighterArena.Start(Mode.PvP);
        var player = arena.SpawnPlayer(player1: true);
        arena.SpawnPlayer(player1: false);

        player.GetHit(100f, "Torso", null, null, 0f);
        arena.Host.StepSeconds(2.9f);
        // At 2.9 seconds the manager must still hold the dead fighter. The next 0.2 seconds pass
        // the three-second mark, where a new object takes over the slot.
        Assert.Same(player, arena.Manager.player1);
        arena.Host.StepSeconds(0.2f);

        Assert.True(player.GameObject.IsDestroyed);
        var fresh = arena.Manager.player1!;
        Assert.NotSame(player, fresh);
        Assert.True(fresh.isShield);
        Assert.Equal(fresh.hp, fresh.curHp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_campaign_player_loses_the_level_unless_the_boss_is_already_dying(bool bossDying)
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        var enemy = arena.SpawnEnemy();
        // This flag marks the match as already decided, so the player's death must no longer count
        // as a lost level.
        arena.Manager.isEndGame = bossDying;
        player.curHp = 0.5f;

        // A bomb is used because it kills even with isEndGame on, whereas an arrow or a burn would
        // then leave the player one hit point.
        player.GetBomb(1f);
        arena.Host.StepSeconds(3.1f);

        Assert.True(player.GameObject.IsDestroyed);
        Assert.Equal(bossDying ? 0 : 1, arena.Store.GetInt(GamePlayVariable.countPlayModeCampain));
        // Losing the level also clears the enemy away, so the enemy survives exactly when the
        // level was not lost.
        Assert.Equal(!bossDying, enemy.GameObject.IsDestroyed);
    }
}
