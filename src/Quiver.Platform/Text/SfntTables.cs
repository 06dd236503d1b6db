/*
 * Validates a font file's header and table directory up front, then serves each table's bytes by
 * its four-character tag. Read builds the tag dictionary and rejects any entry outside the file,
 * so Required can slice without checking bounds again. The byte array is shared with the caller,
 * not copied.
 */
using System.Buffers.Binary;

namespace Quiver.Platform.Text;

/// <summary>The table directory of a TrueType or OpenType file: where each table's bytes are.</summary>
internal readonly struct SfntTables
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint OpenTypeVersion = 0x4F54544F; // "OTTO"
    private const uint AppleVersion = 0x74727565; // "true"

    private readonly byte[] _data;
    private readonly Dictionary<uint, (int Offset, int Length)> _tables;

    private SfntTables(byte[] data, Dictionary<uint, (int Offset, int Length)> tables)
    {
        _data = data;
        _tables = tables;
    }

    public static SfntTables Read(byte[] data)
    {
        var span = (ReadOnlySpan<byte>)data;
        if (span.Length < 12)
        {
            throw new InvalidDataException("too short for a font file");
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(span);
        if (version is not (TrueTypeVersion or OpenTypeVersion or AppleVersion))
        {
            throw new InvalidDataException("not a TrueType or OpenType font (a collection must be split first)");
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        // The count is 16 bits wide, so this sum cannot overflow an int, and passing it keeps each
        // 16-byte record slice below in range.
        if (12 + (count * 16) > span.Length)
        {
            throw new InvalidDataException("the table directory runs past the end of the file");
        }

        var tables = new Dictionary<uint, (int, int)>(count);
        for (var i = 0; i < count; i++)
        {
            var record = span.Slice(12 + (i * 16), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Testing the offset first keeps the subtraction from wrapping. In a 100-byte file,
            // offset 90 leaves 10 bytes, so length 20 is refused. Both casts to int below rely on
            // this.
            if (offset > (uint)span.Length || length > (uint)span.Length - offset)
            {
                throw new InvalidDataException("a table runs past the end of the file");
            }

            // A repeated tag replaces the earlier entry.
            tables[BinaryPrimitives.ReadUInt32BigEndian(record)] = ((int)offset, (int)length);
        }

        return new SfntTables(data, tables);
    }

    /// <summary>The bytes of a required table; <paramref name="minLength"/> guards the fixed fields read from it.</summary>
    public ReadOnlySpan<byte> Required(string tag, int minLength)
    {
        if (!_tables.TryGetValue(Tag(tag), out var table) || table.Length < minLength)
        {
            throw new InvalidDataException($"the '{tag}' table is missing or too short");
        }

        return _data.AsSpan(table.Offset, table.Length);
    }

    /// <summary>
    /// Packs the characters big-endian to match the key Read takes from the record: "head" gives
    /// 0x68656164. Needs at least four characters.
    /// </summary>
    private static uint Tag(string tag) => ((uint)tag[0] << 24) | ((uint)tag[1] << 16) | ((uint)tag[2] << 8) | tag[3];
}
