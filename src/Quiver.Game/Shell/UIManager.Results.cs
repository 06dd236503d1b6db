using System.Globalization;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The way into a campaign level and back out of it: the campaign button, quitting, and the home screen the
// result panels return to.
public sealed partial class UIManager
{
    /// <summary>The main menu: the title, the campaign button, the read-outs and the buttons to the other panels.</summary>
    public GameObject? mainPanel;

    public GameObject? bgMainPanel;
    public GameObject? bgInGame;
    /// <summary>The gold read-out strip, shown on the menu and in a level.</summary>
    public GameObject? goldPanel;

    /// <summary>Outfits the last win unlocked, first shown first.</summary>
    public List<int> newOutfits = [];

    /// <summary>Starts a campaign level from the home screen.</summary>
    public void PressedModeCampainBtnMainPanel()
    {
        if (GameController.instance is not { stateGame: StateGame.StartGame } || Manager.instance is not { } manager)
        {
            return;
        }

        mainPanel?.SetActive(false);
        bgMainPanel?.SetActive(false);
        item?.SetActive(true);
        bgInGame?.SetActive(true);
        modeCampainPanel?.SetActive(true);
        manager.OnStartGameModeCampain();
        OnStartModeCampain();
        SetState(StateGame.RunningGame);
        RestartBackgroundMusic();
    }

    /// <summary>Gives the running level up: it counts as played and lost, and the home screen shows again.</summary>
    public void OnGameBreak()
    {
        Manager.instance?.OnEndLoseGameCampain();
        Runtime.Advertising.ShowInterstitial(true, null);
        mode2PlayerPanel?.SetActive(false);
        m_breakOutGame?.SetActive(false);
        ReturnHome();
    }

    /// <summary>After a win that unlocked outfit <paramref name="outfit"/>: the lucky roller, as after any win.</summary>
    public void GetOutfitUnlockOutfitPanel(int outfit) => EndWinGameRoulettepain(true);

    // The outfits a player's progress unlocks are listed by the outfit store, which the game does not have.
    public void UpdateListOutfitUnlockeds()
    {
    }

    /// <summary>Back to the home screen from a level or a result panel.</summary>
    private void ReturnHome()
    {
        SetState(StateGame.StartGame);
        modeCampainPanel?.SetActive(false);
        mainPanel?.SetActive(true);
        bgMainPanel?.SetActive(true);
        item?.SetActive(false);
        bgInGame?.SetActive(false);
        goldPanel?.SetActive(true);
        goldBtnMainPanel?.Interactable = true;
        OnHome();
        RestartBackgroundMusic();
    }

    private static void SetState(StateGame state)
    {
        if (GameController.instance is { } game)
        {
            game.stateGame = state;
        }
    }

    private static void StopBackgroundMusic()
    {
        if (SoundAndAudioManager.instance?.audioSourceBG is { } music)
        {
            music.Enabled = false;
        }
    }

    /// <summary>A new stretch of music from its start, when music is on.</summary>
    private static void RestartBackgroundMusic()
    {
        if (GameController.instance?.sound != 1 || SoundAndAudioManager.instance is not { } sounds)
        {
            return;
        }

        sounds.RestartMusicCycle();
        sounds.audioSourceBG?.Enabled = true;
    }

    private static void PlayJingle(AudioClip? clip) => SoundAndAudioManager.instance?.SetAudioOther(clip);

    private static void SetNumber(UIText? text, int value) => text?.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number panel text, or 0 when it holds none.</summary>
    private static int ReadNumber(UIText? text) =>
        text is not null && int.TryParse(text.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void Count(string key) => Runtime.Settings.SetInt(key, Runtime.Settings.GetInt(key) + 1);

    private void CountShare() => Count(GamePlayVariable.countShareGame);
}
