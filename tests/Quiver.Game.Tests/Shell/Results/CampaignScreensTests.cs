/*
 * Plays the campaign's loop on a whole headless game and checks which screens are up after each
 * press. Screens sums the state up in one string, the visible panels in a fixed order and then
 * music or quiet, so a panel left open by mistake fails as surely as a missing one. Start hands
 * over the host undisposed, and each test takes it into a using. Presses take effect over the next
 * one or two host steps, so a step stands between a press and its check.
 */
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell.Results;

/// <summary>Which screen shows after each step of the campaign's loop, and the music that goes with it.</summary>
[Collection(WholeGameCollection.Name)]
public class CampaignScreensTests
{
    private static (HeadlessHost Host, InMemorySettingsStore Store, UIManager Ui, GameController Game) Start()
    {
        var store = new InMemorySettingsStore();
        var host = GameHost.StartGame(store);
        // The singleton is read after StartGame, which brings it into being; read earlier it could
        // be null or left from another game.
        var game = GameController.instance!;
        (game.isPlayTutorial, game.sound) = (1, 1);
        return (host, store, UIManager.instance!, game);
    }

    /// <summary>The screens on show, by name, and whether the music plays.</summary>
    private static string Screens(UIManager ui)
    {
        var shown = new List<string>();
        void Add(string name, Quiver.Platform.Scenes.GameObject? panel)
        {
            // A panel counts only if its parents are active too, and a missing panel is left out
            // just like a hidden one.
            if (panel is { ActiveInHierarchy: true })
            {
                shown.Add(name);
            }
        }

        Add("home", ui.mainPanel);
        Add("hud", ui.modeCampainPanel);
        Add("items", ui.item);
        Add("quit", ui.m_breakOutGame);
        Add("lose", ui.endLoseModeCampainPanel);
        Add("roller", ui.EndWinGameRoulettePanel);
        Add("win", ui.endWinModeCampainPanel);
        // A missing manager or source makes the chain null, which is not true, so it reads as
        // quiet.
        var music = SoundAndAudioManager.instance?.audioSourceBG?.Enabled == true ? "music" : "quiet";
        return $"{string.Join(' ', shown)} / {music}";
    }

    [Fact]
    public void Play_lose_home_and_play_win_home_show_each_screen_in_turn()
    {
        var (host, _, ui, game) = Start();
        // This underscore is a real variable and not a discard, so the host lives to the end of
        // the test and is disposed there.
        using var _ = host;
        Assert.Equal("home / music", Screens(ui));

        ui.PressedModeCampainBtnMainPanel();
        host.Step();
        Assert.Equal(("hud items quit / music", StateGame.RunningGame), (Screens(ui), game.stateGame));

        // Both calls come before the step, so the check sees their joint result: hud, items and
        // quit button gone, the lose panel up and the music off.
        ui.OnLoseGameModeCampain();
        Manager.instance!.OnEndLoseGameCampain();
        host.Step();
        Assert.Equal("lose / quiet", Screens(ui));
        Assert.True(ui.watchAdsLoseGame!.ActiveSelf);

        ui.PressedHomeLoseGameModeCampain();
        host.Step(2);
        Assert.Equal(("home / music", StateGame.StartGame), (Screens(ui), game.stateGame));

        ui.PressedModeCampainBtnMainPanel();
        host.Step();
        ui.EndWinGameRoulettepain(true);
        host.Step();
        Assert.Equal(("roller / quiet", StateGame.EndGame), (Screens(ui), game.stateGame));

        // The roller is put away by hand before the win panel opens, as the next string must hold
        // "win" alone.
        ui.EndWinGameRoulettePanel!.SetActive(false);
        ui.OnWinGameModeCampain(2);
        host.Step();
        Assert.Equal("win / quiet", Screens(ui));
        Assert.True(ui.Butobj!.ActiveSelf && ui.watchAdsWinGame!.ActiveSelf);

        ui.PressedHomeWinGameModeCampain();
        host.Step(2);
        Assert.Equal("home / music", Screens(ui));
    }

    [Fact]
    public void Next_level_brings_the_hud_back_without_the_boss_banner_and_quitting_leaves_the_quit_button_hidden()
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        game.level = 6;
        // The level goes into the saved settings as well as the live controller, so both agree on
        // 6 when the next level is set up.
        Runtime(host).Settings.SetInt(GamePlayVariable.level, 6);
        ui.PressedModeCampainBtnMainPanel();
        host.Step();
        ui.OnWinGameModeCampain(1);
        // Switched on by hand, so that finding it hidden after the next level starts proves
        // something.
        ui.animBoss!.SetActive(true);
        ui.PressedResumeWinGameModeCampain();
        host.Step(2);
        Assert.Equal("hud items quit / music", Screens(ui));
        Assert.False(ui.animBoss.ActiveSelf);
        Assert.Equal("Level 6", ui.levelTxtModeCampainPanel!.Text);
        Assert.True(ui.progressBarModeCampainPanel!.Transform.Parent!.GameObject.ActiveSelf);

        ui.OnGameBreak();
        host.Step();
        Assert.Equal("home / music", Screens(ui));
    }

    [Fact]
    public void The_lose_gift_video_counts_a_play_hides_its_button_and_pays_seventy()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        // Taken before the loss, so the asserts measure the change and not a starting amount.
        var (gold, plays) = (game.gold, store.GetInt("PlayModeCampainNTime"));
        ui.OnLoseGameModeCampain();
        ui.PressedWatchAdsLoseGame();
        host.Step(2);
        // Gold is paid after the pop-up has grown, held and shrunk; the extra half second lets the
        // gold count finish.
        host.StepSeconds(EndAnimation.PopSeconds + EndAnimation.HoldSeconds + EndAnimation.ShrinkSeconds + 0.5f);
        Assert.False(ui.watchAdsLoseGame!.ActiveSelf);
        Assert.Equal((gold + UIManager.VideoGiftGold, plays + 1), (game.gold, store.GetInt("PlayModeCampainNTime")));
    }

    /// <summary>
    /// The payment is read back from the pop-up's text. "+abc" has no number, "+" has no digits and
    /// "70" lacks the plus, so each pays nothing, yet the pop-up must still close.
    /// </summary>
    [Theory]
    [InlineData("+abc")]
    [InlineData("+")]
    [InlineData("70")]
    public void A_gift_whose_text_is_not_a_plus_and_an_amount_pays_nothing(string text)
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        var gold = game.gold;
        ui.ShowGoldGift(0);
        // Replaces the text while the pop-up is up, before the amount is taken from it.
        ui.goldAddEffectGoldGift!.Text = text;
        host.StepSeconds(EndAnimation.PopSeconds + EndAnimation.HoldSeconds + EndAnimation.ShrinkSeconds + 0.5f);
        Assert.Equal(gold, game.gold);
        Assert.False(ui.EffectGoldGiftPanel!.ActiveSelf);
    }

    private static Quiver.Platform.Runtime Runtime(HeadlessHost host) => host.Runtime;
}
