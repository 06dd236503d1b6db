using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// A firework that goes off again and again while it is shown: its burst and its pop every
/// <see cref="maxTimeSpawn"/> seconds, and at once when shown if <see cref="isPlayOnFirst"/>.
/// </summary>
public sealed class FireWorkController : Component
{
    /// <summary>The burst; the layers under it (flash, glitter) go off with it.</summary>
    public ParticleSystem? fireWork1;
    public AudioSource? audio;
    public bool isPlayOnFirst;
    public float curTime;
    public float maxTimeSpawn = 1.5f;

    /// <summary>Not read.</summary>
    public bool isSpawn;

    private readonly List<ParticleSystem> _layers = [];

    protected override void Awake()
    {
        audio ??= GetComponent<AudioSource>();
        fireWork1?.GameObject.GetComponentsInChildren(_layers, includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (isPlayOnFirst)
        {
            GoOff();
        }

        curTime = 0f;
    }

    protected override void Update()
    {
        curTime += Time.DeltaTime;
        if (curTime > maxTimeSpawn)
        {
            GoOff();
            curTime = 0f;
        }
    }

    private void GoOff()
    {
        foreach (var layer in _layers)
        {
            layer.Play();
        }

        // The pop is made while the game loads; until it is in, the firework bursts silently.
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther_2(audio?.Clip ?? sounds.fireWork, audio);
        }
    }
}
