using System.Globalization;

namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Note names and MIDI numbers to frequencies, in equal temperament with A4 = 440 Hz (MIDI 69, C4 = 60).</summary>
public static class Pitch
{
    private static readonly int[] _letterSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>"C4" → 60, "F#3" → 54, "Bb2" → 46; a letter, any sharps (#) or flats (b), an octave.</summary>
    public static int Midi(string name) => Midi(name.AsSpan());

    public static int Midi(ReadOnlySpan<char> name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        var semitone = _letterSemitones[letter - 'A'];
        var i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++)
        {
            semitone += name[i] == '#' ? 1 : -1;
        }

        if (!int.TryParse(name[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        return ((octave + 1) * 12) + semitone;
    }
}
