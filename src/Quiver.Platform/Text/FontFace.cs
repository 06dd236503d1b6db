using System.Buffers.Binary;

namespace Quiver.Platform.Text;

/// <summary>
/// One font file, read for what laying text out needs: which glyph draws a codepoint, how far each glyph
/// advances, and the line metrics. Values are in font units (<see cref="UnitsPerEm"/> to the em). The file's
/// bytes stay available for a backend that rasterizes the glyphs.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> _glyphs;
    private readonly ushort[] _advances;

    private FontFace(string name, byte[] data, Dictionary<int, int> glyphs, ushort[] advances)
    {
        Name = name;
        Data = data;
        _glyphs = glyphs;
        _advances = advances;
        Codepoints = [.. glyphs.Keys.Order()];
    }

    public string Name { get; }

    /// <summary>The whole font file.</summary>
    public ReadOnlyMemory<byte> Data { get; }

    public int UnitsPerEm { get; private init; }

    /// <summary>Height above the baseline that lines make room for.</summary>
    public int Ascent { get; private init; }

    /// <summary>Depth below the baseline that lines make room for; negative, as fonts store it.</summary>
    public int Descent { get; private init; }

    public int LineGap { get; private init; }

    /// <summary>Baseline to baseline: ascent, depth and gap.</summary>
    public int LineHeight => Ascent - Descent + LineGap;

    public int GlyphCount => _advances.Length;

    /// <summary>Every codepoint the font draws, in ascending order.</summary>
    public IReadOnlyList<int> Codepoints { get; }

    /// <summary>Reads a TrueType (glyf) or OpenType (CFF) font file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font this reader understands.</exception>
    public static FontFace Load(string name, byte[] data)
    {
        try
        {
            var tables = SfntTables.Read(data);
            var head = tables.Required("head", 54);
            if (BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != 0x5F0F3CF5)
            {
                throw new InvalidDataException("the 'head' table has a wrong magic number");
            }

            var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
            if (unitsPerEm is < 16 or > 16384)
            {
                throw new InvalidDataException($"{unitsPerEm} units to the em is out of range");
            }

            var hhea = tables.Required("hhea", 36);
            var glyphCount = BinaryPrimitives.ReadUInt16BigEndian(tables.Required("maxp", 6)[4..]);
            var metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
            if (metricCount == 0 || metricCount > glyphCount)
            {
                throw new InvalidDataException("the 'hhea' table counts no horizontal metrics or more than there are glyphs");
            }

            var glyphs = CharacterMap.Read(tables.Required("cmap", 4));
            glyphs = glyphs.Where(pair => pair.Value < glyphCount).ToDictionary();
            return new FontFace(name, data, glyphs, ReadAdvances(tables.Required("hmtx", metricCount * 4), metricCount, glyphCount))
            {
                UnitsPerEm = unitsPerEm,
                Ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
                Descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]),
                LineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]),
            };
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException($"font '{name}': a table points past its own end", e);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"font '{name}': {e.Message}", e);
        }
    }

    /// <returns>False when the font has no glyph for <paramref name="codepoint"/>.</returns>
    public bool TryGetGlyph(int codepoint, out int glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>How far the pen moves after <paramref name="glyph"/>, in font units.</summary>
    public int Advance(int glyph) => _advances[glyph];

    private static ushort[] ReadAdvances(ReadOnlySpan<byte> hmtx, int metricCount, int glyphCount)
    {
        // Glyphs past the last full metric all share its advance (monospaced tails, ideographs).
        var advances = new ushort[glyphCount];
        for (var g = 0; g < glyphCount; g++)
        {
            advances[g] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(Math.Min(g, metricCount - 1) * 4)..]);
        }

        return advances;
    }
}
