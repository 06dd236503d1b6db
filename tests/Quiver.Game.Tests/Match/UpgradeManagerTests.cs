/*
 * Checks how bow and outfit levels are loaded, lengthened, raised and stored by starting a whole
 * game on a headless host. Expected arrays are compared with the live `UpgradeManager` and, where
 * saving matters, with what the settings store holds afterwards. A test that needs saved levels
 * fills its store before `GameHost.StartGame`, because the arrays are expected to be ready as soon
 * as that call returns. The managers are reached through static `instance` members, so they are
 * read after the start.
 */
using Quiver.Game.Collection;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Match;

[Collection(WholeGameCollection.Name)]
public class UpgradeManagerTests
{
    [Fact]
    public void A_first_run_stores_a_zero_level_for_every_bow_and_outfit_and_counts_the_starting_bow_as_one_piece()
    {
        using var host = GameHost.StartGame();
        var game = GameController.instance!;
        var upgrades = UpgradeManager.instance!;
        var store = host.Runtime.Settings;

        // A new game owns one copy of bow 0, so the piece count is one at index 0 and zero
        // elsewhere, while `bowUnlockeds` lists that copy by its bow index.
        var pieces = new int[game.bows.Length];
        pieces[0] = 1;
        Assert.Equal(pieces, upgrades.bowPiece);
        Assert.Equal([0], UIManager.instance!.bowUnlockeds);
        Assert.Equal(new int[game.bows.Length], upgrades.bowLevel);
        Assert.Equal(new int[game.outfitOfPlayers.Length], upgrades.outfitLevel);
        Assert.Equal(upgrades.bowLevel, store.GetIntArray("BowLevel", NullLog.Instance));
        Assert.Equal(upgrades.outfitLevel, store.GetIntArray("OutfitLevel", NullLog.Instance));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 3)]
    public void A_stored_array_long_enough_is_used_as_it_is_and_not_rewritten(int extraBows, int extraOutfits)
    {
        // The repeating values 0 to 6 and 0 to 4 make a shifted, reset or trimmed array show up.
        // The second row stores 39 and 23 levels, and the surplus must survive too.
        var bows = Enumerable.Range(0, 34 + extraBows).Select(i => i % 7).ToArray();
        var outfits = Enumerable.Range(0, 20 + extraOutfits).Select(i => i % 5).ToArray();
        var store = new Quiver.Game.Tests.Fixtures.RecordingSettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetIntArray("BowLevel", bows);
        store.SetIntArray("OutfitLevel", outfits);
        // The setup's own writes were recorded as well, so they are cleared to leave just those
        // made by the start.
        store.Writes.Clear();

        using var host = GameHost.StartGame(store);

        Assert.Equal(bows, UpgradeManager.instance!.bowLevel);
        Assert.Equal(outfits, UpgradeManager.instance.outfitLevel);
        Assert.DoesNotContain("BowLevel", store.Writes);
        Assert.DoesNotContain("OutfitLevel", store.Writes);
    }

    [Fact]
    public void A_short_stored_array_is_lengthened_keeping_its_levels()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetIntArray("BowLevel", [4, 2]);

        using var host = GameHost.StartGame(store);

        var levels = UpgradeManager.instance!.bowLevel;
        Assert.Equal([4, 2], levels[..2]);
        Assert.All(levels[2..], l => Assert.Equal(0, l));
        Assert.Equal(levels, store.GetIntArray("BowLevel", NullLog.Instance));
    }

    [Fact]
    public void Upgrading_a_bow_spends_its_earliest_copies_and_keeps_the_others_in_order()
    {
        using var host = GameHost.StartGame();
        var upgrades = UpgradeManager.instance!;
        var owned = UIManager.instance!.bowUnlockeds;
        owned.Clear();
        // Bow 5 sits at indexes 1, 3, 4 and 6. The upgrade to level 1 takes three copies, so the
        // first three go and the one at index 6 stays last. The count is kept apart from the list,
        // so it is set to match: 4 - 3 = 1.
        owned.AddRange([0, 5, 3, 5, 5, 2, 5]);
        upgrades.bowPiece[5] = 4;

        upgrades.UpgradeBow(5);

        Assert.Equal([0, 3, 2, 5], owned);
        Assert.Equal((1, 1), (upgrades.bowPiece[5], upgrades.bowLevel[5]));
        var store = host.Runtime.Settings;
        Assert.Equal([0, 3, 2, 5], store.GetIntArray("BowUnlocked", NullLog.Instance));
        Assert.Equal(1, store.GetIntArray("BowLevel", NullLog.Instance)[5]);
    }

    [Fact]
    public void Upgrading_an_outfit_raises_and_stores_its_level()
    {
        using var host = GameHost.StartGame();

        UpgradeManager.instance!.UpgradeOutfit(3);
        UpgradeManager.instance.UpgradeOutfit(3);

        Assert.Equal(2, host.Runtime.Settings.GetIntArray("OutfitLevel", NullLog.Instance)[3]);
    }
}
