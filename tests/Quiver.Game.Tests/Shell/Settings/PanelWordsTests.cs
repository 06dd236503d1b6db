/*
 * Starts the whole game and checks that the text on its panels follows the player's language. A
 * LocalizedText holds a word's key, writes that word into its UIText and writes it again when the
 * language changes, while NoticeWords translates whole sentences from the offline service. Store
 * fixes the starting language and has to be filled before StartGame, which reads it. The helpers
 * at the end search the scene from its roots, hidden objects included, because many checks concern
 * panels that are not on show.
 */
using System.Text.RegularExpressions;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Advertising;
using Quiver.Game.Shell.Language;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.Storage;
using Quiver.Platform.Text;
using Quiver.Platform.Timing;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Tests.Shell.Settings;

[Collection(WholeGameCollection.Name)]
public sealed partial class PanelWordsTests
{
    [Fact]
    public void Every_tagged_text_tip_and_notice_names_a_word_of_all_three_languages_that_both_fonts_draw()
    {
        using var host = GameHost.StartGame(Store(TypeLanguage.English));
        var table = LanguageTable.BuiltIn;
        // The keys come from three places: the tags in the scene, the tips, and the notices with a
        // known word.
        var keys = Tagged(host).Select(t => t.key).Concat(TipsCard.Tips).Concat(NoticeWords.Known.Select(k => k.Word)).Distinct().ToList();

        // Guards against an empty search, with which the checks on each key would pass without
        // testing anything.
        Assert.Contains("play", keys);
        foreach (var language in Enum.GetValues<TypeLanguage>())
        {
            Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(table.Word(language, key)), $"{language} has no '{key}'"));
            // Takes every word name and not only the keys found above, so a word used nowhere in
            // the starting scene has its letters checked too.
            var all = string.Concat(LanguageTable.AllWordNames.Select(n => table.Word(language, n)));
            Assert.Empty(Fonts.Regular.MissingCodepoints(all));
            Assert.Empty(Fonts.Bold.MissingCodepoints(all));
        }
    }

    [Fact]
    public void A_pattern_word_has_its_slot_in_every_language_and_the_notices_english_is_the_services_own_sentence()
    {
        var table = LanguageTable.BuiltIn;
        foreach (var key in LanguageTable.InterfaceWordNames)
        {
            // Reduces each key to the distinct answers to "has a slot": one answer means all
            // languages agree, two means a value would be lost in some of them.
            var slots = Enum.GetValues<TypeLanguage>().Select(l => table.Word(l, key)!.Contains("{0}", StringComparison.Ordinal)).Distinct();
            Assert.True(slots.Count() == 1, $"'{key}' has a slot in some languages only");
        }

        // An English player must read exactly what the service says, so the table's English word
        // has to equal the sentence.
        Assert.All(NoticeWords.Known, k => Assert.Equal(k.Sentence, table.Word(TypeLanguage.English, k.Word)));
    }

    /// <summary>
    /// Each row holds the name of a scene object, the key of a tagged text somewhere below it and
    /// the Russian text expected after the change.
    /// </summary>
    public static TheoryData<string, string, string> ShownPanels => new()
    {
        { "Main Panel", "play", "ИГРАТЬ" },
        { "Main Panel", "bossRoster", "Список боссов" },
        { "Quit Panel", "quitQuestion", "Выйти из Quiver?" },
        { "Lose Panel", "defeat", "ПОРАЖЕНИЕ" },
        { "Lose Panel", "videoGiftGold", "+70 золота" },
        { "Win Panel", "doubleIt", "Удвоить!" },
        { "Win Panel", "nextBoss", "СЛЕДУЮЩИЙ БОСС" },
        { "Tips", "tipHeadShot", "Выстрел в голову наносит двойной урон." },
        { "Lucky Roller", "collect", "Забрать" },
        { "Revive Panel", "revive", "Возродиться" },
        { "Boss Banner", "boss", "БОСС" },
        { "Reward Break", "closingEarly", "Закроете раньше — награды не будет." },
        { "Rate Panel", "later", "Позже" },
        { "Starter Pack Panel", "claim", "ЗАБРАТЬ" },
        { "Christmas Pack Panel", "christmasOutfit", "+ рождественский костюм" },
        { "New Weapon Panel", "newWeapon", "НОВОЕ ОРУЖИЕ" },
        { "Settings Panel", "setting", "Настройки" },
    };

    [Theory]
    [MemberData(nameof(ShownPanels))]
    public void A_language_change_relabels_a_shown_panel_of_each_kind(string panel, string key, string russian)
    {
        using var host = GameHost.StartGame(Store(TypeLanguage.English));
        var root = Named(host, panel);
        var tag = Below<LocalizedText>(root).First(t => t.key == key);
        // The whole chain of parents is switched on, as an active text below a hidden panel is
        // still not on show.
        ShowWithItsParents(tag.GameObject);
        var english = tag.text!.Text;

        // One press to the right leads from English to Russian. No host step follows, so the
        // relabelling has to happen within the press.
        UIManager.instance!.PressedLanguageBtnSettingPanel(isLeft: false);

        // Rejects a row whose English text already equals the Russian, since it could not show a
        // change.
        Assert.NotEqual(russian, english);
        Assert.Equal(russian, tag.text.Text);
    }

    [Fact]
    public void The_head_shot_call_pops_up_in_the_players_language_and_a_pooled_one_follows_a_change()
    {
        using var host = GameHost.StartGame(Store(TypeLanguage.German));
        var pool = host.Scene!.Pool;
        string Call(GameObject banner) => banner.GetComponent<UIText>()!.Text;

        var banner = pool.Spawn(Quiver.Game.Content.Fighters.FeedbackTemplates.HeadShot, UIManager.instance!.canvas);
        Assert.Equal("KOPFSCHUSS!", Call(banner));

        pool.Despawn(banner);
        // From German one press to the left is Russian, and the banner is in the pool while the
        // language changes.
        UIManager.instance.PressedLanguageBtnSettingPanel(isLeft: true);
        var again = pool.Spawn(Quiver.Game.Content.Fighters.FeedbackTemplates.HeadShot, UIManager.instance.canvas);

        // Shows that the pool returned the same object, whose text was last written in German; a
        // newly built banner would prove nothing about following a change.
        Assert.Same(banner, again);
        Assert.Equal("ХЕДШОТ!", Call(again));

        // Popping up again in the same language writes nothing new, so a head shot costs no garbage.
        pool.Despawn(again);
        var before = GC.GetAllocatedBytesForCurrentThread();
        pool.Despawn(pool.Spawn(Quiver.Game.Content.Fighters.FeedbackTemplates.HeadShot, UIManager.instance.canvas));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_tagged_text_is_written_at_once_even_hidden_and_a_new_value_or_word_shows_at_once()
    {
        using var host = GameHost.StartGame(Store(TypeLanguage.Russian));
        UIText Text(bool shown)
        {
            var node = Quiver.Platform.UI.RectTransform.Create("Words", UIManager.instance!.canvas!);
            // Hidden before the text component is added, so that text has never been active when
            // its word is composed.
            node.GameObject.SetActive(shown);
            return node.GameObject.AddComponent<UIText>();
        }

        var hidden = Text(shown: false);
        // The word is a pattern with a slot, so the value 70 gives "+70 золота" without a host
        // step.
        LocalizedText.Compose(hidden, "videoGiftGold", "70");
        Assert.Equal("+70 золота", hidden.Text);

        var shown = Text(shown: true);
        var tag = LocalizedText.Compose(shown, "videoGiftGold", "70");
        tag.SetValue("140");
        Assert.Equal("+140 золота", shown.Text);
        // The value is dropped first because the next word has no slot for it.
        tag.value = null;
        tag.Show("bestScore");
        Assert.Equal("Лучший счёт", shown.Text);
    }

    /// <summary>
    /// Covers each way a notice can go: unchanged in English, a fixed sentence, and a sentence with
    /// a changing part. The saved path is shown as its file name alone, the reason for a failure
    /// stays as it was given, and an unknown sentence comes back untouched.
    /// </summary>
    public static TheoryData<TypeLanguage, string, string> Notices => new()
    {
        { TypeLanguage.English, OfflineNotices.Rating, OfflineNotices.Rating },
        { TypeLanguage.Russian, OfflineNotices.Rating, "В версии для компьютера оценить игру нельзя." },
        { TypeLanguage.German, OfflineNotices.InstagramPage, "Die Instagram-Seite öffnet sich nicht in der Desktop-Version." },
        { TypeLanguage.German, OfflineNotices.Screenshot(ScreenshotOutcome.Saved(Path.Combine("shots", "quiver-1.png"))), "Screenshot gespeichert: quiver-1.png" },
        { TypeLanguage.Russian, OfflineNotices.Screenshot(ScreenshotOutcome.Failed("no room on the disk")), "Снимок экрана не сохранён: no room on the disk." },
        { TypeLanguage.Russian, "A sentence the game does not know.", "A sentence the game does not know." },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void A_notice_of_the_service_shows_in_the_players_language(TypeLanguage language, string notice, string shown)
    {
        // The running game supplies the LanguageManager that the translation asks for the current
        // language.
        using var host = GameHost.StartGame(Store(language));

        Assert.Equal(shown, NoticeWords.Translate(notice, LanguageManager.instance));
    }

    [Fact]
    public void No_panel_text_is_left_untagged_but_numbers_names_and_the_texts_composed_or_quoted_by_the_game()
    {
        using var host = GameHost.StartGame(Store(TypeLanguage.English));
        var ui = UIManager.instance!;
        var tagged = Tagged(host).Select(t => t.text).ToHashSet();
        // Composed from words where they are written (level, best score, control side, social captions), the gift's count,
        // language picker's codes, the multiplier line the game quotes in English, and the title.
        UIText?[] composed =
        [
            ui.levelTxtMainPanel, ui.bestScoreTxtMainPanel, ui.levelTxtEndLoseGameModeCampain, ui.levelTxtEndWinGameModeCampain,
            ui.levelTxtModeCampainPanel, ui.controlTxtSettingPanel, ui.languageTxtSettingPanel, ui.fbTxtSettingPanel,
            ui.insTxtSettingPanel, ui.EndWinGameText, Quiver.Game.Match.ReviveController.instance?.level, ui.levelTakePhotoPanel,
            ui.timeGiftTxt,
        ];
        // These are excused by their text and not by object, so any label that reads like a bow's
        // name passes.
        var names = Quiver.Game.Content.Bows.BowCatalogue.All.Select(b => b.Name).Append("QUIVER").Append("f").Append("+").ToHashSet();

        // What is left is neither tagged, composed, a known name nor a number. A new label that
        // fails here needs a tag, or a place in one of the lists above if it is not a plain word.
        var untagged = host.Scene!.Roots.SelectMany(Below<UIText>)
            .Where(t => !tagged.Contains(t) && !composed.Contains(t) && !names.Contains(t.Text) && !IsNumber().IsMatch(t.Text))
            .Select(t => $"{t.GameObject.Name} '{t.Text}'")
            .ToList();

        Assert.Empty(untagged);
    }

    /// <summary>Empty, or a number read-out: "1234", "+70", "x3", "8".</summary>
    [GeneratedRegex(@"^([+x]?\d+)?$")]
    private static partial Regex IsNumber();

    private static InMemorySettingsStore Store(TypeLanguage language)
    {
        var store = new InMemorySettingsStore();
        // First-run values are written before the language, so the chosen language is the last one
        // stored. The clock stands still at the fixture's day, which keeps the real date out of
        // the tests.
        FirstRun.Initialise(store, new ManualClock(GameHost.Today), "en");
        store.SetInt(GamePlayVariable.language, (int)language);
        return store;
    }

    private static List<LocalizedText> Tagged(HeadlessHost host) => host.Scene!.Roots.SelectMany(Below<LocalizedText>).ToList();

    /// <summary>
    /// Searches the roots in turn and takes the first match. First throws when there is none, so a
    /// renamed panel stops the test here.
    /// </summary>
    private static GameObject Named(HeadlessHost host, string name) =>
        host.Scene!.Roots.Select(r => Under(r.Transform, name)).First(found => found is not null)!;

    /// <summary>
    /// Searches depth first and tests a node before its children, so of nested objects with the
    /// same name the outermost wins. It follows transforms and ignores whether they are active.
    /// </summary>
    private static GameObject? Under(Transform node, string name)
    {
        if (node.GameObject.Name == name)
        {
            return node.GameObject;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Under(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void ShowWithItsParents(GameObject shown)
    {
        var chain = new List<GameObject>();
        for (var node = shown.Transform; node is not null; node = node.Parent)
        {
            chain.Add(node.GameObject);
        }

        // The chain was gathered from the text upwards; turning it round switches on the outermost
        // parent first, so each object wakes below a parent that is already active.
        chain.Reverse();
        chain.ForEach(o => o.SetActive(true));
    }

    private static List<T> Below<T>(GameObject root)
        where T : class
    {
        var found = new List<T>();
        // Inactive objects are included; without them the checks would pass over the words of
        // every hidden panel.
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
