/*
 * Checks what nocking does to a bow's arrows: the item they carry, the effect they show, their
 * reuse from the pool and their spacing in a volley. BowArena builds a player's archer for the bow
 * index under test, and the arrows are read straight from the bow's slots without a shot.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class BowItemTests
{
    private static readonly Vector2 Left = new(-12f, -3f);

    /// <summary>
    /// The main arrow comes first, which the spacing test relies on, and empty slots are dropped so
    /// that the count is the number nocked.
    /// </summary>
    private static List<Arrow> Nocked(BowScript bow) =>
        [.. new[] { bow.currentArrow, bow.currentArrow1, bow.currentArrow2 }.Where(a => a is not null).Select(a => a!.GetComponent<Arrow>()!)];

    /// <summary>
    /// The first row switches ice on for a fire bow and still expects fire alone, so fire wins when
    /// both flags are set.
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
            // Comparing with true lets an arrow that has no effect object count as one that shows
            // none.
            Assert.Equal(item == ArrowItem.Fire, a.effectFireArrow?.ActiveInHierarchy == true);
            Assert.Equal(item == ArrowItem.Ice, a.effectIce?.ActiveInHierarchy == true);
            var effect = a.effectFireArrow ?? a.effectIce;
            if (effect is not null)
            {
                Assert.True(Vector3.Distance(a.Transform.GetChild(Arrow.TipChild).Position, effect.Transform.Position) < 1e-4f);
            }
        });
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(12, 0)]
    [InlineData(8, 8)]
    [InlineData(12, 12)]
    public void An_arrow_back_from_the_pool_carries_only_the_item_of_the_bow_it_serves_now(int before, int now)
    {
        using var arena = BowArena.Start();
        var first = arena.Archer(Left, facesLeft: false, bow: before, isPlayer: true);
        var used = first.bow!.currentArrow!;
        // Ending the game sends the unfired arrow back to the pool. The second bow is given the
        // same arrow template, so it draws from that pool, and the identity check below proves
        // that the arrow really is a reused one.
        first.bow.OnEndGame();

        var next = arena.Archer(Left with { Y = 1f }, facesLeft: false, bow: now, isPlayer: true, beforeStart: b => b.Arrow = first.bow.Arrow);
        var arrow = next.bow!.currentArrow!.GetComponent<Arrow>()!;

        Assert.Same(used, arrow.GameObject);
        var item = BowCatalogue.All[now].Item;
        Assert.Equal((item == ArrowItem.Fire, item == ArrowItem.Ice, item == ArrowItem.Bomb), (arrow.isFireArrow, arrow.isIceArrow, arrow.isBombArrow));
        Assert.Equal(item == ArrowItem.Fire, arrow.effectFireArrow?.ActiveInHierarchy == true);
        Assert.Equal(item == ArrowItem.Ice, arrow.effectIce?.ActiveInHierarchy == true);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(19)]
    public void The_arrows_of_a_volley_lie_a_spacing_apart_about_the_nock_the_main_one_between_the_others(int bowIndex)
    {
        using var arena = BowArena.Start();
        var bow = arena.Archer(Left, facesLeft: false, bow: bowIndex, isPlayer: true).bow!;
        var shaft = bow.BowShaft!.Transform;

        // In the shaft's own space Y measures across the bow, so the spacing does not depend on
        // how the bow is tilted.
        var across = Nocked(bow).Select(a => shaft.InverseTransformPoint(new Vector2(a.Transform.Position.X, a.Transform.Position.Y)).Y).ToList();

        var sorted = across.Order().ToList();
        // Sorted neighbours are paired, so three arrows give two gaps and two arrows give one.
        Assert.All(sorted.Zip(sorted.Skip(1)), pair => Assert.Equal(bow.diffYToTrippleArrow, pair.Second - pair.First, 4));
        if (across.Count == 3)
        {
            // The first entry is the main arrow, and it has to be the middle one of three.
            Assert.Equal(sorted[1], across[0], 4);
        }

        // Either side of the nock, not all to one side of it.
        var nock = bow.MinDrawAnchor!.Transform.Position;
        var line = shaft.InverseTransformPoint(new Vector2(nock.X, nock.Y)).Y;
        // The range includes its ends, so a nock level with an outer arrow would still pass.
        Assert.InRange(line, sorted[0], sorted[^1]);
    }
}
