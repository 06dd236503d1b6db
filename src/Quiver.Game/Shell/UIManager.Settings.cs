using Quiver.Game.Core;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The settings panel: control side, music and effects with their loudness, the language, and the two
// social pages that pay a gift once. Every change is stored at once.
public sealed partial class UIManager
{
    /// <summary>Gold the Facebook page and the Instagram page each pay, once.</summary>
    public const int SocialGiftGold = 100;

    /// <summary>The language button's read-out, by <see cref="TypeLanguage"/>.</summary>
    public static readonly string[] LanguageLabels = ["ENG", "RUS", "GER"];

    /// <summary>The control side's word, and the language's label.</summary>
    public UIText? controlTxtSettingPanel;
    public UIText? languageTxtSettingPanel;

    /// <summary>The music and the effects toggles' two faces each: entry 0 shows while on, entry 1 while off.</summary>
    public GameObject[] soundSettingPanel = [];
    public GameObject[] musicSettingPanel = [];

    /// <summary>The social buttons' captions and their gift badges.</summary>
    public UIText? fbTxtSettingPanel;
    public UIText? insTxtSettingPanel;
    public GameObject? fbImgSettingPanel;
    public GameObject? insImgSettingPanel;

    /// <summary>The loudness sliders of the music and of the effects.</summary>
    public Slider? musicVolumeSettingPanel;
    public Slider? effectsVolumeSettingPanel;

    /// <summary>Closes the settings and shows the main menu again, its read-outs in the language now chosen.</summary>
    public void PressedBackBtnSettingPanel()
    {
        settingPanel?.SetActive(false);
        mainPanel?.SetActive(true);
        SetLevelTxtMainPanel();
        SetBestScoreTxtMainPanel();
        OnHome();
    }

    /// <summary>Swaps the side the player's controls use, and with it the sides of the two-player scores.</summary>
    public void PressedControlBtnSettingPanel()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        game.control = 1 - game.control;
        Runtime.Settings.SetInt(GamePlayVariable.control, game.control);
        SetControlSettingPanel();
        ConvertScoreTxtMode2PlayerFollowControl();
    }

    /// <summary>Background music on or off.</summary>
    public void PressedSoundBtnSettingPanel()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        game.sound = 1 - game.sound;
        Runtime.Settings.SetInt(GamePlayVariable.sound, game.sound);
        SetSoundSettingPanel();
    }

    /// <summary>Sound effects on or off.</summary>
    public void PressedMusicBtnSettingPanel()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        game.music = 1 - game.music;
        Runtime.Settings.SetInt(GamePlayVariable.audio, game.music);
        SetMusicSettingPanel();
    }

    /// <summary>The next language to the right (English, Russian, German, English), or back one with <paramref name="isLeft"/>.</summary>
    public void PressedLanguageBtnSettingPanel(bool isLeft)
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        var count = LanguageLabels.Length;
        // A broken stored value steps on from where it is, kept inside the table even when negative.
        game.language = (((game.language + (isLeft ? count - 1 : 1)) % count) + count) % count;
        Runtime.Settings.SetInt(GamePlayVariable.language, game.language);
        LanguageManager.instance?.SetLanguageTxt();
        SetControlSettingPanel();
        SetLanguageSettingPanel();
        SetBestScoreTxtMainPanel();
        SetLevelTxtMainPanel();
        SetFbTxtSettingPanel();
        SetInsTxtSettingPanel();
    }

    public void PressedMusicVolumeSettingPanel(float volume)
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        game.musicVolume = volume;
        Runtime.Settings.SetFloat(GamePlayVariable.musicVolume, volume);
        SoundAndAudioManager.instance?.ApplyMusicVolume();
    }

    public void PressedEffectsVolumeSettingPanel(float volume)
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        game.effectsVolume = volume;
        Runtime.Settings.SetFloat(GamePlayVariable.effectsVolume, volume);
        SoundAndAudioManager.instance?.ApplyEffectsVolume();
    }

    public void PressedFBBtnSettingPanel() =>
        Runtime.Advertising.OpenFacebookPage(() => PaySocialGift(GamePlayVariable.isShareFb, SetFbTxtSettingPanel));

    public void PressedInsBtnSettingPanel() =>
        Runtime.Advertising.OpenInstagramPage(() => PaySocialGift(GamePlayVariable.isShareIns, SetInsTxtSettingPanel));

    /// <summary>Every read-out of the panel from the game state, as at the first frame.</summary>
    public void SetSettingPanel()
    {
        SetControlSettingPanel();
        SetSoundSettingPanel();
        SetMusicSettingPanel();
        SetLanguageSettingPanel();
        SetFbTxtSettingPanel();
        SetInsTxtSettingPanel();
        if (GameController.instance is { } game)
        {
            musicVolumeSettingPanel?.SetValueWithoutNotify(game.musicVolume);
            effectsVolumeSettingPanel?.SetValueWithoutNotify(game.effectsVolume);
        }
    }

    public void SetControlSettingPanel()
    {
        if (LanguageManager.instance is { } words)
        {
            controlTxtSettingPanel?.Text = GameController.instance?.control != 0 ? words.right : words.left;
        }
    }

    /// <summary>Shows the music toggle's face and turns the music source on or off with it.</summary>
    public void SetSoundSettingPanel()
    {
        var sound = GameController.instance?.sound ?? 1;
        ShowFace(soundSettingPanel, sound);
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetSound(sounds.audioSourceBG);
        }
    }

    public void SetMusicSettingPanel() => ShowFace(musicSettingPanel, GameController.instance?.music ?? 1);

    /// <summary>"ENG", "RUS" or "GER"; a stored value outside the table leaves the label as it is.</summary>
    public void SetLanguageSettingPanel()
    {
        var language = GameController.instance?.language ?? 0;
        if (language >= 0 && language < LanguageLabels.Length)
        {
            languageTxtSettingPanel?.Text = LanguageLabels[language];
        }
    }

    public void SetFbTxtSettingPanel() => ShowVisited(GamePlayVariable.isShareFb, fbTxtSettingPanel, fbImgSettingPanel);

    public void SetInsTxtSettingPanel() => ShowVisited(GamePlayVariable.isShareIns, insTxtSettingPanel, insImgSettingPanel);

    /// <summary>The face at the setting's value hides, the one at 1 − value shows.</summary>
    private static void ShowFace(GameObject[] faces, int value)
    {
        if (faces.Length < 2 || value is not (0 or 1))
        {
            return;
        }

        faces[value].SetActive(false);
        faces[1 - value].SetActive(true);
    }

    private void ShowVisited(string key, UIText? caption, GameObject? badge)
    {
        if (Runtime.Settings.GetInt(key) != 1)
        {
            return;
        }

        if (LanguageManager.instance is { } words)
        {
            caption?.Text = words.visitUs;
        }

        badge?.SetActive(false);
    }

    /// <summary>A page was visited: its gift is paid the first time only, through the gold-gift pop-up.</summary>
    private void PaySocialGift(string key, Action refresh)
    {
        if (Runtime.Settings.GetInt(key) != 0)
        {
            return;
        }

        ShowGoldGift(SocialGiftGold);
        Runtime.Settings.SetInt(key, 1);
        refresh();
        CountShare();
    }
}
