using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>
/// Plays the background music and the sound effects, gated by the two sound settings: "Sound" for the
/// music source, "Audio" for effects.
/// </summary>
public sealed class SoundAndAudioManager : Component
{
    public static SoundAndAudioManager? instance;

    /// <summary>The music source, on this object.</summary>
    public AudioSource? audioSourceBG;

    /// <summary>The effects source, handed over by the interface when it is created.</summary>
    public AudioSource? otherSource;

    private static int SoundSetting => GameController.instance?.sound ?? 1;

    private static int EffectsSetting => GameController.instance?.music ?? 1;

    /// <summary>Music on: enable the source and play it; off: disable it.</summary>
    public void SetSound(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }

        if (SoundSetting == 1)
        {
            TurnOnSound(source);
        }
        else
        {
            TurnOffSound(source);
        }
    }

    /// <summary>A fighter's source is enabled exactly when sound effects are on.</summary>
    public void SetAudio(AudioSource? source)
    {
        if (source is not null)
        {
            source.Enabled = EffectsSetting == 1;
        }
    }

    /// <summary>Plays an effect on the shared effects source when effects are on; a new effect cuts the last.</summary>
    public void SetAudioOther(AudioClip? clip) => SetAudioOther_2(clip, otherSource);

    public void SetAudioOther_2(AudioClip? clip, AudioSource? source)
    {
        if (EffectsSetting == 0 || source is null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }

    /// <summary>Plays on a fighter's own source; that source is gated by <see cref="SetAudio"/> instead.</summary>
    public void SetAudioHuman(AudioSource? source, AudioClip? clip)
    {
        if (source is null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }

    public void TurnOnSound(AudioSource source)
    {
        source.Enabled = true;
        source.Play();
    }

    public void TurnOffSound(AudioSource source) => source.Enabled = false;

    public void TurnOnAudio(AudioSource source) => source.Enabled = true;

    public void TurnOffAudio(AudioSource source) => source.Enabled = false;

    protected override void Awake()
    {
        instance ??= this;
        audioSourceBG ??= GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
