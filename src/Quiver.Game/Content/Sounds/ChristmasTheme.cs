/*
 * Builds the festive loop as notes on one Song, rendered once every track is written. The melody
 * table is laid down twice, an octave apart, and the chord and root tables are then read bar by
 * bar for electric piano, pad and bass. Bells and drums are added from step patterns. The Song is
 * local to Render and has a fixed seed, and GameSounds registers the method as bgNoel.
 */
using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.LoopWriter;

namespace Quiver.Game.Content.Sounds;

/// <summary>
/// The festive loop: C major at 132 beats a minute, sixteen bars of a bouncy tune on glockenspiel with a
/// soft flute an octave down, oom-pah bass and chords, sleigh bells shaking in eighths, kick and brushes.
/// </summary>
internal static class ChristmasTheme
{
    private const int _bars = 16;

    /// <summary>
    /// One chord per bar, parallel to _roots. The chord's root may be left to the bass: A3+C4+F#4
    /// in bar 13 becomes a D seventh only with the D3 in _roots. Inversions keep the notes between
    /// G3 and F#4, so the hand moves little from chord to chord.
    /// </summary>
    private static readonly string[] _chords =
    [
        "G3+C4+E4", "A3+C4+E4", "A3+C4+F4", "G3+B3+D4",
        "G3+C4+E4", "A3+C4+E4", "A3+D4+F4", "G3+B3+D4",
        "A3+C4+F4", "G3+C4+E4", "A3+C4+F4", "G3+C4+E4",
        "A3+C4+E4", "A3+C4+F#4", "G3+B3+D4", "G3+B3+F4",
    ];

    private static readonly string[] _roots = ["C3", "A2", "F2", "G2", "C3", "A2", "D3", "G2", "F2", "C3", "F2", "C3", "A2", "D3", "G2", "G2"];

    private static readonly string[] _melody =
    [
        "E5:0.5 E5:0.5 G5:1 E5:0.5 D5:0.5 C5:1",
        "A4:0.5 C5:0.5 E5:1 A5:2",
        "A5:0.5 A5:0.5 G5:0.5 F5:0.5 E5:1 F5:1",
        "G5:1.5 D5:0.5 B4:1 D5:1",
        "E5:0.5 E5:0.5 G5:1 C6:1 G5:1",
        "A5:0.5 G5:0.5 E5:1 C5:2",
        "D5:0.5 E5:0.5 F5:1 A5:1 F5:1",
        "G5:3 R:1",
        "A5:1 A5:0.5 A5:0.5 C6:1 A5:1",
        "G5:1 G5:0.5 G5:0.5 E5:1 C5:1",
        "F5:0.5 G5:0.5 A5:1 C6:1 A5:1",
        "G5:2 E5:1 G5:1",
        "A5:0.5 B5:0.5 C6:1 A5:1 E5:1",
        "F#5:0.5 G5:0.5 A5:1 D6:1 C6:1",
        "B5:1 A5:0.5 G5:0.5 D5:1 G5:1",
        "F5:1 D5:0.5 B4:0.5 G4:1 R:1",
    ];

    public static float[] Render()
    {
        var song = new Song(132f, seed: 921) { ReverbDecay = 1.5f, ReverbDamping = 0.35f };
        var glock = song.AddTrack(KeyVoices.Glockenspiel, 0.32f, 0.35f);
        var flute = song.AddTrack(LeadVoices.Soft, 0.13f, 0.35f);
        var chords = song.AddTrack(KeyVoices.EPiano, 0.2f, 0.3f);
        var pad = song.AddTrack(LeadVoices.Pad, 0.07f, 0.4f);
        var bass = song.AddTrack(BassVoices.Pluck, 0.5f, 0.05f);
        chords.Gate = 0.6f;

        Bars(glock, _melody);
        Bars(flute, _melody, transpose: -12);
        for (var bar = 0; bar < _bars; bar++)
        {
            var c = _chords[bar];
            var b = bar * BeatsPerBar;
            chords.Play($"R:1 {c}:1 R:1 {c}:1", b);
            pad.Play($"{c}:4", b);
            var root = Pitch.Midi(_roots[bar]);
            // Five semitones below the root is its fifth, an octave down: C3 is answered by G2.
            // The bass takes beats 0 and 2, and the chords fill 1 and 3.
            bass.Note(b, 1, root).Note(b + 2, 1, root - 5, 0.85f);
        }

        var bells = song.AddTrack(PercussionVoices.SleighBells, 0.3f, 0.15f);
        for (var bar = 0; bar < _bars; bar++)
        {
            var b = bar * BeatsPerBar;
            // True for bars 7 and 15, the ends of the two eight-bar phrases.
            if (bar % 8 == 7)
            {
                // A shake that rolls into the next phrase.
                bells.Hits("oxXx", b, 0.5);
                // Eight quarter-beat steps fill the two beats left after four half-beat ones, so
                // the bar still totals four.
                bells.Hits("xoxoxxXX", b + 2, 0.25);
            }
            else
            {
                bells.Hits("oxXxoxXx", b, 0.5);
            }
        }

        // Steps 0 and 8 put the kick under the bass notes; the brush's steps 4 and 12 fall with
        // the chords.
        Repeat(song.AddTrack(DrumVoices.Kick, 0.4f), "x.......x.......", 0, _bars);
        Repeat(song.AddTrack(DrumVoices.Brush, 0.25f, 0.2f), "....x.......x...", 0, _bars);
        return MusicLoop.Finish(song, Beats(_bars));
    }
}
