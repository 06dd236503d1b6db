/*
 * Drives the settings panel of a headless game through its buttons and handlers, then checks what
 * is stored, what the running game holds and what the screen shows. Most tests take the same path:
 * FreshStore prepares an in-memory store, GameHost.StartGame starts a game on it, and OpenSettings
 * builds and shows the panel and returns the UIManager the test works with. The store has to be
 * filled before the game starts, and the game started before OpenSettings, which relies on
 * UIManager.instance. One test uses a SQLite file instead, to see what survives a killed process.
 */
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Tests.Shell.Settings;

/// <summary>
/// The tests reach the game through static instance members, so two games at once would disturb
/// each other. xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(WholeGameCollection.Name)]
public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// Only a path until a test creates the folder. xUnit makes a new object for each test case, so
    /// the Guid keeps cases and parallel runs apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quiver-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after each test case, when the test's own using locals have already closed
    /// the database. Most cases never create the folder, and Directory.Delete throws on a missing
    /// one, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Right adds 1 and left adds 2, both modulo 3, so left from 0 gives 2 and left from 1 gives (1
    /// + 2) mod 3 = 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, "RUS", "Слева")]
    [InlineData(1, false, 2, "GER", "Links")]
    [InlineData(2, false, 0, "ENG", "Left")]
    [InlineData(0, true, 2, "GER", "Links")]
    [InlineData(2, true, 1, "RUS", "Слева")]
    [InlineData(1, true, 0, "ENG", "Left")]
    [InlineData(5, false, 0, "ENG", "Left")] // (5 + 1) mod 3
    [InlineData(5, true, 1, "RUS", "Слева")] // (5 + 2) mod 3
    public void The_language_button_steps_right_or_left_and_stores_the_language_at_once(int start, bool isLeft, int expected, string label, string side)
    {
        var store = FreshStore(start);
        using var host = GameHost.StartGame(store);
        var ui = OpenSettings(host);

        Arrow(ui, isLeft).Click();

        // No frame is stepped after the click, so store, controller and language manager must all
        // have changed inside the click itself.
        Assert.Equal(expected, store.GetInt(GamePlayVariable.language));
        Assert.Equal(expected, GameController.instance!.language);
        Assert.Equal((TypeLanguage)expected, LanguageManager.instance!.Current);
        Assert.Equal((label, side), (ui.languageTxtSettingPanel!.Text, ui.controlTxtSettingPanel!.Text));
    }

    [Fact]
    public void A_stored_language_outside_the_table_shows_english_and_stays_stored_as_it_is()
    {
        // The fallback is English and not a remainder: 5 mod 3 would be 2, German.
        var store = FreshStore(5);
        using var host = GameHost.StartGame(store);
        var ui = OpenSettings(host);
        host.Step();

        Assert.Equal(TypeLanguage.English, LanguageManager.instance!.Current);
        Assert.Equal(("Settings", "ENG", "Left"), (Title(ui).Text, ui.languageTxtSettingPanel!.Text, ui.controlTxtSettingPanel!.Text));
        Assert.Equal("Level 1", UIManager.LevelText(1));
        // Only the language shown falls back. The raw 5 stays in the store and the controller, and
        // the arrows count on from it.
        Assert.Equal(5, store.GetInt(GamePlayVariable.language));
        Assert.Equal(5, GameController.instance!.language);
    }

    [Fact]
    public void A_language_change_relabels_the_shown_panels_at_once_and_a_hidden_one_when_it_shows()
    {
        using var host = GameHost.StartGame(FreshStore(0));
        var ui = OpenSettings(host);
        var lose = ui.endLoseModeCampainPanel!;
        // The lose panel is hidden here, which works because Below also searches inactive objects.
        var share = Below<LocalizedText>(lose).Single(t => t.key == "share").text!;

        Arrow(ui, isLeft: true).Click(); // German, the lose panel hidden

        Assert.Equal(("Einstellungen", "Links", "Level 4"), (Title(ui).Text, ui.controlTxtSettingPanel!.Text, UIManager.LevelText(4)));
        // A hidden panel keeps its old word through the change and takes the new one inside
        // SetActive, with no frame in between.
        Assert.Equal("Share", share.Text);
        lose.SetActive(true);
        Assert.Equal("Teilen", share.Text);

        // From German, left gives (2 + 2) mod 3 = 1, Russian.
        Arrow(ui, isLeft: true).Click(); // Russian, with the lose panel shown
        Assert.Equal(("Настройки", "Поделиться"), (Title(ui).Text, share.Text));
    }

    [Fact]
    public void A_social_page_pays_its_gift_once_and_then_invites_a_visit()
    {
        using var host = GameHost.StartGame(FreshStore(1));
        var ui = OpenSettings(host);
        var game = GameController.instance!;
        var before = game.gold;

        // The second round must pay nothing: gold rises by one SocialGiftGold, not two, and
        // countShareGame stays at 1.
        for (var visit = 0; visit < 2; visit++)
        {
            ui.PressedFBBtnSettingPanel();
            host.StepSeconds(3f);
        }

        Assert.Equal(before + UIManager.SocialGiftGold, game.gold);
        Assert.Equal(1, host.Runtime.Settings.GetInt(GamePlayVariable.isShareFb));
        Assert.Equal(1, host.Runtime.Settings.GetInt(GamePlayVariable.countShareGame));
        Assert.Equal("Посетите нас", ui.fbTxtSettingPanel!.Text);
        Assert.False(ui.fbImgSettingPanel!.ActiveSelf);
        // Each page keeps its own gift, so Instagram still shows its name and gift image after the
        // other page has paid.
        Assert.Equal(("Instagram", true), (ui.insTxtSettingPanel!.Text, ui.insImgSettingPanel!.ActiveSelf));

        ui.PressedInsBtnSettingPanel();
        host.StepSeconds(3f);
        Assert.Equal(before + (2 * UIManager.SocialGiftGold), game.gold);
        Assert.False(ui.insImgSettingPanel.ActiveSelf);
    }

    [Fact]
    public void The_switches_show_their_face_and_drive_the_music_source_and_the_effects()
    {
        using var host = GameHost.StartGame(FreshStore(0));
        var ui = OpenSettings(host);
        var music = SoundAndAudioManager.instance!.audioSourceBG!;
        // Index 0 is the face for on, index 1 the face for off; one of the two is active at a
        // time.
        Assert.Equal((true, false), (ui.soundSettingPanel[0].ActiveSelf, ui.soundSettingPanel[1].ActiveSelf));

        ui.PressedSoundBtnSettingPanel();
        Assert.Equal((false, true), (ui.soundSettingPanel[0].ActiveSelf, ui.soundSettingPanel[1].ActiveSelf));
        // The sound switch governs the music source, while the music switch below governs the
        // effects through GameController.music.
        Assert.False(music.Enabled);

        ui.PressedSoundBtnSettingPanel();
        // Being enabled is not enough: switching back on must also set the music playing again.
        Assert.True(music.Enabled && music.IsPlaying);

        ui.PressedMusicBtnSettingPanel();
        Assert.Equal((false, true), (ui.musicSettingPanel[0].ActiveSelf, ui.musicSettingPanel[1].ActiveSelf));
        Assert.Equal(0, GameController.instance!.music);
    }

    [Fact]
    public void Every_change_is_in_the_file_the_moment_it_is_made()
    {
        var path = Path.Combine(_folder, "settings.db");
        Directory.CreateDirectory(_folder);
        using var store = SqliteSettingsStore.Open(path, NullLog.Instance);
        // Gives the file its first-run values, so each press below moves a known start: control 0
        // to 1, both switches 1 to 0, language 0 to 1.
        FirstRun.Initialise(store, new ManualClock(GameHost.Today), "en");
        using var host = GameHost.StartGame(store);
        var ui = OpenSettings(host);

        ui.PressedControlBtnSettingPanel();
        ui.PressedSoundBtnSettingPanel();
        ui.PressedMusicBtnSettingPanel();
        Arrow(ui, isLeft: false).Click();
        ui.musicVolumeSettingPanel!.Value = 0.25f;
        ui.effectsVolumeSettingPanel!.Value = 0.5f;

        // As a process killed now leaves it: the files copied while the store is still open.
        var killed = Path.Combine(_folder, "killed", "settings.db");
        Directory.CreateDirectory(Path.GetDirectoryName(killed)!);
        // In write-ahead mode SQLite may keep recent commits in the "-wal" file until a
        // checkpoint, so the main file alone could lack them. The copy needs the same base name
        // beside it to be picked up, and the file may be absent.
        foreach (var suffix in new[] { "", "-wal" })
        {
            if (File.Exists(path + suffix))
            {
                File.Copy(path + suffix, killed + suffix);
            }
        }

        using var after = SqliteSettingsStore.Open(killed, NullLog.Instance);
        // The keys are spelled out instead of taken from GamePlayVariable, so the names in the
        // file are checked too. "Audio" holds the effects switch.
        Assert.Equal((1, 0, 0, 1), (after.GetInt("Control"), after.GetInt("Sound"), after.GetInt("Audio"), after.GetInt("Language")));
        Assert.Equal((0.25f, 0.5f), (after.GetFloat("MusicVolume"), after.GetFloat("EffectsVolume")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_text_of_the_panel_and_every_tagged_text_fits_on_one_line_in_its_box_in_every_language(int language)
    {
        var store = FreshStore(language);
        store.SetInt(GamePlayVariable.isShareFb, 1); // one caption inviting a visit, the other naming its page
        using var host = GameHost.StartGame(store);
        var ui = OpenSettings(host);
        ui.soundSettingPanel[1].SetActive(true); // both faces of a switch laid out
        ui.musicSettingPanel[1].SetActive(true);
        host.Step();

        // Tagged texts of the hidden panels, the advertising overlay's too, take their word as if shown.
        var words = LanguageManager.instance!;
        var tagged = host.Scene!.Roots.SelectMany(Below<LocalizedText>).ToList();
        tagged.ForEach(t => t.Apply(words));
        // Union drops the texts found both ways, since the panel's own tagged texts are in both
        // lists.
        var texts = Below<UIText>(ui.settingPanel!).Union(tagged.Where(t => !t.multiLine).Select(t => t.text!)).ToList();
        // These three guard the list itself: Assert.All would pass quietly if the search missed
        // the hidden panels, the visit caption or the overlay.
        Assert.Contains(texts, t => t.Text == words.Word("noThank"));
        Assert.Contains(texts, t => t.Text == LanguageTable.BuiltIn.For((TypeLanguage)language).visitUs);
        Assert.Contains(texts, t => t.Text == words.Word("closingEarly"));
        Assert.All(texts, t =>
        {
            var block = t.Block;
            var box = t.RectTransform.Rect.Size;
            Assert.True(block.LineCount == 1 && block.Size.X <= box.X && block.Size.Y <= box.Y, $"'{t.Text}': {block} in {box}");
        });

        // A sentence allowed lines keeps inside its box; a tip may take lines, but every tip keeps inside its
        // box, at no less than two thirds of its size.
        Assert.All(tagged.Where(t => t.multiLine && !TipsCard.Tips.Contains(t.key)), t =>
        {
            var (block, box) = (t.text!.Block, t.text.RectTransform.Rect.Size);
            Assert.True(block.Size.X <= box.X && block.Size.Y <= box.Y, $"'{t.text.Text}': {block} in {box}");
        });
        // One text box serves all the tips, so the loop puts each key into it in turn and measures
        // again. A designed size of 30 could shrink to 20 but no further.
        var tip = Assert.Single(tagged, t => t.multiLine && TipsCard.Tips.Contains(t.key));
        foreach (var key in TipsCard.Tips)
        {
            tip.Show(key);
            var (block, box) = (tip.text!.Block, tip.text.RectTransform.Rect.Size);
            Assert.True(block.Size.X <= box.X && block.Size.Y <= box.Y && tip.text.FontSize >= tip.DesignedSize * 2f / 3f, $"'{tip.text.Text}' at {tip.text.FontSize}: {block} in {box}");
        }
    }

    [Fact]
    public void Esc_closes_the_panel()
    {
        using var host = GameHost.StartGame(FreshStore(0));
        var ui = OpenSettings(host);

        // Key down and key up go into separate frames, so the game sees a complete press and no
        // key stays held.
        host.Runtime.Input.PostKey(Platform.Input.Key.Escape, true);
        host.Step();
        host.Runtime.Input.PostKey(Platform.Input.Key.Escape, false);
        host.Step();

        Assert.False(ui.settingPanel!.ActiveSelf);
    }

    /// <summary>A store past its first run, with the language given.</summary>
    private static InMemorySettingsStore FreshStore(int language)
    {
        var store = new InMemorySettingsStore();
        FirstRun.Initialise(store, new ManualClock(GameHost.Today), "en");
        // Set after FirstRun.Initialise, so the value given here is the one left in the store
        // whatever the first run writes.
        store.SetInt(GamePlayVariable.language, language);
        return store;
    }

    private static UIManager OpenSettings(HeadlessHost host)
    {
        var ui = UIManager.instance!;
        SettingsPanel.Build(host.Scene!, ui.canvas!, ui).Show();
        ui.SetSettingPanel();
        return ui;
    }

    /// <summary>
    /// Found by key and not by its words, which change with the language. Single also fails if a
    /// second text carries the key.
    /// </summary>
    private static UIText Title(UIManager ui) =>
        Below<LocalizedText>(ui.settingPanel!).Single(t => t.key == "setting").text!;

    private static Button Arrow(UIManager ui, bool isLeft) =>
        Below<Button>(ui.settingPanel!).Single(b => b.GameObject.Name == (isLeft ? "Previous Language" : "Next Language"));

    /// <summary>
    /// Collects components from the whole tree under root, inactive objects included, so hidden
    /// panels and switched-off faces are found as well.
    /// </summary>
    private static List<T> Below<T>(Platform.Scenes.GameObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
