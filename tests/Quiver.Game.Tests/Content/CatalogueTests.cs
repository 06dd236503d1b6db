/*
 * Checks the bow and outfit catalogues as plain data, then checks that the templates carry an
 * entry's values into the component they build. An entry's position in its catalogue doubles as
 * the index passed to Create, so the tests pair entries with positions before building anything.
 * The tests read the static catalogues and keep no state between them.
 */
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;

namespace Quiver.Game.Tests.Content;

public class CatalogueTests
{
    [Fact]
    public void The_bow_catalogue_holds_every_fixed_index_with_unique_names()
    {
        var bows = BowCatalogue.All;

        Assert.True(bows.Count >= 34);
        Assert.Equal("DEFAULT", bows[BowCatalogue.DefaultBow].Name);
        Assert.Equal(bows.Count, bows.Select(b => b.Name).Distinct().Count());
        Assert.Equal(BowPattern.Single, bows[BowCatalogue.DefaultBow].Pattern);
        Assert.Equal(ArrowItem.None, bows[BowCatalogue.DefaultBow].Item);
    }

    [Fact]
    public void Bow_templates_carry_their_catalogue_values()
    {
        // The index is attached before the search, because Create needs the catalogue position and
        // a bare First would return only the entry. First throws when no triple fire bow exists,
        // which also fails the test.
        var fireTriple = BowCatalogue.All.Select((b, i) => (b, i)).First(x => x.b.Pattern == BowPattern.TripleDiscrete && x.b.Item == ArrowItem.Fire);

        var script = BowTemplates.Create(fireTriple.i, fireTriple.b).GetComponent<BowScript>()!;

        Assert.True(script.isTrippleArrowDiscrete && script.isFireArrow && script.isAddItem);
        Assert.False(script.isDoubleArrowDiscrete || script.isIceArrow);
        Assert.Equal(3, script.ArrowsPerShot);
        Assert.Equal(fireTriple.b.Damage, script.damage);
    }

    [Fact]
    public void Single_plain_bows_do_not_prepare_items_and_ice_bows_freeze()
    {
        var all = BowCatalogue.All.Select((b, i) => BowTemplates.Create(i, b).GetComponent<BowScript>()!).ToList();

        Assert.All(all.Where(b => b.ArrowsPerShot == 1 && !b.isFireArrow && !b.isIceArrow && !b.isBombArrow), b => Assert.False(b.isAddItem));
        Assert.All(all.Where(b => b.isIceArrow), b => Assert.True(b.timeFreeze > 0f));
        // Only the product is bounded, ends included, so the two factors may trade off: a maxForce
        // of 60 with a ratioPerForce of 0.5 gives 30 and passes.
        Assert.All(all, b => Assert.InRange(b.maxForce * b.ratioPerForce, 30f, 36f));
    }

    [Fact]
    public void The_outfit_catalogue_has_18_regular_outfits_then_vip_and_christmas()
    {
        var outfits = OutfitCatalogue.All;

        // The count is exact, 18 + 2, unlike the bow test's lower bound, so adding an outfit means
        // changing this number.
        Assert.Equal(20, outfits.Count);
        Assert.Equal("VIP", outfits[OutfitCatalogue.VipOutfit].Name);
        Assert.Equal("CHRISTMAS PACK", outfits[OutfitCatalogue.ChristmasOutfit].Name);
        Assert.Equal("HIPHOP", OutfitTemplates.Create(0, outfits[0]).GetComponent<OufitController>()!.nameOutfit);
    }
}
