/*
 * Checks which special item, if any, the nocked arrows carry and that pooled arrows do not keep an
 * old one. Bows nock while the arena starts the archer, so bow settings are changed through
 * beforeStart, and the arrows are inspected without being fired.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowItemTests
{
    private static readonly Vector2 Left = new(-12f, -3f);

    /// <summary>
    /// Slots a bow does not use are null and are dropped, so the list's length is the number of
    /// arrows nocked.
    /// </summary>
    private static List<Arrow> Nocked(BowScript bow) =>
        [.. new[] { bow.currentArrow, bow.currentArrow1, bow.currentArrow2 }.Where(a => a is not null).Select(a => a!.GetComponent<Arrow>()!)];

    /// <summary>
    /// The first row gives a fire bow ice as well, and fire wins. The row with None shows that a
    /// volley can be plain.
    /// </summary>
    [Theory]
    [InlineData(8, true, ArrowItem.Fire, 1)]
    [InlineData(12, false, ArrowItem.Ice, 1)]
    [InlineData(18, false, ArrowItem.Bomb, 1)]
    [InlineData(20, false, ArrowItem.Ice, 2)]
    [InlineData(29, false, ArrowItem.Fire, 3)]
    [InlineData(15, false, ArrowItem.None, 3)]
    public void Every_arrow_of_a_nock_carries_the_bows_one_item_and_shows_it_at_the_tip(int bowIndex, bool alsoIce, ArrowItem item, int arrows)
    {
        using var arena = BowArena.Start();
        var archer = arena.Archer(Left, facesLeft: false, bow: bowIndex, isPlayer: true, beforeStart: b => b.isIceArrow |= alsoIce);

        var nocked = Nocked(archer.bow!);

        Assert.Equal(arrows, nocked.Count);
        Assert.All(nocked, a =>
        {
            Assert.Equal((item == ArrowItem.Fire, item == ArrowItem.Ice, item == ArrowItem.Bomb), (a.isFireArrow, a.isIceArrow, a.isBombArrow));
            // A missing effect object counts as not shown, because null compared with true is
            // false.
            Assert.Equal(item == ArrowItem.Fire, a.effectFireArrow?.ActiveInHierarchy == true);
            Assert.Equal(item == ArrowItem.Ice, a.effectIce?.ActiveInHierarchy == true);
            var effect = a.effectFireArrow ?? a.effectIce;
            if (effect is not null)
            {
                // Checked for inactive effects too, so one that is switched on later already sits
                // at the tip.
                Assert.True(Vector3.Distance(a.Transform.GetChild(Arrow.TipChild).Position, effect.Transform.Position) < 1e-4f);
            }
        });
    }

    [Fact]
    public void An_arrow_back_from_the_pool_carries_no_item_of_the_bow_it_served_before()
    {
        using var arena = BowArena.Start();
        var fire = arena.Archer(Left, facesLeft: false, bow: 8, isPlayer: true);
        var used = fire.bow!.currentArrow!;
        // Ending the match returns the unfired arrow to the pool, from which the next bow can take
        // it.
        fire.bow.OnEndGame();

        // Bow 0 is given the fire bow's arrow template before it nocks, so that it draws on the
        // same pooled objects.
        var plain = arena.Archer(Left with { Y = 1f }, facesLeft: false, bow: 0, isPlayer: true, beforeStart: b => b.Arrow = fire.bow.Arrow);
        var arrow = plain.bow!.currentArrow!.GetComponent<Arrow>()!;

        // Proves the arrow really was reused; with a new object the checks below would pass
        // without testing anything.
        Assert.Same(used, arrow.GameObject);
        Assert.False(arrow.isFireArrow || arrow.isIceArrow || arrow.isBombArrow);
        Assert.False(arrow.effectFireArrow!.ActiveSelf);
    }
}
