/*
 * Starts the whole game on an in-memory settings store and checks when the boss roster is drawn
 * anew and when the stored one is kept. The game reads and writes the store under keys such as
 * StartLv, EndLv, BowBoss and OutfitBoss, so a second start on the same store sees what the first
 * one left.
 */
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Collection;

[Collection(WholeGameCollection.Name)]
public class BossRosterStartTests
{
    [Fact]
    public void A_first_start_draws_the_roster_of_levels_one_to_three_and_stores_it()
    {
        var store = new InMemorySettingsStore();
        using (GameHost.StartGame(store))
        {
            var ui = UIManager.instance!;
            Assert.Equal([0, 1, 2], ui.outfitBlackLists);
            Assert.Equal(GameController.instance!.bow1.Take(3), ui.bowBlackLists);
        }

        Assert.Equal((1, 3), (store.GetInt("StartLv"), store.GetInt("EndLv")));
        Assert.Equal([0, 1, 2], store.GetIntArray("OutfitBoss", new MemoryLog()));
    }

    public enum Stored
    {
        Current,
        Passed,
        Damaged,
        Uneven,
    }

    [Theory]
    [InlineData(Stored.Current, false)]
    [InlineData(Stored.Passed, true)]
    [InlineData(Stored.Damaged, true)]
    [InlineData(Stored.Uneven, true)]
    public void A_start_keeps_the_stored_roster_unless_the_level_passed_it_or_it_is_damaged(Stored stored, bool redrawn)
    {
        var store = new InMemorySettingsStore();
        // This start only fills the store with what a real first run saves; the roster values are
        // then overwritten below.
        using (GameHost.StartGame(store))
        {
        }

        // A roster of levels 10 to 13 that no draw would make, so a redraw shows.
        store.SetInt("Level", stored == Stored.Passed ? 14 : 12);
        store.SetInt("StartLv", 10);
        store.SetInt("EndLv", 13);
        // Levels 10 to 13 need four entries, so three bows beside four outfits make the roster
        // uneven.
        store.SetIntArray("BowBoss", stored == Stored.Uneven ? [7, 7, 7] : [7, 7, 7, 7]);
        store.SetIntArray("OutfitBoss", [5, 5, 5, 5]);
        if (stored == Stored.Damaged)
        {
            store.SetString("BowBoss", "not an array");
        }

        using (GameHost.StartGame(store))
        {
            var game = GameController.instance!;
            var ui = UIManager.instance!;
            Assert.Equal(!redrawn, ui.bowBlackLists.SequenceEqual([7, 7, 7, 7]));
            if (redrawn)
            {
                // A redraw begins at the current level: level 14 gives 14 to 17 and level 12 gives
                // 12 to 15, neither of which can be mistaken for the stored 10 to 13.
                Assert.Equal((game.level, game.level + 3), (game.startLv, game.endLv));
                Assert.Equal(ui.bowBlackLists, store.GetIntArray("BowBoss", new MemoryLog()));
            }
            else
            {
                Assert.Equal((10, 13), (game.startLv, game.endLv));
                Assert.Equal([5, 5, 5, 5], ui.outfitBlackLists);
            }
        }
    }
}
