using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>
/// Plays the background music and the sound effects, gated by the two sound settings: "Sound" for the
/// music source, "Audio" for effects; each plays at its own loudness ("MusicVolume", "EffectsVolume").
/// </summary>
public sealed class SoundAndAudioManager : Component
{
    public static SoundAndAudioManager? instance;

    /// <summary>Music plays in stretches of this long, then rests for <see cref="SilenceSeconds"/>.</summary>
    public const float MusicSeconds = 36f;
    public const float SilenceSeconds = 10f;

    /// <summary>The music source, on this object.</summary>
    public AudioSource? audioSourceBG;

    /// <summary>Seconds into the current music or silence stretch.</summary>
    public float curTime;

    /// <summary>True during a music stretch.</summary>
    public bool isRunBG = true;

    public AudioClip? bgNoel;
    public AudioClip? bg1;
    public AudioClip? bg2;
    public AudioClip? headshot;
    public AudioClip? trungnguoi;
    public AudioClip? trungGo;
    public AudioClip? dead;
    public AudioClip? arrowExplosion;
    public AudioClip? fire;
    public AudioClip? getNewWeapon;
    public AudioClip? coinAdd;
    public AudioClip? spin;
    public AudioClip? ice;
    public AudioClip? attackShield;
    public AudioClip? useShield;
    public AudioClip? heal;
    public AudioClip? blackList;
    public AudioClip? clickButton;
    public AudioClip? clickButtonInfoScroll;
    public AudioClip? openBox;
    public AudioClip? dongDau;
    public AudioClip? scroll;
    public AudioClip? blackListComplete;
    public AudioClip? endGameWin;
    public AudioClip? endGameDraw;
    public AudioClip? endGameLose;
    public AudioClip? upgrade;
    public AudioClip? keoCung;
    public AudioClip? fireGrowBig;
    public AudioClip? fireGrowSmall;
    public AudioClip? fireWork;

    /// <summary>The effects source, handed over by the interface when it is created.</summary>
    public AudioSource? otherSource;

    private static int SoundSetting => GameController.instance?.sound ?? 1;

    private static int EffectsSetting => GameController.instance?.music ?? 1;

    private static float MusicVolume => GameController.instance?.musicVolume ?? 1f;

    private static float EffectsVolume => GameController.instance?.effectsVolume ?? 1f;

    /// <summary>Gives the clip rendered for <paramref name="name"/> to the field of that name.</summary>
    public void SetClip(string name, AudioClip clip)
    {
        var field = typeof(SoundAndAudioManager).GetField(name);
        if (field is null || field.FieldType != typeof(AudioClip))
        {
            throw new ArgumentException($"The sound manager has no clip called '{name}'.", nameof(name));
        }

        field.SetValue(this, clip);
    }

    /// <summary>Starts the music cycle over: a new stretch of music begins now.</summary>
    public void RestartMusicCycle()
    {
        isRunBG = true;
        curTime = 0f;
    }

    /// <summary>The music's loudness changed: the music source follows at once.</summary>
    public void ApplyMusicVolume() => audioSourceBG?.Volume = MusicVolume;

    /// <summary>The effects' loudness changed: the shared effects source follows at once, fighters' sources at their next sound.</summary>
    public void ApplyEffectsVolume() => otherSource?.Volume = EffectsVolume;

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
            source.Volume = EffectsVolume;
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
        source.Volume = EffectsVolume;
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
        source.Volume = EffectsVolume;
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

    /// <summary>
    /// The music cycle: 36 s of music (a battle loop at random during a match, the festive loop elsewhere),
    /// then 10 s of silence, and again. A stretch whose loop is not made yet waits for it.
    /// </summary>
    protected override void Update()
    {
        var source = audioSourceBG;
        if (source is null)
        {
            return;
        }

        if (isRunBG)
        {
            if (curTime == 0f)
            {
                var inMatch = GameController.instance?.stateGame == StateGame.RunningGame;
                var clip = inMatch ? PickBattleLoop() : bgNoel;
                if (clip is null)
                {
                    // The loops are made in the background: the stretch starts once the one it needs is in.
                    return;
                }

                source.Clip = clip;
                source.Volume = MusicVolume;
                source.Play();
            }

            curTime += Time.DeltaTime;
            if (curTime > MusicSeconds)
            {
                curTime = 0f;
                isRunBG = false;
            }

            return;
        }

        if (curTime == 0f)
        {
            source.Stop();
        }

        curTime += Time.DeltaTime;
        if (curTime > SilenceSeconds)
        {
            curTime = 0f;
            isRunBG = true;
        }
    }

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

    // Both loops must be in before the draw, so waiting for one never uses up random numbers.
    private AudioClip? PickBattleLoop() => bg1 is null || bg2 is null ? null : Runtime.Random.Range(0, 2) == 0 ? bg1 : bg2;
}
