/*
 * Tests the main menu inside a whole headless game: its read-outs and progress bars, which buttons
 * show, the archer figure, hover feedback, and the quit question. A test fills a settings store,
 * starts the game from it, then acts through button clicks or posted input and steps the host so
 * that the change takes effect. UIManager.OnHome decides afresh what the menu shows, so tests that
 * change panels or counters call it before looking. Several helpers find buttons by object name
 * and count only those really visible.
 */
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Preview;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Shell;

/// <summary>
/// The tests work on the static UIManager and GameController instances, which a second game running
/// at the same time would replace.
/// </summary>
[Collection(WholeGameCollection.Name)]
public class MainMenuTests
{
    /// <summary>A store past its first run with a player who has come some way.</summary>
    private static InMemorySettingsStore Player(int gold = 1234, int level = 7, int best = 456)
    {
        // With IsFirstPlay set, the first-run setup writes nothing, so the values given here stay
        // as they are and keys not listed stay missing.
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("Gold", gold);
        store.SetInt("Level", level);
        store.SetInt("BestScore", best);
        store.SetIntArray("BowUnlocked", [0]);
        store.SetInt("CurOutfit", -1);
        return store;
    }

    private static void Tap(HeadlessHost host, Key key)
    {
        // Press and release get a frame each, so the game sees the key go down before it comes up.
        host.Runtime.Input.PostKey(key, true);
        host.Step();
        host.Runtime.Input.PostKey(key, false);
        host.Step();
    }

    /// <summary>Stand-in panels for the menu buttons whose panels other screens build.</summary>
    private static void GiveOtherPanels(UIManager ui)
    {
        GameObject Hidden(string name)
        {
            var panel = RectTransform.Create(name, ui.canvas!).GameObject;
            panel.SetActive(false);
            return panel;
        }

        (ui.settingPanel, ui.ratePanel, ui.starterPackPanel, ui.noelPackPanel) = (Hidden("settings"), Hidden("rate"), Hidden("starter"), Hidden("noel"));
        // Must follow the assignments: the menu shows a button such as Settings or Rate only if
        // its panel exists when OnHome runs.
        ui.OnHome();
    }

    /// <summary>
    /// Looks under the main panel and the gold strip, and keeps a button only if it is enabled and
    /// every parent is active too.
    /// </summary>
    private static List<Button> ShownButtons(UIManager ui)
    {
        var buttons = new List<Button>();
        ui.mainPanel!.GetComponentsInChildren(buttons);
        var gold = new List<Button>();
        ui.goldPanel!.GetComponentsInChildren(gold);
        return [.. buttons.Concat(gold).Where(b => b.GameObject.ActiveInHierarchy && b.Enabled)];
    }

    /// <summary>Everything a press can change that a player would see: which interface objects show, and the game's state.</summary>
    private static string View(UIManager ui)
    {
        // The result is the game state followed by one digit per object, walked from the canvas
        // down, parent before children. A panel opening flips its digits, and an added object
        // makes the text longer, so either makes two views differ.
        var view = new System.Text.StringBuilder(GameController.instance!.stateGame + ":");
        void Walk(Transform t)
        {
            view.Append(t.GameObject.ActiveInHierarchy ? '1' : '0');
            for (var i = 0; i < t.ChildCount; i++)
            {
                Walk(t.GetChild(i));
            }
        }

        Walk(ui.canvas!);
        return view.ToString();
    }

    [Fact]
    public void The_read_outs_show_the_stored_gold_level_and_best_score()
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;

