using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// The head-shot banner's shout: it plays on the banner's own source the frame after the banner shows, once
/// the spawner has switched that source on or off by the sound-effects setting.
/// </summary>
public sealed class HeadShotVoice : Component
{
    private bool _due;

    protected override void OnEnable() => _due = true;

    protected override void Update()
    {
        if (!_due)
        {
            return;
        }

        _due = false;
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Clip ??= SoundAndAudioManager.instance?.headshot;
            source.Play();
        }
    }
}
