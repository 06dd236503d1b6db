using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>Helpers for writing the music loops bar by bar (four beats a bar).</summary>
internal static class LoopWriter
{
    public const int BeatsPerBar = 4;

    /// <summary>Plays one pattern per bar from <paramref name="firstBar"/> on. A bar that does not add up to four beats is a slip of the pen, so it throws.</summary>
    public static void Bars(Track track, IReadOnlyList<string> bars, int firstBar = 0, int transpose = 0, float velocity = 1f)
    {
        for (var i = 0; i < bars.Count; i++)
        {
            var start = (firstBar + i) * BeatsPerBar;
            var end = track.Play(bars[i], start, velocity, transpose);
            if (Math.Abs(end - start - BeatsPerBar) > 1e-3)
            {
                throw new InvalidOperationException($"Bar {firstBar + i + 1} lasts {end - start} beats: '{bars[i]}'.");
            }
        }
    }

    /// <summary>The same step grid in every bar from <paramref name="firstBar"/> for <paramref name="count"/> bars.</summary>
    public static void Repeat(Track track, string grid, int firstBar, int count, double step = 0.25, int midi = 60)
    {
        for (var bar = firstBar; bar < firstBar + count; bar++)
        {
            track.Hits(grid, bar * BeatsPerBar, step, midi);
        }
    }

    /// <summary>The loop's length in beats for <paramref name="bars"/> bars.</summary>
    public static double Beats(int bars) => bars * BeatsPerBar;
}
