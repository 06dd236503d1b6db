/*
 * Follows a gold coin from its spawn to the payment: it falls or hangs, then homes in on the gold
 * read-out, pays and goes back to the pool. Launch takes the coin from the scene's pool and starts
 * it with a value of 10. The tests then step the host and watch isRun, the coin's active state and
 * the static gold total.
 */
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Shell;

[Collection(WholeGameCollection.Name)]
public class CoinEffectTests
{
    /// <summary>
    /// With physics the coin gets a body and a collider and can fall; without them it stays where
    /// it was put until it homes in.
    /// </summary>
    private static Template CoinTemplate(bool physics) => new("test coin", () =>
    {
        var coin = new GameObject("coin");
        if (physics)
        {
            coin.AddComponent<Rigidbody2D>();
            coin.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
        }

        // Equal lower and upper limits leave no room for a random speed, so the flight is the same
        // in each run.
        coin.AddComponent<CoinEffect>(c => (c.minSpeed, c.maxSpeed) = (20f, 20f));
        return coin;
    });

    private static CoinEffect Launch(HeadlessHost host, Template template, Vector3 at)
    {
        var coin = host.Scene!.Pool.Spawn(template, null, at, 0f).GetComponent<CoinEffect>()!;
        coin.OnStartInGame(10);
        return coin;
    }

    [Fact]
    public void A_coin_falls_hangs_then_homes_in_and_pays_once_within_a_tenth_of_the_readout()
    {
        using var host = GameHost.StartGame();
        var game = GameController.instance!;
        var target = UIManager.instance!.goldMainPanel!;
        var template = CoinTemplate(physics: true);
        var coin = Launch(host, template, new Vector3(6f, 2f, 0f));
        var start = coin.Transform.Position;

        host.StepSeconds(2.2f);
        Assert.True(start.Y - coin.Transform.Position.Y > 5f, "the coin did not fall under physics");
        // After 2.2 seconds the coin has fallen but must not be homing yet.
        Assert.False(coin.isRun);

        var last = coin.Transform.Position;
        // The position is noted only while the coin is active, so when it switches off, last still
        // holds the place seen in the frame before. The wait ends on the coin's inactive state,
        // not on the gold total.
        Assert.True(host.StepUntil(() =>
        {
            if (!coin.GameObject.ActiveSelf)
            {
                return true;
            }

            last = coin.Transform.Position;
            return false;
        }, 300), "the coin never arrived");

        // Depth is left out, so only the distance in the plane counts.
        var distance = Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(target.Position.X, target.Position.Y));
        Assert.True(distance <= CoinEffect.ArrivalDistance, $"paid {distance} away from the read-out");
        Assert.Equal(10, game.gold);
        host.StepSeconds(1f);
        // Another second must not add a second payment.
        Assert.Equal(10, game.gold);
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
        // Spawning again must hand back this very object, which shows that the coin was returned
        // to the pool rather than destroyed.
        Assert.Same(coin.GameObject, host.Scene!.Pool.Spawn(template, null));
    }

    [Fact]
    public void A_coin_already_at_the_readout_pays_in_its_first_homing_frame()
    {
        using var host = GameHost.StartGame();
        var target = UIManager.instance!.goldMainPanel!.Position;
        // An offset of 0.05 on both axes puts the coin about 0.07 from the read-out, close enough
        // to count as arrived.
        var coin = Launch(host, CoinTemplate(physics: false), target + new Vector3(0.05f, 0.05f, 0f));

        Assert.True(host.StepUntil(() => coin.isRun, 200));
        // The frame that switches homing on doesn't pay; the payment comes with the next step.
        Assert.Equal(0, GameController.instance!.gold);
        host.Step();

        Assert.Equal(10, GameController.instance.gold);
        Assert.False(coin.GameObject.ActiveSelf);
    }
}