        Assert.Equal(("1234", "Level 7", "Best最好: 456"), (ui.goldTxtMainPanel!.Text, ui.levelTxtMainPanel!.Text, ui.bestScoreTxtMainPanel!.Text));
        Assert.True(ui.mainPanel!.ActiveInHierarchy);
        Assert.True(ui.goldPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Packs_vip_and_the_week_mission_bow_with_four_store_bows_owned_fill_the_bow_bar_to_9_of_35()
    {
        var store = Player();
        // These purchases and rewards are stored as flags of their own, apart from the array of
        // unlocked bows.
        foreach (var owned in new[] { "IsStarterPack", "IsNoelPack", "IsRewarded", "IsVipAccess" })
        {
            store.SetInt(owned, 1);
        }

        // Bow 3 twice is one card; bow 31 is an offer bow, not a store card: 26 store cards stay locked.
        store.SetIntArray("BowUnlocked", [0, 3, 3, 7, 12, 31]);
        store.SetIntArray("OutfitUnlocked", [1, 2, 3]);

        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;
        // The pack panels must exist here, or their buttons would be hidden for want of a panel
        // and the checks below would prove nothing about the purchase.
        GiveOtherPanels(ui);

        // The 26 locked cards are taken from 35, which leaves 9.
        Assert.Equal(9f / 35f, ui.progressBowStoreMainPanel!.FillAmount, 5);
        // Five of twenty are expected although the array lists only three outfits, so the bar
        // counts more than that array.
        Assert.Equal(5f / 20f, ui.progressOutfitMainPanel!.FillAmount, 5);
        // Both packs are bought: their buttons are gone even though their panels exist.
        Assert.False(ui.iconStarterPack!.ActiveSelf);
        Assert.False(ui.iconNoelPack!.ActiveSelf);
    }

    /// <summary>
    /// The values fit (level − startLv) / (endLv − startLv + 1). Level 7 in 5 to 14 gives 2 / 10 =
    /// 0.2, and the last level gives 9 / 10, so the bar is never full inside the window. The added
    /// 1 also keeps a window of one level from dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0f)]
    [InlineData(7, 5, 14, 0.2f)]
    [InlineData(14, 5, 14, 0.9f)]
    public void The_boss_roster_bar_is_the_way_through_the_roster_window(int level, int startLv, int endLv, float fill) =>
        Assert.Equal(fill, HomeProgress.BossRoster(level, startLv, endLv), 5);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_shown_menu_button_is_one_of_the_live_ones(bool panelsMissing)
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        if (panelsMissing)
        {
            (ui.settingPanel, ui.ratePanel, ui.starterPackPanel, ui.noelPackPanel) = (null, null, null, null);
            ui.OnHome();
        }
        else
        {
            GiveOtherPanels(ui);
        }

        // Takes away the panels the game builds itself as well, which leaves just the buttons that
        // need none of these.
        if (panelsMissing)
        {
            (ui.takePhotoPanel, ui.PersonalInformationPanel, ui.coinStorePanel, ui.mode2PlayerPanel, ui.blackListPanel) = (null, null, null, null, null);
            ui.OnHome();
        }

        // The gold strip is a read-out first: it stays, and with no store its tap does nothing.
        string[] expected = panelsMissing
            ? ["Gift Video", "Gold Panel", "Play", "Timed Gift"]
            : ["Boss Roster", "Christmas Pack", "Gift Video", "Gold Panel", "Photo", "Play", "Profile", "Rate", "Settings", "Starter Pack", "Timed Gift", "Two Players"];
        // Both sides are in name order, so the place of a button in the object tree does not
        // matter.
        Assert.Equal(expected, ShownButtons(ui).Select(b => b.GameObject.Name).Order());
    }

    /// <summary>
    /// Outfit 0 is a real outfit, right next to -1 for none; 20 lies just past the last one. Both
    /// -1 and 20 lead to the plain look.
    /// </summary>
    [Theory]
    [InlineData(3, "3")]
    [InlineData(-1, null)]
    [InlineData(0, "0")]
    [InlineData(20, null)]
    public void The_menu_archer_wears_the_stored_outfit_and_the_new_weapon_panel_and_the_menu_show_a_claimed_bow(int outfit, string? worn)
    {
        var store = Player();
        store.SetInt("CurOutfit", outfit);
        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;
        var skeleton = ui.figureMainPanel!.skeletonGraphic!.Skeleton;
        static string? Bow(CharacterPreviewAnim figure) => figure.skeletonGraphic!.Skeleton.FindSlot(ArcherRig.BowSlot)!.AttachmentName;
        var look = worn is null ? CharacterPreviewAnim.NoLook : OutfitTemplates.AnimationId(int.Parse(worn, System.Globalization.CultureInfo.InvariantCulture));

        // An outfit outside the wardrobe (20 of 0 to 19) shows the plain figure rather than a skin that is not there.
        Assert.Equal(CharacterPreviewAnim.SkinFor(look), skeleton.Skin!.Name);
        // The store lists bow 0 as the one unlocked, and that is what the figure holds before
        // anything is claimed.
        Assert.Equal("bowl/bow" + BowTemplates.AnimationId(0), Bow(ui.figureMainPanel));

        var starter = "bowl/bow" + BowTemplates.AnimationId(BowCatalogue.StarterPackBow);
        // Claiming puts the starter bow on the figure in the new-weapon panel; the menu figure
        // takes it over when equip is pressed.
        ui.XinShouLiBaoHd();
        Assert.Equal(starter, Bow(ui.newBowGetNewWeaponPanel!));
        ui.PressedEquipGetNewWeaponPanel();

        Assert.Equal(starter, Bow(ui.figureMainPanel));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_bonus_video_button_shows_until_all_five_of_todays_videos_are_claimed(int claimedToday, bool shown)
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        // Hidden at first. The test then sets the count and supplies a panel, and OnHome decides
        // again: four claimed still shows the button, five hides it.
        Assert.False(ui.watchAdsBonusIcon!.ActiveSelf);

        GameController.instance!.countWatchAdsBonus = claimedToday;
        ui.watchAdsBonusPanel = RectTransform.Create("ladder", ui.canvas!).GameObject;
        ui.OnHome();

        Assert.Equal(shown, ui.watchAdsBonusIcon.ActiveSelf);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("Settings")]
    [InlineData("Rate")]
    [InlineData("Starter Pack")]
    [InlineData("Christmas Pack")]
    [InlineData("Photo")]
    [InlineData("Profile")]
    [InlineData("Gold Panel")]
    [InlineData("Two Players")]
    [InlineData("Gift Video")]
    [InlineData("Boss Roster")]
    public void A_menu_button_changes_what_the_player_sees(string name)
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        GiveOtherPanels(ui);
        // One frame passes before the first view is taken, so that changes still pending from
        // OnHome are not mistaken for the effect of the click.
        host.Step();
        var before = View(ui);

