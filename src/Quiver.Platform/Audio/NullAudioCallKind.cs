/*
 * Says which per-voice request a journal entry records; pausing leaves no entry.
 */
namespace Quiver.Platform.Audio;

public enum NullAudioCallKind
{
    Play,
    Stop,
    Volume,
}
