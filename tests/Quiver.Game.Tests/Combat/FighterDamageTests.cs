/*
 * Checks how arrow hits, bombs, burning and ice change a fighter's hit points and state, and what
 * a death sets off. FighterArena spawns the fighter, and the tests call its damage methods
 * directly, so no arrow has to fly. Hits and bombs are read back at once; burning, thawing and
 * falling need the host to be stepped first.
 */
using Quiver.Game.Content.Fighters;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class FighterDamageTests
{
    /// <summary>
    /// With an arrow of 1.5 the head doubles the loss to 3, floated as -30, and the torso loses
    /// 1.5, floated as -15.
    /// </summary>
    public static TheoryData<string, string, byte, float> Hits => new()
    {
        // Body part, the number floated, its colour (green channel tells yellow from white), hit points lost.
        { "Head", "-30", Color.Yellow.G, 3f },
        { "Torso", "-15", Color.White.G, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void An_arrow_of_1_5_floats_ten_times_the_loss_and_counts_double_on_the_head(string part, string text, byte green, float lost)
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 6f);

        enemy.GetHit(1.5f, part, null, null, 180f);

        Assert.Equal(6f - lost, enemy.curHp, 4);
        var number = Assert.Single(arena.Shown(FeedbackTemplates.DamageNumber)).GetComponent<UIText>()!;
        Assert.Equal(text, number.Text);
        Assert.Equal(green, number.Color.G);
        Assert.Equal(part == "Head", arena.Shown(FeedbackTemplates.HeadShot).Count == 1);
    }

    /// <summary>
    /// The head doubles 1.5 to 3, more than the 2 hit points left. A ragdoll needs its parts both
    /// free of constraints and in the simulation, so both are checked.
    /// </summary>
    [Fact]
    public void A_killing_head_shot_drops_the_ragdoll_and_plays_the_head_shot_sound()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 2f);

        enemy.GetHit(1.5f, "Head", null, null, 180f);

        Assert.True(enemy.isDie);
        Assert.All(enemy.bodyPart, b => Assert.Equal(RigidbodyConstraints2D.None, b.Constraints));
        Assert.All(enemy.bodyPart, b => Assert.True(b.Simulated, $"{b.GameObject.Name} is out of the simulation"));
        Assert.Same(Quiver.Game.Shell.SoundAndAudioManager.instance!.headshot, enemy.audioSource!.Clip);
    }

    /// <summary>
    /// Reaching exactly zero counts as death. The head row gets there by doubling, 1.5 × 2 = 3, and
    /// a null part stands for the bomb.
    /// </summary>
    [Theory]
    [InlineData(null, 3f)]
    [InlineData("Torso", 3f)]
    [InlineData("Head", 1.5f)]
    public void A_bomb_or_an_arrow_taking_exactly_the_hit_points_left_kills(string? part, float damage)
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 3f);

        if (part is null)
        {
            enemy.GetBomb(damage);
        }
        else
        {
            enemy.GetHit(damage, part, null, null, 0f);
        }

        Assert.Equal(0f, enemy.curHp);
        Assert.True(enemy.isDie);
    }

    [Fact]
    public void A_dead_fighter_takes_no_more_damage_from_arrows_or_bombs()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 2f);
        enemy.GetHit(5f, "Torso", null, null, 0f);
        // Read after the killing hit, so the test does not depend on whether the hit points stop
        // at zero or go below it.
        var left = enemy.curHp;
        var plays = enemy.audioSource!.PlayCount;

        enemy.GetHit(5f, "Head", null, null, 0f);
        enemy.GetBomb(5f);

        Assert.Equal(left, enemy.curHp);
        Assert.Equal(plays, enemy.audioSource.PlayCount);
    }

    public static TheoryData<bool> BurnsOrArrows => new() { true, false };

    [Theory]
    [MemberData(nameof(BurnsOrArrows))]
    public void Once_the_match_has_ended_a_human_player_keeps_one_hit_point(bool burn)
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        arena.Manager.isEndGame = true;
        // Starting at 0.5 shows that the floor also lifts the hit points to 1 and does not merely
        // stop the loss there.
        player.curHp = 0.5f;

        if (burn)
        {
            player.GetFireArrow(3f);
            // Burning takes its toll over time, so it has to be stepped, unlike the arrow hit in
            // the other branch.
            arena.Host.StepSeconds(2.5f);
        }
        else
        {
            player.GetHit(100f, "Head", null, null, 0f);
        }

        Assert.Equal(1f, player.curHp);
        Assert.False(player.isDie);
    }

    [Fact]
    public void A_frozen_enemy_killed_by_a_bomb_thaws_as_it_falls()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 3f);
        enemy.GetIceArrow(10f);
        arena.Host.Step();
        Assert.True(enemy.isFreeze && enemy.effectFreeze!.ActiveSelf);
        // The height while frozen is the reference for the fall; a body still held after death
        // would stay near it and fail.
        var standing = enemy.bodyPart[1].Position.Y;

        enemy.GetBomb(5f);
        arena.Host.StepSeconds(1f);

        Assert.True(enemy.isDie);
        Assert.False(enemy.isFreeze);
        Assert.False(enemy.effectFreeze.ActiveSelf);
        Assert.True(standing - enemy.bodyPart[1].Position.Y > 0.5f, "the body did not fall");
    }

    /// <summary>
    /// The first timer ends at 1.0 s and the second at 1.5 s. The check at 1.1 s finds the enemy
    /// thawed, so a second hit does not prolong the freeze.
    /// </summary>
    [Fact]
    public void Each_ice_hit_runs_its_own_timer_and_the_first_to_end_thaws()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy();
        enemy.GetIceArrow(1f);
        arena.Host.StepSeconds(0.5f);
        enemy.GetIceArrow(1f);

        arena.Host.StepSeconds(0.6f);

        Assert.False(enemy.isFreeze);
        Assert.False(enemy.effectFreeze!.ActiveSelf);
    }
}
