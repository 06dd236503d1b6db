using Quiver.Platform.Scenes;

namespace Quiver.Platform.Audio;

/// <summary>
/// Carries one scene's audio sources to the backend: plays, stops and volume changes as they happen, a source
/// leaving play (disabled, hidden, destroyed) silenced, and once a frame the sources whose clip ran out marked
/// as no longer playing.
/// </summary>
public sealed class AudioSystem : ISceneSystem
{
    private readonly AudioOutput _output;
    private readonly List<AudioSource> _playing = [];

    public AudioSystem(AudioOutput output)
    {
        _output = output;
    }

    /// <summary>Sources of this scene playing now.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>The scene's audio system, made the first time a source plays.</summary>
    public static AudioSystem Of(Scene scene)
    {
        var system = scene.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(scene.Runtime.Audio);
            scene.AddSystem(system);
        }

        return system;
    }

    void ISceneSystem.OnComponentLive(Component component)
    {
    }

    void ISceneSystem.OnComponentDead(Component component)
    {
        if (component is AudioSource source)
        {
            Stop(source);
        }
    }

    void ISceneSystem.FixedStep(float fixedDeltaTime)
    {
    }

    void ISceneSystem.FrameStep(float deltaTime)
    {
        var backend = _output.Backend;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (!backend.IsPlaying(source.Voice))
            {
                Forget(source);
                source.MarkFinished();
            }
        }
    }

    internal void Play(AudioSource source, AudioClip clip)
    {
        if (source.Voice == 0)
        {
            source.Voice = _output.NewVoice();
        }

        _output.Backend.Play(source.Voice, clip, source.Loop, source.Stream, source.Volume);
        if (source.PlayingSlot < 0)
        {
            source.PlayingSlot = _playing.Count;
            _playing.Add(source);
        }
    }

    internal void Stop(AudioSource source)
    {
        if (source.PlayingSlot >= 0)
        {
            Forget(source);
            _output.Backend.Stop(source.Voice);
        }
    }

    internal void VolumeChanged(AudioSource source)
    {
        if (source.PlayingSlot >= 0)
        {
            _output.Backend.SetVolume(source.Voice, source.Volume);
        }
    }

    // Swap-remove: order means nothing here.
    private void Forget(AudioSource source)
    {
        var slot = source.PlayingSlot;
        var last = _playing.Count - 1;
        if (slot != last)
        {
            var moved = _playing[last];
            _playing[slot] = moved;
            moved.PlayingSlot = slot;
        }

        _playing.RemoveAt(last);
        source.PlayingSlot = -1;
    }
}
