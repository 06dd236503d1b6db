/*
 * Builds the battle loop by writing notes onto the tracks of one Song and rendering it at the end.
 * Render walks the chord and root tables bar by bar for brass and bass, while the melody table
 * goes to the lead in one call. Drums follow as step patterns, with a fill closing each eight-bar
 * half. Each call makes its own seeded Song, so nothing carries over between calls; GameSounds
 * registers Render as bg2.
 */
using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.LoopWriter;

namespace Quiver.Game.Content.Sounds;

/// <summary>
/// The driving loop: A minor at 140 beats a minute, sixteen bars (Am–F–C–G twice, then F–G–Em–Am–F–G–E–E
/// to swing back). Pulse lead, eighth-note synth bass, off-beat brass stabs, four-on-the-floor kit with fills.
/// </summary>
internal static class BattleTheme
{
    /// <summary>
    /// Render indexes _chords and _roots up to this count, so a shorter table throws and extra
    /// entries go unplayed. The fills in bars 7 and 15 are placed by hand and don't follow a change
    /// here.
    /// </summary>
    private const int _bars = 16;

    private static readonly string[] _chords =
    [
        "A3+C4+E4", "A3+C4+F4", "G3+C4+E4", "G3+B3+D4",
        "A3+C4+E4", "A3+C4+F4", "G3+C4+E4", "G3+B3+D4",
        "A3+C4+F4", "G3+B3+D4", "G3+B3+E4", "A3+C4+E4",
        "A3+C4+F4", "G3+B3+D4", "G#3+B3+E4", "G#3+B3+E4",
    ];

    /// <summary>
    /// Written an octave below where the bass plays, because Render adds 12 semitones: A1 sounds as
    /// A2.
    /// </summary>
    private static readonly string[] _roots = ["A1", "F1", "C2", "G1", "A1", "F1", "C2", "G1", "F1", "G1", "E1", "A1", "F1", "G1", "E1", "E1"];

    private static readonly string[] _melody =
    [
        "A4:0.5 C5:0.5 E5:0.5 A5:1 G5:0.5 E5:1",
        "F5:0.5 E5:0.5 C5:0.5 A4:1 C5:0.5 F5:1",
        "E5:0.5 G5:0.5 C6:1 B5:0.5 G5:0.5 E5:1",
        "D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1",
        "A4:0.5 C5:0.5 E5:0.5 A5:1 B5:0.5 C6:1",
        "A5:0.5 F5:0.5 C5:0.5 F5:1 G5:0.5 A5:1",
        "G5:0.5 E5:0.5 C5:0.5 E5:0.5 G5:1 C6:1",
        "B5:1.5 A5:0.5 G5:0.5 F5:0.5 D5:1",
        "C6:1 A5:0.5 F5:0.5 C6:1 D6:1",
        "B5:1 G5:0.5 D5:0.5 B5:1 D6:1",
        "E6:1.5 D6:0.5 B5:1 G5:1",
        "A5:1.5 E5:0.5 C5:1 E5:1",
        "F5:0.5 A5:0.5 C6:0.5 F6:1 E6:0.5 C6:1",
        "D6:0.5 B5:0.5 G5:0.5 D6:1 C6:0.5 B5:1",
        "G#5:1 B5:1 E6:1 D6:1",
        "B5:1.5 G#5:0.5 E5:1 R:1",
    ];

    public static float[] Render()
    {
        var song = new Song(140f, seed: 911) { ReverbDecay = 1.1f, ReverbDamping = 0.4f };
        var lead = song.AddTrack(LeadVoices.Pulse, 0.22f, 0.3f);
        var bass = song.AddTrack(BassVoices.Synth, 0.38f);
        var stabs = song.AddTrack(LeadVoices.Brass, 0.14f, 0.25f);
        stabs.Gate = 0.55f;
        lead.Gate = 0.85f;

        Bars(lead, _melody);
        for (var bar = 0; bar < _bars; bar++)
        {
            var c = _chords[bar];
            stabs.Play($"R:0.5 {c}:0.5 R:0.5 {c}:0.5 R:0.5 {c}:0.5 R:0.5 {c}:0.5", bar * BeatsPerBar, 0.9f);
            var root = Pitch.Midi(_roots[bar]) + 12;
            // The octave notes below start on beats 1.5 and 3.5, the fourth and eighth steps of
            // this pattern, so they sound on top of those hits instead of replacing them.
            bass.Hits("xoXoxoXo", bar * BeatsPerBar, 0.5, root);
            // Every other eighth jumps the octave, which is what makes the line run.
            bass.Note((bar * BeatsPerBar) + 1.5, 0.5, root + 12, 0.7f).Note((bar * BeatsPerBar) + 3.5, 0.5, root + 12, 0.7f);
        }

        var kick = song.AddTrack(DrumVoices.Kick, 0.55f);
        var snare = song.AddTrack(DrumVoices.Snare, 0.3f, 0.15f);
        var hats = song.AddTrack(DrumVoices.HiHat, 0.16f);
        var open = song.AddTrack(DrumVoices.OpenHat, 0.1f);
        var toms = song.AddTrack(DrumVoices.Tom, 0.35f, 0.1f);
        var crash = song.AddTrack(PercussionVoices.Crash, 0.2f, 0.2f);
        Repeat(kick, "x...x...x...x...", 0, _bars);
        Repeat(hats, "o.x.o.x.o.x.o.x.", 0, _bars);
        Repeat(open, "..............x.", 0, _bars);
        // Seven bars from bar 0 cover 0 to 6, and the later call covers 8 to 14, which leaves 7
        // and 15 free for the fills.
        Repeat(snare, "....x.......x...", 0, 7);
        snare.Hits("....x.......x.ox", 7 * BeatsPerBar, 0.25);
        Repeat(snare, "....x.......x...", 8, 7);
        // Twelve quarter-beat steps last three beats; the toms take the fourth, starting at beat
        // 15 × 4 + 3 = 63.
        snare.Hits("....x.......", 15 * BeatsPerBar, 0.25);
        toms.Play("A3:0.25 A3 F3 F3", (15 * BeatsPerBar) + 3);
        crash.Note(0, 1, 60).Note(8 * BeatsPerBar, 1, 60, 0.8f);
        return MusicLoop.Finish(song, Beats(_bars));
    }
}
