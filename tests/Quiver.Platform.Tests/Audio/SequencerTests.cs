/*
 * Checks the path from written music to samples: note names to numbers and frequencies, patterns
 * and grids to note events, and a song to a rendered buffer. Positions and lengths in events are
 * in beats, and the tempo turns them into time at rendering. The rendering tests use a rate of
 * 1000, so an index reads as milliseconds, and instruments that fill their output with a constant.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Platform.Tests.Audio;

public sealed class SequencerTests
{
    /// <summary>
    /// An accidental moves the number after the octave is settled, so B#3 is 59 + 1 = 60, the same
    /// as C4. Lower case and a negative octave are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("E1", 28)]
    [InlineData("B#3", 60)]
    [InlineData("c-1", 0)]
    public void Note_names_become_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    /// <summary>
    /// In turn: a letter outside A to G, a missing octave and an unknown accidental.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void A_bad_note_name_is_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));

    /// <summary>
    /// Twelve steps double the frequency, and 60 is nine steps below A4: 440 · 2^(−9/12) ≈ 261.63.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.63f)]
    public void Midi_numbers_are_equal_tempered_from_A440(int midi, float hertz) => Assert.Equal(hertz, Pitch.Frequency(midi), 0.01f);

    [Fact]
    public void A_pattern_writes_notes_chords_and_rests_with_lengths_carried_over()
    {
        var track = new Song(120f).AddTrack(Silent(0f));
        // Starts at beat 4. The chord shares beat 5, A4 takes over its 0.5, and B4 takes over the
        // 2 of the rest, which ran from 6 to 8, so the end is 10. The "!" raises the velocity from
        // 0.8 to 1.
        var end = track.Play("C4:1 E4+G4:0.5 A4 R:2 B4!", 4, velocity: 0.8f);

        Assert.Equal(10, end);
        Assert.Equal(
            [
                new NoteEvent(4, 1, 60, 0.8f),
                new NoteEvent(5, 0.5, 64, 0.8f),
                new NoteEvent(5, 0.5, 67, 0.8f),
                new NoteEvent(5.5, 0.5, 69, 0.8f),
                new NoteEvent(8, 2, 71, 1f),
            ],
            track.Notes);
    }

    [Fact]
    public void A_grid_writes_hits_at_their_steps_with_their_strengths()
    {
        var track = new Song(120f).AddTrack(Silent(0f));
        // Six steps of half a beat end at 3; the spaces and the bar take no time. "x", "o" and "X"
        // differ in strength, while "." and "-" write no note.
        var end = track.Hits("x.o- | X.", 0, 0.5, midi: 36);

        Assert.Equal(3, end);
        Assert.Equal([new NoteEvent(0, 0.5, 36, 1f), new NoteEvent(1, 0.5, 36, 0.55f), new NoteEvent(2, 0.5, 36, 1.3f)], track.Notes);
    }

    [Fact]
    public void A_loop_is_its_exact_length_and_wraps_the_last_note_into_the_start()
    {
        // 60 bpm: a beat is a second. A held note from beat 3 runs a second past the 4-beat loop.
        var song = new Song(60f, sampleRate: 1000);
        // A gate of 1 sounds the note for its full two beats.
        song.AddTrack(Silent(tail: 0.5f)).Gate = 1f;
        song.Tracks[0].Note(3, 2, 60);

        // The note runs from 3000 to 5000 and its tail to 5500. In the loop, what lies past 4000
        // comes back at 0 to 1500, so 1000 is filled and 1600 is silent. The one-shot is longer by
        // the 0.5 s tail and cuts the note off at 4500.
        var loop = song.Render(4, loop: true);
        var once = song.Render(4, loop: false);

        Assert.Equal(4000, loop.Length);
        Assert.Equal(4500, once.Length);
        Assert.Equal(1f, loop[3500]);
        Assert.Equal(1f, loop[1000]);
        Assert.Equal(0f, loop[1600]);
        Assert.Equal(0f, once[1000]);
        Assert.Equal(1f, once[4400]);
    }

    [Fact]
    public void Identical_notes_are_rendered_once_per_take_and_repeat_exactly()
    {
        var seeds = new List<int>();
        // Logs each call with its seed and fills the note with a level taken from that seed, so
        // the buffers show which take was used where.
        var counting = new Instrument((output, note) =>
        {
            seeds.Add(note.Seed);
            output.Fill(note.Seed % 7);
        }, 0f, Takes: 2);
        var song = new Song(120f, sampleRate: 1000);
        song.AddTrack(counting).Hits("xxxxxxxx", 0, 1);

        var first = song.Render(8, loop: true);
        var second = song.Render(8, loop: true);

        // Eight equal notes need two calls per render, one for each take. The second render calls
        // again with the same two seeds, which is why four calls hold two distinct values and the
        // buffers match.
        Assert.Equal(4, seeds.Count);
        Assert.Equal(2, seeds.Distinct().Count());
        Assert.Equal(first, second);
    }

    /// <summary>An instrument that holds a level of 1 for the note and its tail, so timing can be read off the buffer.</summary>
    private static Instrument Silent(float tail) => new((output, _) => output.Fill(1f), tail);
}
