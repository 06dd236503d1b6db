/*
 * Picks the best-ranked subtable from the table's encoding records, then expands its ranges into
 * one dictionary entry per codepoint. All numbers are big-endian, and subtable offsets count from
 * the start of the cmap table. A font with neither supported format raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Quiver.Platform.Text;

/// <summary>
/// Reads a font's 'cmap' table into codepoint → glyph pairs. Full Unicode (format 12) is preferred over the
/// Basic Multilingual Plane (format 4); the other formats are for legacy platforms and are not read.
/// </summary>
internal static class CharacterMap
{
    public static Dictionary<int, int> Read(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + (i * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // The format number takes two bytes, so a record pointing past the end is skipped and
            // the others still get a chance.
            if (offset + 2 > cmap.Length)
            {
                continue;
            }

            var rank = Rank(platform, encoding, BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]));
            // The strict comparison keeps the first of equally ranked subtables and never accepts
            // rank 0, which marks an unsupported combination.
            if (rank > bestRank)
            {
                (best, bestRank) = (offset, rank);
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("the font has no Unicode character map");
        }

        var map = new Dictionary<int, int>();
        var table = cmap[best..];
        if (BinaryPrimitives.ReadUInt16BigEndian(table) == 12)
        {
            ReadFormat12(table, map);
        }
        else
        {
            ReadFormat4(table, map);
        }

        return map;
    }

    private static int Rank(int platform, int encoding, int format) => (platform, encoding, format) switch
    {
        (3, 10, 12) or (0, _, 12) => 3,
        (3, 1, 4) => 2,
        (0, _, 4) => 1,
        _ => 0,
    };

    /// <summary>
    /// Format 4 stores parallel arrays of 16-bit values, one entry per segment, after a 14-byte
    /// header.
    /// </summary>
    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        // The extra 2 skips a padding word after the end codes. With 2 segments, ends begin at 14,
        // starts at 20, deltas at 24 and range offsets at 28.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + (s * 2))..]);
            var start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + (s * 2))..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + (s * 2))..]);
            var rangeAt = rangeOffsets + (s * 2);
            var range = BinaryPrimitives.ReadUInt16BigEndian(table[rangeAt..]);
            // The counter is an int so that it can step past 0xFFFF without wrapping; 0xFFFF
            // itself only closes the segment list and is not mapped.
            for (var c = (int)start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // Glyph numbers wrap modulo 65536: codepoint 65 with delta -29 gives 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the range offset's own position, into the glyph array after it.
                    var at = rangeAt + range + ((c - start) * 2);
                    // For example, rangeAt 28, range 4 and the fourth codepoint of the segment
                    // give 28 + 4 + 6 = 38.
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // Zero means a missing glyph, so delta must not turn it into a real one.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }
    }

    /// <summary>
    /// Format 12 has a 16-byte header, then 12-byte groups of first codepoint, last codepoint and
    /// first glyph.
    /// </summary>
    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = table.Slice(16 + (g * 12), 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            // Clamping to the last Unicode codepoint while still unsigned keeps the cast from
            // going negative and bounds the loop.
            var end = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), 0x10FFFF);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end; c++)
            {
                // Glyphs run in step with codepoints: a group starting at 0x1F600 with glyph 500
                // maps 0x1F602 to 502.
                map[c] = glyph + (c - start);
            }
        }
    }
}
