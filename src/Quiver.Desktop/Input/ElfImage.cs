/*
 * Parses a shared library's bytes into two name-to-function tables, which LoadedSymbols compares
 * on its anchors and then searches for functions the library does not export. TryRead checks the
 * file header, walks the section headers once, noting which sections are executable, and hands
 * each symbol table section to ReadSymbols, which fills the matching dictionary. Any failed range
 * check ends the read with null and a reason. Once built, an image is only queried and keeps no
 * reference to the file's bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quiver.Desktop.Input;

/// <summary>
/// The function symbols of a 64-bit little-endian ELF file, read from its section headers. Every offset and
/// size is checked against the file, so a damaged file is refused with a reason rather than misread.
/// </summary>
internal sealed class ElfImage
{
    public const ushort MachineX64 = 62;
    public const ushort MachineArm64 = 183;

    private const int HeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableType = 2;
    private const uint StringTableType = 3;
    private const uint DynamicSymbolTableType = 11;
    private const ulong ExecutableFlag = 0x4;
    private const ushort SharedObjectType = 3;
    private const int FunctionType = 2;
    private const int LocalBinding = 0;
    private const int GlobalBinding = 1;
    private const int WeakBinding = 2;

    /// <summary>
    /// Maps a name to its function, or to a default entry when the name came up more than once.
    /// Empty for a stripped file, which TryRead still accepts.
    /// </summary>
    private readonly Dictionary<string, ElfSymbol> _all;
    private readonly Dictionary<string, ElfSymbol> _exported;
    /// <summary>
    /// Indexed by section number, the same number ElfSymbol.Section carries.
    /// </summary>
    private readonly bool[] _executable;

    private ElfImage(ushort machine, bool[] executable, Dictionary<string, ElfSymbol> all, Dictionary<string, ElfSymbol> exported)
    {
        Machine = machine;
        _executable = executable;
        _all = all;
        _exported = exported;
    }

    public ushort Machine { get; }

    /// <summary>Whether the file has its full symbol table (a stripped file keeps only the exported one).</summary>
    public bool HasAllSymbols => _all.Count > 0;

    /// <summary>Reads a shared object; null with <paramref name="problem"/> set when it is not one this reader can trust.</summary>
    public static ElfImage? TryRead(ReadOnlySpan<byte> file, out string problem)
    {
        // The length test must come first: it keeps the fixed header reads below, up to offset
        // 0x3C, inside the span.
        if (file.Length < HeaderSize || !file[..4].SequenceEqual("\u007fELF"u8))
        {
            problem = "not an ELF file";
            return null;
        }

        if (file[4] != 2 || file[5] != 1)
        {
            problem = "not a 64-bit little-endian ELF file";
            return null;
        }

        if (U16(file, 16) != SharedObjectType)
        {
            problem = "not a shared library";
            return null;
        }

        var sectionOffset = U64(file, 0x28);
        var sectionEntry = U16(file, 0x3A);
        var sectionCount = U16(file, 0x3C);
        // The count is 16 bits wide, so the table is at most 65535 * 64 = 4194240 bytes and the
        // product cannot overflow. Once Fits passes, the offset is no larger than the file's
        // length, so the int casts below lose nothing.
        if (sectionEntry != SectionHeaderSize || !Fits(file, sectionOffset, (ulong)sectionCount * SectionHeaderSize))
        {
            problem = "its section headers lie outside the file";
            return null;
        }

        var sections = file.Slice((int)sectionOffset, sectionCount * SectionHeaderSize);
        var executable = new bool[sectionCount];
        var all = new Dictionary<string, ElfSymbol>(StringComparer.Ordinal);
        var exported = new Dictionary<string, ElfSymbol>(StringComparer.Ordinal);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections.Slice(i * SectionHeaderSize, SectionHeaderSize);
            // Recorded for every section, before the type test skips those that are not symbol
            // tables.
            executable[i] = (U64(header, 8) & ExecutableFlag) != 0;
            var type = U32(header, 4);
            if (type is not (SymbolTableType or DynamicSymbolTableType))
            {
                continue;
            }

            // Sections of the same type share one dictionary, so a name repeated across them also
            // counts as a duplicate.
            var table = type == SymbolTableType ? all : exported;
            if (!ReadSymbols(file, sections, header, sectionCount, table, out problem))
            {
                return null;
            }
        }

        // Also catches a file with no sections at all, for which the loop never runs.
        if (exported.Count == 0)
        {
            problem = "it exports no functions";
            return null;
        }

        problem = "";
        return new ElfImage(U16(file, 18), executable, all, exported);
    }

    /// <summary>
    /// Finds the one function called <paramref name="name"/>; false when there is none, or more than one
    /// (two files' local functions of the same name), in which case nobody can say which is meant.
    /// </summary>
    public bool TryFindFunction(ElfTable table, string name, out ElfSymbol symbol)
    {
        // A name seen twice is kept with size 0, which no real entry has.
        return (table == ElfTable.All ? _all : _exported).TryGetValue(name, out symbol) && symbol.Size != 0;
    }

    /// <summary>Whether a section holds code.</summary>
    public bool IsExecutable(int section) => (uint)section < (uint)_executable.Length && _executable[section];

    private static bool ReadSymbols(
        ReadOnlySpan<byte> file,
        ReadOnlySpan<byte> sections,
        ReadOnlySpan<byte> header,
        int sectionCount,
        Dictionary<string, ElfSymbol> table,
        out string problem)
    {
        var offset = U64(header, 24);
        var size = U64(header, 32);
        var link = U32(header, 40);
        // The size must be a whole number of entries, or the last Slice in the loop would run past
        // the end. The link is checked because it indexes the section headers next.
        if (U64(header, 56) != SymbolSize || size % SymbolSize != 0 || !Fits(file, offset, size) || link >= sectionCount)
        {
            problem = "a symbol table lies outside the file";
            return false;
        }

        var stringHeader = sections.Slice((int)link * SectionHeaderSize, SectionHeaderSize);
        var stringOffset = U64(stringHeader, 24);
        var stringSize = U64(stringHeader, 32);
        if (U32(stringHeader, 4) != StringTableType || !Fits(file, stringOffset, stringSize))
        {
            problem = "a symbol table's names lie outside the file";
            return false;
        }

        var strings = file.Slice((int)stringOffset, (int)stringSize);
        var symbols = file.Slice((int)offset, (int)size);
        for (var at = 0; at < symbols.Length; at += SymbolSize)
        {
            var entry = symbols.Slice(at, SymbolSize);
            var info = entry[4];
            // The info byte packs two values: 0x12 gives binding 1 (global) and type 2 (function).
            var binding = info >> 4;
            var section = U16(entry, 6);
            var value = U64(entry, 8);
            var length = U64(entry, 16);
            // Section 0 marks a symbol defined in some other library. Dropping zero lengths here
            // is what leaves size 0 free to mark duplicates.
            if ((info & 0xF) != FunctionType || binding is not (LocalBinding or GlobalBinding or WeakBinding) || section == 0 || length == 0)
            {
                continue;
            }

            var nameAt = U32(entry, 0);
            if (nameAt >= strings.Length)
            {
                problem = "a symbol's name lies outside its table";
                return false;
            }

            var rest = strings[(int)nameAt..];
            var end = rest.IndexOf((byte)0);
            // Skips an empty name (0) and one with no terminator before the table ends (-1).
            if (end <= 0)
            {
                continue;
            }

            var name = Encoding.UTF8.GetString(rest[..end]);
            // On a repeat, the default entry replaces the first one and the key stays, so a third
            // occurrence fails TryAdd too and the name remains ambiguous. Weak symbols count as
            // global.
            if (!table.TryAdd(name, new ElfSymbol(value, length, binding != LocalBinding, section)))
            {
                table[name] = default;
            }
        }

        problem = "";
        return true;
    }

    /// <summary>
    /// Subtracts rather than adding offset and length, whose sum could wrap around. For a 100-byte
    /// file, offset 90 with length 20 fails because only 10 bytes remain; offset 100 with length 0
    /// passes.
    /// </summary>
    private static bool Fits(ReadOnlySpan<byte> file, ulong offset, ulong length) =>
        offset <= (ulong)file.Length && length <= (ulong)file.Length - offset;

    /// <summary>
    /// These readers do no range check of their own beyond the span's, which throws, so callers
    /// must validate offsets first.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16LittleEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);

    private static ulong U64(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt64LittleEndian(data[at..]);
}
