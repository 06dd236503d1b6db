/*
 * Checks the roster panel opened from the main menu, from the count of beaten bosses to the cards
 * and their stamps. The count is tested as plain arithmetic; the panel test seeds a three-boss
 * window, opens the panel in a headless game and steps through time to see the stamps arrive after
 * the cards. Cards are gathered anew after each opening, because closing and reopening must not
 * pile up a second set.
 */
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell.Menu;

/// <summary>The roster panel: a card a boss of the window, the beaten ones stamped after every card is in.</summary>
[Collection(WholeGameCollection.Name)]
public class BossRosterPanelTests
{
    /// <summary>
    /// The count is the level minus the window's first level: level 13 in a window from 10 gives 3,
    /// the current boss not being beaten yet. A window just begun, even one with no entries, gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 2)]
    [InlineData(1, 1, 3, 0)]
    [InlineData(13, 10, 4, 3)]
    [InlineData(5, 5, 0, 0)]
    public void The_bosses_beaten_are_the_levels_played_through_in_the_window(int level, int startLv, int entries, int beaten) =>
        Assert.Equal(beaten, UIManager.BeatenInWindow(level, startLv, entries));

    [Fact]
    public void At_the_third_level_of_a_three_boss_window_the_first_two_are_stamped_and_each_card_names_its_boss_and_level()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("Level", 3);
        store.SetInt("Audio", 1);
        store.SetInt("StartLv", 1);
        store.SetInt("EndLv", 3);
        // One bow and one outfit for each of levels 1 to 3. Outfits 0, 1 and 2 are why the names
        // are compared with the first three of the catalogue.
        store.SetIntArray("BowBoss", [0, 1, 2]);
        store.SetIntArray("OutfitBoss", [0, 1, 2]);
        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;

        ui.PressedBlackListBtnMainPanel();
        host.Step();
        var cards = Cards(ui);
        Assert.Equal(3, cards.Count);
        Assert.Equal(["Level 1", "Level 2", "Level 3"], cards.Select(c => c.levelText!.Text));
        Assert.Equal(OutfitCatalogue.All.Take(3).Select(o => o.Name), cards.Select(c => c.nameText!.Text));
        Assert.All(cards, c => Assert.Equal(1, c.bowHolder!.ChildCount));
        // The cards must run from left to right in level order, so the horizontal positions have
        // to rise.
        Assert.True(cards[0].Transform.Position.X < cards[1].Transform.Position.X && cards[1].Transform.Position.X < cards[2].Transform.Position.X);

        // No stamp before every card is in; then the beaten two, with the stamp's thud.
        host.StepSeconds(0.6f);
        Assert.All(cards, c => Assert.False(c.defeatFrame!.ActiveSelf));
        // Brings the time since the first check to 1.8 seconds, enough for both stamps. The third
        // card stays clear because level 3 is still being played.
        host.StepSeconds(1.2f);
        Assert.Equal([true, true, false], cards.Select(c => c.defeatFrame!.ActiveSelf));
        Assert.Same(SoundAndAudioManager.instance!.dongDau, SoundAndAudioManager.instance.otherSource!.Clip);

        // Closed, then opened again, it shows the same three cards, not six.
        ui.PressedBackBtnBlackListPanel();
        Assert.False(ui.blackListPanel!.ActiveSelf);
        ui.PressedBlackListBtnMainPanel();
        host.Step();
        Assert.Equal(3, Cards(ui).Count);
        Assert.True(ui.mainPanel!.ActiveSelf);
    }

    /// <summary>
    /// Reads the cards now under the panel's content into a fresh list, so call it again after the
    /// panel is reopened instead of keeping an earlier result.
    /// </summary>
    private static List<BlackListUI> Cards(UIManager ui)
    {
        var cards = new List<BlackListUI>();
        ui.contentParentBlackList!.GameObject.GetComponentsInChildren(cards);
        return cards;
    }
}