        // Single throws if no shown button, or more than one, has the name, so a hidden button
        // fails the test here.
        ShownButtons(ui).Single(b => b.GameObject.Name == name).Click();
        host.Step();

        Assert.NotEqual(before, View(ui));
    }

    [Fact]
    public void A_button_grows_while_the_mouse_is_over_it_and_shrinks_back_when_it_leaves()
    {
        using var host = GameHost.StartGame(Player());
        var play = ShownButtons(UIManager.instance!).Single(b => b.GameObject.Name == "Play");
        var camera = host.Scene!.MainCamera!;
        // The button lies in world space and the mouse in screen space, so the camera converts its
        // centre into the point to hover over.
        var over = camera.WorldToScreenPoint(play.Transform.Position);

        host.Runtime.Input.PostMouseMove(new System.Numerics.Vector2(over.X, over.Y));
        host.Step(2);
        Assert.True(play.Transform.LocalScale.X > 1.03f, "no hover feedback");

        // Moves the pointer to (1, 1), in the corner of the screen and away from the button.
        host.Runtime.Input.PostMouseMove(System.Numerics.Vector2.One);
        host.Step(2);
        Assert.Equal(1f, play.Transform.LocalScale.X);
    }

    [Fact]
    public void Esc_on_the_menu_asks_to_quit_esc_again_closes_the_question_and_no_quits_nothing()
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        var quit = ui.quitPanel!;

        Tap(host, Key.Escape);
        Assert.True(quit.ActiveInHierarchy);
        Tap(host, Key.Escape);
        Assert.False(quit.ActiveInHierarchy);
        // Opening and closing the question must leave the game in its menu state.
        Assert.Equal(StateGame.StartGame, GameController.instance!.stateGame);

        // The second Esc closed the question, so it is opened once more to try the No button.
        Tap(host, Key.Escape);
        ShownQuitButton(ui, "No").Click();
        Assert.False(quit.ActiveInHierarchy);
        Assert.False(host.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Yes_or_enter_on_the_quit_question_asks_the_host_to_quit(bool byEnter)
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;

        Tap(host, Key.Escape);
        if (byEnter)
        {
            Tap(host, Key.Enter);
        }
        else
        {
            ShownQuitButton(ui, "Yes").Click();
        }

        // Only the request is checked: the host is asked to quit, and the game state stays as it
        // was on the menu.
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(StateGame.StartGame, GameController.instance!.stateGame);
    }

    [Fact]
    public void A_restart_shows_what_the_menu_showed_before()
    {
        var store = Player(gold: 100, level: 3, best: 40);
        string[] shown;
        float[] bars;
        // The first game is closed before the second starts, so the store is all that carries over
        // between them.
        using (var host = GameHost.StartGame(store))
        {
            var ui = UIManager.instance!;
            // Adds 250 to the stored 100. The second of stepping lets the read-out finish
            // counting, otherwise a number on the way to 350 would be recorded.
            ui.RunEffectGold(250, true);
            host.StepSeconds(1f);
            shown = [ui.goldTxtMainPanel!.Text, ui.levelTxtMainPanel!.Text, ui.bestScoreTxtMainPanel!.Text];
            bars = [ui.progressBlackListMainPanel!.FillAmount, ui.progressBowStoreMainPanel!.FillAmount, ui.progressOutfitMainPanel!.FillAmount];
            Assert.Equal("350", shown[0]);
        }

        using (var host = GameHost.StartGame(store))
        {
            var ui = UIManager.instance!;
            string[] shownAgain = [ui.goldTxtMainPanel!.Text, ui.levelTxtMainPanel!.Text, ui.bestScoreTxtMainPanel!.Text];
            float[] barsAgain = [ui.progressBlackListMainPanel!.FillAmount, ui.progressBowStoreMainPanel!.FillAmount, ui.progressOutfitMainPanel!.FillAmount];
            Assert.Equal(shown, shownAgain);
            Assert.Equal(bars, barsAgain);
        }
    }

    private static Button ShownQuitButton(UIManager ui, string name)
    {
        var buttons = new List<Button>();
        ui.quitPanel!.GetComponentsInChildren(buttons);
        // Finds the button only while the question is open, so calling this with the panel closed
        // throws.
        return buttons.Single(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
    }
}
