using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The two-player mode's panels: the HUD with both scores and the clock, the end panel with the result, and
// the ways in and out of a match.
public sealed partial class UIManager
{
    /// <summary>The words of the end panel's result line.</summary>
    public const string Player1WinsWord = "player1Wins";
    public const string Player2WinsWord = "player2Wins";
    public const string DrawWord = "draw";

    /// <summary>The two-player HUD: both scores, the clock and the leave button. Its clock runs only while it shows.</summary>
    public GameObject? mode2PlayerPanel;

    /// <summary>The score texts of player 1 and player 2, each on its player's side.</summary>
    public UIText? scorePlayer1TxtMode2Player;
    public UIText? scorePlayer2TxtMode2Player;
    public UIText? timeMode2PlayerTxt;

    /// <summary>The main menu's two-player button, shown while the two-player panels exist.</summary>
    public GameObject? mode2PlayerBtnMainPanel;

    public GameObject? endgamePvPPanel;
    public LocalizedText? noticeEndgameModePvP;
    public UIText? score1EndPvP;
    public UIText? headShot1EndPvP;
    public UIText? score2EndPvP;
    public UIText? headShot2EndPvP;

    /// <summary>The word of the result line for these points: who won, or a draw.</summary>
    public static string ResultWord(int score1, int score2) =>
        score1 > score2 ? Player1WinsWord : score2 > score1 ? Player2WinsWord : DrawWord;

    /// <summary>The menu's two-player button: an interstitial, then the match.</summary>
    public void PressedMode2PlayerBtnMainPanel()
    {
        if (GameController.instance is not { stateGame: StateGame.StartGame } || mode2PlayerPanel is null)
        {
            return;
        }

        Runtime.Advertising.ShowInterstitial(false, () => StartMode2PlayerMatch(replay: false));
    }

    /// <summary>Resets the HUD for a match that starts: no item bar, the leave button, both scores 0, the clock running.</summary>
    public void OnStartMode2Player()
    {
        item?.SetActive(false);
        SetNumber(scorePlayer1TxtMode2Player, 0);
        SetNumber(scorePlayer2TxtMode2Player, 0);
        if (GameController.instance is { } game)
        {
            (game.timePlayCurMode2Player, game.isPlayMode2Player) = (0f, true);
        }
    }

    /// <summary>The clock's seconds left.</summary>
    public void SetTimeTxtMode2Player(int time) => SetNumber(timeMode2PlayerTxt, Math.Clamp(time, 0, 60));

    /// <summary>Writes one player's points.</summary>
    public void SetScoreTxtPlayer(bool isPlayer1)
    {
        if (GameController.instance is { } game)
        {
            SetNumber(isPlayer1 ? scorePlayer1TxtMode2Player : scorePlayer2TxtMode2Player, isPlayer1 ? game.score1 : game.score2);
        }
    }

    /// <summary>Time is up: the match ends and the end panel shows who won, with both players' points and head shots.</summary>
    public void OnEndGamePvP()
    {
        StopBackgroundMusic();
        Manager.instance?.OnEndGamePvP();
        if (GameController.instance is not { } game)
        {
            return;
        }

        var word = ResultWord(game.score1, game.score2);
        noticeEndgameModePvP?.Show(word);
        PlayJingle(word == DrawWord ? SoundAndAudioManager.instance?.endGameDraw : SoundAndAudioManager.instance?.endGameWin);
        SetNumber(score1EndPvP, game.score1);
        SetNumber(headShot1EndPvP, game.headShot1);
        SetNumber(score2EndPvP, game.score2);
        SetNumber(headShot2EndPvP, game.headShot2);
        endgamePvPPanel?.SetActive(true);
        UpdateListOutfitUnlockeds();
        OnHome();
    }

    /// <summary>Leaves a running match: no result, the menu again.</summary>
    public void PressedBackBtnMode2Player()
    {
        SetState(StateGame.StartGame);
        Manager.instance?.OnEndGamePvP();
        ShowMenuAfterMode2Player();
    }

    /// <summary>The end panel's replay: an interstitial, then the next match.</summary>
    public void PressedReplayBtnEndGamePvP() => Runtime.Advertising.ShowInterstitial(true, () => StartMode2PlayerMatch(replay: true));

    public void PressedHomeBtnEndGamePvP()
    {
        Runtime.Advertising.HideBanner();
        Runtime.Advertising.ShowInterstitial(true, null);
        endgamePvPPanel?.SetActive(false);
        SetState(StateGame.StartGame);
        ShowMenuAfterMode2Player();
    }

    /// <summary>Swaps the two score texts, so each follows its player's side when the layout is mirrored.</summary>
    public void ConvertScoreTxtMode2PlayerFollowControl()
    {
        (scorePlayer1TxtMode2Player, scorePlayer2TxtMode2Player) = (scorePlayer2TxtMode2Player, scorePlayer1TxtMode2Player);
        scorePlayer1TxtMode2Player?.GetComponent<ScorePlate>()?.Show(isPlayer1: true);
        scorePlayer2TxtMode2Player?.GetComponent<ScorePlate>()?.Show(isPlayer1: false);
        SetScoreTxtPlayer(true);
        SetScoreTxtPlayer(false);
    }

    // A second tap before the interstitial closed asks again; only the first call starts a match.
    private void StartMode2PlayerMatch(bool replay)
    {
        var from = replay ? StateGame.EndGame : StateGame.StartGame;
        if (Manager.instance is not { } manager || GameController.instance?.stateGame != from)
        {
            return;
        }

        SetState(StateGame.RunningGame);

        if (replay)
        {
            endgamePvPPanel?.SetActive(false);
        }
        else
        {
            mainPanel?.SetActive(false);
            bgMainPanel?.SetActive(false);
        }

        // Nothing is earned in a two-player match, so the gold strip makes way for the two scores.
        goldPanel?.SetActive(false);
        item?.SetActive(true);
        bgInGame?.SetActive(true);
        mode2PlayerPanel?.SetActive(true);
        manager.OnStartGameMode2Player();
        OnStartMode2Player();
        SetState(StateGame.RunningGame);
        RestartBackgroundMusic();
    }

    private void ShowMenuAfterMode2Player()
    {
        mainPanel?.SetActive(true);
        bgMainPanel?.SetActive(true);
        item?.SetActive(false);
        bgInGame?.SetActive(false);
        mode2PlayerPanel?.SetActive(false);
        goldPanel?.SetActive(true);
        OnHome();
        RestartBackgroundMusic();
    }
}
