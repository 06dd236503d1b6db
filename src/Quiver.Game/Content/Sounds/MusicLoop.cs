using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>Turns a song into a seamless loop buffer.</summary>
internal static class MusicLoop
{
    /// <summary>Renders the loop (tails and reverb wrapped round the seam) and leaves it centred on zero.</summary>
    public static float[] Finish(Song song, double beats)
    {
        var buffer = song.Render(beats, loop: true);
        Mix.RemoveDc(buffer);
        return buffer;
    }
}
