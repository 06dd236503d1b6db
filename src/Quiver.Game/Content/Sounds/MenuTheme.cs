/*
 * Composes and renders the menu music in one call. Render builds a new Song, writes chords and
 * bass in a bar-by-bar loop, adds melody and drums through the LoopWriter helpers, and passes the
 * song to MusicLoop.Finish. Positions are in beats from the start, so everything must be written
 * before that last call.
 */
using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.LoopWriter;

namespace Quiver.Game.Content.Sounds;

/// <summary>
/// The calm loop: G major at 92 beats a minute, twelve bars of I–vi–IV–V twice and a vi–IV–I–V turn.
/// Marimba tune, syncopated electric-piano chords, a plucked bass and soft kick, rim and shaker.
/// </summary>
internal static class MenuTheme
{
    /// <summary>
    /// The chord and root tables need at least this many entries, or Render throws on the index.
    /// </summary>
    private const int _bars = 12;

    private static readonly string[] _chords =
    [
        "G3+B3+D4", "G3+B3+E4", "G3+C4+E4", "F#3+A3+D4",
        "G3+B3+D4", "G3+B3+E4", "G3+C4+E4", "F#3+A3+D4",
        "G3+B3+E4", "G3+C4+E4", "G3+B3+D4", "F#3+A3+D4",
    ];

    /// <summary>
    /// One bass root per bar, matched by index with the chords above.
    /// </summary>
    private static readonly string[] _roots = ["G2", "E2", "C3", "D3", "G2", "E2", "C3", "D3", "E2", "C3", "G2", "D3"];

    /// <summary>
    /// One string per bar, whose lengths must add up to four beats, as in 1 + 0.5 + 0.5 + 1 + 1;
    /// otherwise Bars throws.
    /// </summary>
    private static readonly string[] _melody =
    [
        "B4:1 D5:0.5 G5:0.5 F#5:1 D5:1",
        "E5:1.5 B4:0.5 G4:1 B4:1",
        "C5:0.5 E5:0.5 G5:1 E5:0.5 D5:0.5 C5:1",
        "D5:1.5 A4:0.5 F#4:1 R:1",
        "B4:0.5 D5:0.5 G5:1 A5:0.5 B5:0.5 A5:1",
        "G5:1.5 E5:0.5 B4:2",
        "C5:0.5 D5:0.5 E5:1 G5:1 E5:1",
        "F#5:2 E5:0.5 D5:0.5 A4:1",
        "G5:1 F#5:0.5 E5:0.5 B4:1 E5:1",
        "E5:1 D5:0.5 C5:0.5 G4:1 C5:1",
        "D5:1 B4:0.5 D5:0.5 G5:1.5 F#5:0.5",
        "A5:1.5 F#5:0.5 D5:1 R:1",
    ];

    public static float[] Render()
    {
        var song = new Song(92f, seed: 901) { ReverbDecay = 1.6f, ReverbDamping = 0.5f };
        var keys = song.AddTrack(KeyVoices.EPiano, 0.2f, 0.35f);
        var bass = song.AddTrack(BassVoices.Pluck, 0.5f, 0.05f);
        var tune = song.AddTrack(KeyVoices.Mallet, 0.45f, 0.35f);
        var flute = song.AddTrack(LeadVoices.Soft, 0.12f, 0.45f);

        for (var bar = 0; bar < _bars; bar++)
        {
            var c = _chords[bar];
            // The lengths 1.5 + 1 + 1.5 fill the bar. This calls Play directly, so Bars does not
            // check the total.
            keys.Play($"{c}:1.5 {c}:1 {c}:1.5", bar * BeatsPerBar, 0.9f);
            var root = Pitch.Midi(_roots[bar]);
            var b = bar * BeatsPerBar;
            // Root, root, fifth (+7 semitones), octave (+12), fifth: a G2 bar plays G2 G2 D3 G3
            // D3, with lengths that fill four beats.
            bass.Note(b, 1.5, root).Note(b + 1.5, 0.5, root, 0.7f).Note(b + 2, 1, root + 7, 0.9f)
                .Note(b + 3, 0.5, root + 12, 0.8f).Note(b + 3.5, 0.5, root + 7, 0.7f);
        }

        // The tune covers all twelve bars; the flute then joins for the last four, so its slice
        // start and firstBar must stay equal.
        Bars(tune, _melody);
        // The second half of the tune gets a breathy double to lift it.
        Bars(flute, _melody[8..], firstBar: 8);

        // Sixteen characters at the default quarter-beat step make one bar; these kicks land on
        // beats 0, 2 and 2.5.
        Repeat(song.AddTrack(DrumVoices.Kick, 0.5f), "x.......x.x.....", 0, _bars);
        Repeat(song.AddTrack(DrumVoices.Rim, 0.25f, 0.2f), "....x.......x..o", 0, _bars);
        Repeat(song.AddTrack(DrumVoices.Shaker, 0.2f), "o.x.o.x.o.x.o.x.", 0, _bars);
        return MusicLoop.Finish(song, Beats(_bars));
    }
}
