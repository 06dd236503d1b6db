/*
 * Checks the motion and lifetime of the coins and damage numbers a fighter throws out. The effects
 * are spawned straight from an enemy in a FighterArena, found through the arena's list of shown
 * objects and followed as the host is stepped.
 */
using System.Numerics;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class FighterFeedbackTests
{
    [Fact]
    public void Kill_coins_hop_out_toward_the_side_the_fighter_faces()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy();
        var from = new Vector2(enemy.BodyRoot.Position.X, enemy.BodyRoot.Position.Y);

        enemy.SpawnCoinEffect(3);
        arena.Host.StepSeconds(0.4f);

        var coins = arena.Shown(FeedbackTemplates.Coin);
        Assert.Equal(3, coins.Count);
        Assert.All(coins, c =>
        {
            var moved = new Vector2(c.Transform.Position.X, c.Transform.Position.Y) - from;
            // The enemy faces left, so the coins must have moved toward negative X, and upward,
            // after 0.4 s.
            Assert.InRange(moved.X, -3f, -0.5f);
            Assert.InRange(moved.Y, 0.3f, 2.5f);
        });
    }

    [Fact]
    public void A_damage_number_is_tossed_a_short_way_and_goes_back_to_the_pool_after_three_seconds()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 20f);
        enemy.SpawnDamageGotTxt(Color.White, 1f);
        var number = Assert.Single(arena.Shown(FeedbackTemplates.DamageNumber));
        var from = number.Transform.Position;

        var text = number.GetComponent<Quiver.Platform.UI.Text.UIText>()!;
        var farthest = 0f;
        // `shown` and `rose` start true and one bad frame turns them false for good; `faded`
        // starts false and needs a single transparent frame before 1.2 s.
        var (shown, faded, rose) = (true, false, true);
        // At 60 frames a second 170 steps make 2.83 s, just short of the three seconds; the 0.3 s
        // stepped later carries the number past them.
        for (var i = 0; i < 170; i++)
        {
            arena.Host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(from, number.Transform.Position));
            var t = (i + 1) / 60f;
            // Full opacity is demanded for the first half second; after that the left side is true
            // and the colour no longer matters.
            shown &= t > 0.5f || text.Color.A == 255;
            faded |= t < 1.2f && text.Color.A == 0;
            rose &= number.Transform.Position.Y >= from.Y - 0.01f;
        }

        // Read at once, then gone well before its three seconds are up; it never sinks below where it began.
        Assert.True(shown && faded && rose, $"shown {shown}, faded {faded}, rose {rose}");
        Assert.InRange(farthest, 0.8f, 3f);
        Assert.Equal(1f, number.Transform.LocalScale.X, 2);
        arena.Host.StepSeconds(0.3f);
        Assert.False(number.ActiveSelf);
    }
}
