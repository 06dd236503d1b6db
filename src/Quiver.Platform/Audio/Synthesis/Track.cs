using System.Globalization;

namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// One instrument's part of a <see cref="Song"/>. Notes are written in beats, either one by one or as
/// patterns:
/// <list type="bullet">
/// <item><see cref="Play"/>: "C5:1 E5:0.5 G5 R:0.5 C4+E4+G4:2" — a pitch (or chord joined by +) or R for a
/// rest, then its length in beats, which carries over to tokens that give none; a trailing ! accents.</item>
/// <item><see cref="Hits"/>: "x.o.x.o." — one step per character, x a hit, X accented, o soft, . or - a
/// rest; spaces and | are ignored so bars can be laid out.</item>
/// </list>
/// </summary>
public sealed class Track
{
    private readonly List<NoteEvent> _notes = [];

    internal Track(Instrument instrument, float gain, float reverbSend, int seed)
    {
        Instrument = instrument;
        Gain = gain;
        ReverbSend = reverbSend;
        Seed = seed;
    }

    public Instrument Instrument { get; }

    public float Gain { get; }

    /// <summary>How much of this track goes to the song's reverb.</summary>
    public float ReverbSend { get; }

    /// <summary>Fraction of a written length the key is held: below 1 detaches the notes.</summary>
    public float Gate { get; set; } = 0.92f;

    internal int Seed { get; }

    public IReadOnlyList<NoteEvent> Notes => _notes;

    public Track Note(double beat, double length, int midi, float velocity = 1f)
    {
        _notes.Add(new NoteEvent(beat, length, midi, velocity));
        return this;
    }

    /// <summary>Writes <paramref name="pattern"/> from <paramref name="beat"/> on; returns the beat after its last token.</summary>
    public double Play(string pattern, double beat, float velocity = 1f, int transpose = 0)
    {
        var length = 1.0;
        foreach (var token in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var body = token.AsSpan();
            var accent = 1f;
            if (body.EndsWith("!"))
            {
                accent = 1.25f;
                body = body[..^1];
            }

            var colon = body.IndexOf(':');
            if (colon >= 0)
            {
                length = double.Parse(body[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
                body = body[..colon];
            }

            if (!body.Equals("R", StringComparison.OrdinalIgnoreCase))
            {
                foreach (var range in body.Split('+'))
                {
                    Note(beat, length, Pitch.Midi(body[range]) + transpose, velocity * accent);
                }
            }

            beat += length;
        }

        return beat;
    }

    /// <summary>Writes a step grid from <paramref name="beat"/> on, <paramref name="step"/> beats a character; returns the beat after it.</summary>
    public double Hits(string grid, double beat, double step, int midi = 60, float velocity = 1f)
    {
        foreach (var c in grid)
        {
            var level = c switch
            {
                'x' => 1f,
                'X' => 1.3f,
                'o' => 0.55f,
                '.' or '-' => 0f,
                _ => -1f,
            };
            if (level < 0f)
            {
                continue;
            }

            if (level > 0f)
            {
                Note(beat, step, midi, velocity * level);
            }

            beat += step;
        }

        return beat;
    }
}
