using Raylib_cs;

namespace Quiver.Desktop.Audio;

/// <summary>What one playing voice holds: a leased sound of a clip, or a stream player.</summary>
internal sealed class RaylibVoice
{
    /// <summary>Where <see cref="Sound"/> goes back; null for a streamed voice.</summary>
    public ClipSounds? Owner { get; set; }

    public Sound Sound { get; set; }

    public StreamPlayer? Stream { get; set; }
}
