/*
 * Plays two-player matches from the menu button to the end panel, a replay or the way back to the
 * menu. Start prepares the settings and the host, and Begin presses the button and steps until the
 * match runs; tests then score through GetHit and let the clock run by stepping time. Results are
 * read from the UI texts, the game state and the stored play count. The clock and result-word
 * theories call static functions and need no host.
 */
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Match;

/// <summary>A two-player match as two people play it: from the menu's button through the clock to the end panel and back.</summary>
[Collection(WholeGameCollection.Name)]
public class TwoPlayerModeTests
{
    /// <summary>
    /// The settings are written before the game starts, so that it comes up with them. A control of
    /// 1 gives the mirrored layout. The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, InMemorySettingsStore Store, UIManager Ui, GameController Game) Start(int control = 0)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("IsPlayTutorial", 1);
        store.SetInt("Control", control);
        store.SetInt("Audio", 1);
        var host = GameHost.StartGame(store);
        return (host, store, UIManager.instance!, GameController.instance!);
    }

    /// <summary>The menu's button, and the frame the interstitial closes on.</summary>
    private static void Begin(HeadlessHost host, UIManager ui)
    {
        ui.PressedMode2PlayerBtnMainPanel();
        host.Step(2);
    }

    [Fact]
    public void The_menus_button_starts_a_match_with_both_players_placed_both_scores_at_0_and_the_clock_at_a_minute()
    {
        var (host, _, ui, game) = Start();
        // The host arrives inside a tuple, so this second name is what gets it disposed at the end
        // of the test, even when an assertion fails.
        using var _ = host;
        var manager = Manager.instance!;

        Begin(host, ui);

        Assert.Equal((Mode.PvP, StateGame.RunningGame), (game.modePlay, game.stateGame));
        Assert.True(manager.player1!.IsPlayer1 && !manager.player2!.IsPlayer1);
        Assert.True(manager.player1.Transform.Position.X < 0f && manager.player2.Transform.Position.X > 0f);
        Assert.True(ui.mode2PlayerPanel!.ActiveSelf);
        Assert.False(ui.mainPanel!.ActiveSelf || ui.goldPanel!.ActiveSelf || ui.item!.ActiveSelf || ui.modeCampainPanel!.ActiveSelf);
        Assert.Equal(("0", "0", "60"), (ui.scorePlayer1TxtMode2Player!.Text, ui.scorePlayer2TxtMode2Player!.Text, ui.timeMode2PlayerTxt!.Text));

        // Goes slightly beyond a full second, so rounding in the summed frame times cannot leave
        // the clock at 60.
        host.StepSeconds(1.05f);
        Assert.Equal("59", ui.timeMode2PlayerTxt.Text);
    }

    /// <summary>
    /// The arena holds one child for each player, so a match started twice would show as more than
    /// 2. The same is asked of two replay presses once the minute is up.
    /// </summary>
    [Fact]
    public void Two_taps_before_the_interstitial_closes_start_one_match_and_so_do_two_replays()
    {
        var (host, _, ui, _) = Start();
        using var _ = host;
        var arena = Manager.instance!.characterTF!;

        ui.PressedMode2PlayerBtnMainPanel();
        ui.PressedMode2PlayerBtnMainPanel();
        host.Step(2);
        Assert.Equal(2, arena.ChildCount);

        host.StepSeconds(60.1f);
        ui.PressedReplayBtnEndGamePvP();
        ui.PressedReplayBtnEndGamePvP();
        host.Step(2);
        Assert.Equal(2, arena.ChildCount);
    }

    [Fact]
    public void Seconds_of_a_running_match_with_the_clock_ticking_allocate_nothing()
    {
        var (host, _, ui, _) = Start();
        using var _ = host;
        Begin(host, ui);
        // Three seconds of play come first, so that one-time allocations are over before the
        // measurement.
        host.StepSeconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(2.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 5.5 seconds have been played, 54.5 are left and the clock rounds up to 55. The text
        // therefore changed within the measured span, and the zero covers those changes too.
        Assert.Equal("55", ui.timeMode2PlayerTxt!.Text);
    }

    [Fact]
    public void A_kill_shows_on_the_shooters_plate_and_when_the_minute_is_up_the_end_panel_names_the_winner()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        Begin(host, ui);
        var manager = Manager.instance!;

        // A kill by the head is worth 2 points and one by the torso 1, credited to the other
        // player. The end panel repeats the points and lists headshots separately, hence 2 and 1
        // against 1 and 0.
        manager.player2!.GetHit(100f, "Head", null, null, 0f);
        Assert.Equal(("2", "0"), (ui.scorePlayer1TxtMode2Player!.Text, ui.scorePlayer2TxtMode2Player!.Text));
        manager.player1!.GetHit(100f, "Torso", null, null, 0f);
        Assert.Equal(("2", "1"), (ui.scorePlayer1TxtMode2Player.Text, ui.scorePlayer2TxtMode2Player.Text));

        host.StepSeconds(60.1f);

        Assert.Equal(StateGame.EndGame, game.stateGame);
        Assert.True(ui.endgamePvPPanel!.ActiveSelf);
        Assert.Equal("PLAYER 1 WINS", ui.noticeEndgameModePvP!.text!.Text);
        Assert.Equal(("2", "1", "1", "0"), (ui.score1EndPvP!.Text, ui.headShot1EndPvP!.Text, ui.score2EndPvP!.Text, ui.headShot2EndPvP!.Text));
        Assert.Equal("0", ui.timeMode2PlayerTxt!.Text);
        Assert.Equal(1, store.GetInt(GamePlayVariable.countPlayMode2Player));
        Assert.Equal(0, manager.characterTF!.ChildCount);

        // The clock has stopped: the end comes once.
        host.StepSeconds(2f);
        Assert.Equal(1, store.GetInt(GamePlayVariable.countPlayMode2Player));
    }

    /// <summary>
    /// Seconds left are minutes times 60 less the time played, rounded up and not below 0: 0.5
    /// played leaves 59.5 and shows 60, 75 of one minute shows 0, and 90 of two minutes shows 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 60)]
    [InlineData(1f, 1, 59)]
    [InlineData(59.5f, 1, 1)]
    [InlineData(60f, 1, 0)]
    [InlineData(75f, 1, 0)]
    [InlineData(90f, 2, 30)]
    public void The_clock_shows_the_whole_seconds_left(float played, int minutes, int shown) =>
        Assert.Equal(shown, Mode2PlayerController.SecondsLeft(played, minutes));

    [Fact]
    public void A_two_minute_match_is_not_over_after_one()
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        // The length is set before the match begins. 61 seconds would end a one-minute match, and
        // 61 + 60 = 121 passes the two minutes.
        Manager.instance!.mode2PlayerController!.timeMode2Player = 2;
        Begin(host, ui);

        host.StepSeconds(61f);
        Assert.Equal(StateGame.RunningGame, game.stateGame);
        host.StepSeconds(60f);
        Assert.Equal(StateGame.EndGame, game.stateGame);
    }

    [Theory]
    [InlineData(0, 0, UIManager.DrawWord)]
    [InlineData(3, 3, UIManager.DrawWord)]
    [InlineData(3, 1, UIManager.Player1WinsWord)]
    [InlineData(1, 2, UIManager.Player2WinsWord)]
    public void Equal_points_are_a_draw_and_more_points_win(int score1, int score2, string word) =>
        Assert.Equal(word, UIManager.ResultWord(score1, score2));

    /// <summary>
    /// Nobody is hit, so the match ends 0 to 0. The language is changed before the match, and the
    /// panel must show the translated word and not the constant used in the theory above.
    /// </summary>
    [Fact]
    public void A_draw_plays_the_draw_jingle_and_reads_in_the_players_language()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        ui.PressedLanguageBtnSettingPanel(isLeft: false);
        Begin(host, ui);

        host.StepSeconds(60.1f);

        Assert.Equal("НИЧЬЯ", ui.noticeEndgameModePvP!.text!.Text);
        Assert.Same(SoundAndAudioManager.instance!.endGameDraw, SoundAndAudioManager.instance.otherSource!.Clip);
    }

    [Fact]
    public void Leaving_a_match_shows_the_menu_without_a_result_and_counts_the_play()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        Begin(host, ui);

        // Press and release are stepped separately. No result may follow, yet the play is counted,
        // as it is for a finished match.
        host.Runtime.Input.PostKey(Quiver.Platform.Input.Key.Escape, true);
        host.Step();
        host.Runtime.Input.PostKey(Quiver.Platform.Input.Key.Escape, false);
        host.Step();

        Assert.Equal(StateGame.StartGame, game.stateGame);
        Assert.True(ui.mainPanel!.ActiveSelf && ui.goldPanel!.ActiveSelf);
        Assert.False(ui.mode2PlayerPanel!.ActiveSelf || ui.endgamePvPPanel!.ActiveSelf);
        Assert.Equal(1, store.GetInt(GamePlayVariable.countPlayMode2Player));
        Assert.Equal(0, Manager.instance!.characterTF!.ChildCount);

        // The clock stopped with its panel: no end panel later.
        host.StepSeconds(61f);
        Assert.False(ui.endgamePvPPanel.ActiveSelf);
    }

    [Fact]
    public void Replay_starts_a_fresh_match_from_the_end_panel_and_home_goes_back_to_the_menu()
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        Begin(host, ui);
        // Gives player 2 a point, so that the zeros after the replay show a reset and not merely
        // an untouched score.
        Manager.instance!.player1!.GetHit(100f, "Torso", null, null, 0f);
        host.StepSeconds(60.1f);

        ui.PressedReplayBtnEndGamePvP();
        host.Step(2);
        Assert.Equal((StateGame.RunningGame, 0, 0), (game.stateGame, game.score1, game.score2));
        Assert.False(ui.endgamePvPPanel!.ActiveSelf);
        Assert.Equal(("0", "0", "60"), (ui.scorePlayer1TxtMode2Player!.Text, ui.scorePlayer2TxtMode2Player!.Text, ui.timeMode2PlayerTxt!.Text));

        // The replayed match runs its full minute as well, which brings the end panel back for the
        // home button.
        host.StepSeconds(60.1f);
        ui.PressedHomeBtnEndGamePvP();
        host.Step();
        Assert.Equal(StateGame.StartGame, game.stateGame);
        Assert.True(ui.mainPanel!.ActiveSelf && ui.goldPanel!.ActiveSelf);
        Assert.False(ui.endgamePvPPanel.ActiveSelf || ui.mode2PlayerPanel!.ActiveSelf);
    }

    [Fact]
    public void With_the_layout_mirrored_each_score_is_on_its_players_side_from_the_start_and_follows_a_change()
    {
        var (host, _, ui, game) = Start(control: 1);
        using var _ = host;
        // Names the plate that holds a text. The plate's object name stands for a side of the
        // screen and the UI field for a player, so in the mirrored layout the two cross over.
        static string Plate(Quiver.Platform.UI.Text.UIText text) => text.Transform.Parent!.GameObject.Name;

        // Checked before the match begins: the swap has to come from the stored setting at the
        // start.
        Assert.Equal(("Player 2 Score", "Player 1 Score"), (Plate(ui.scorePlayer1TxtMode2Player!), Plate(ui.scorePlayer2TxtMode2Player!)));
        Begin(host, ui);
        Assert.True(Manager.instance!.player1!.Transform.Position.X > 0f);
        Manager.instance.player2!.GetHit(100f, "Torso", null, null, 0f);
        Assert.Equal("1", ui.scorePlayer1TxtMode2Player!.Text);
        // The caption has to go with the score: player 1's points stand on the other side but are
        // still labelled with player 1's name.
        Assert.Equal("Player 1", ui.scorePlayer1TxtMode2Player.GetComponent<ScorePlate>()!.caption!.text!.Text);

        ui.PressedBackBtnMode2Player();
        // Switches control from 1 back to 0 after the match has been left. The fields are read
        // again afterwards, and each score must be back on its own plate with its caption.
        ui.PressedControlBtnSettingPanel();
        Assert.Equal(0, game.control);
        Assert.Equal(("Player 1 Score", "Player 2 Score"), (Plate(ui.scorePlayer1TxtMode2Player!), Plate(ui.scorePlayer2TxtMode2Player!)));
        Assert.Equal("Player 1", ui.scorePlayer1TxtMode2Player!.GetComponent<ScorePlate>()!.caption!.text!.Text);
    }
}
