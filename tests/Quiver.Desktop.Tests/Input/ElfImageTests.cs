/*
 * Tests ElfImage on the shipped raylib library, whose bytes come from RaylibFile. The first test
 * reads the library as it is; the others patch or cut the bytes and read them with TryRead, which
 * returns null and names the problem when the structure does not hold together. Patches are
 * written at the offsets of the 64-bit little-endian ELF layout.
 */
using System.Buffers.Binary;
using System.Text;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

public sealed class ElfImageTests
{
    [Fact]
    public void Reads_exported_functions_and_the_hidden_ones_of_the_shipped_raylib()
    {
        var image = RaylibFile.Image();

        Assert.Equal(ElfImage.MachineX64, image.Machine);
        Assert.True(image.HasAllSymbols);
        // An exported function stands in both tables, and both lookups must lead to the same
        // symbol.
        Assert.True(image.TryFindFunction(ElfTable.All, "GetWindowHandle", out var anchor));
        Assert.True(image.TryFindFunction(ElfTable.Exported, "GetWindowHandle", out var exported));
        Assert.Equal(anchor, exported);
        Assert.True(anchor.IsGlobal);

        // GLFW is linked in, its functions local: in the full table only.
        Assert.True(image.TryFindFunction(ElfTable.All, "glfwSetMouseButtonCallback", out var setter));
        Assert.False(setter.IsGlobal);
        Assert.InRange(setter.Size, 1UL, 256UL);
        Assert.True(image.IsExecutable(setter.Section));
        Assert.False(image.TryFindFunction(ElfTable.Exported, "glfwSetMouseButtonCallback", out _));
        Assert.False(image.TryFindFunction(ElfTable.All, "glfwNoSuchFunction", out _));
        Assert.False(image.TryFindFunction(ElfTable.All, "CORE", out _)); // raylib's state: data, not a function
        Assert.False(image.IsExecutable(0));
        Assert.False(image.IsExecutable(-1));
        // Valid indexes run from 0 to 30, so 31 is the first one past the end. Index 0 is ELF's
        // null section, which holds no code.
        Assert.False(image.IsExecutable(31)); // the file has 31 sections
        Assert.False(image.IsExecutable(10_000));
    }

    [Fact]
    public void Refuses_a_name_that_two_functions_carry()
    {
        var file = RaylibFile.Bytes();
        // Two functions now carry the key callback's name. The lookup has to fail rather than pick
        // one, while a neighbour that was not renamed is still found.
        Rename(file, "glfwSetScrollCallback", "glfwSetKeyCallback");

        var image = ElfImage.TryRead(file, out _)!;

        Assert.False(image.TryFindFunction(ElfTable.All, "glfwSetKeyCallback", out _));
        Assert.True(image.TryFindFunction(ElfTable.All, "glfwSetCursorPosCallback", out _));
    }

    [Fact]
    public void A_stripped_file_keeps_only_its_exports()
    {
        var file = RaylibFile.Bytes();
        RaylibFile.Strip(file);

        var image = ElfImage.TryRead(file, out _)!;

        Assert.False(image.HasAllSymbols);
        Assert.False(image.TryFindFunction(ElfTable.All, "glfwSetKeyCallback", out _));
        Assert.True(image.TryFindFunction(ElfTable.Exported, "InitWindow", out _));
    }

    /// <summary>
    /// The offsets are, in order, the magic number, the class (1 is 32-bit), the byte order (2 is
    /// big-endian), the file type (2 is an executable, 3 a shared library), the size of a section
    /// header (72 instead of 64) and the low byte of their count (255 instead of 31).
    /// </summary>
    [Theory]
    [InlineData(0, 0x00, "not an ELF file")]
    [InlineData(4, 0x01, "not a 64-bit little-endian ELF file")]
    [InlineData(5, 0x02, "not a 64-bit little-endian ELF file")]
    [InlineData(16, 0x02, "not a shared library")]
    [InlineData(0x3A, 0x40 + 8, "its section headers lie outside the file")]
    [InlineData(0x3C, 0xFF, "its section headers lie outside the file")]
    public void Refuses_a_damaged_header(int offset, byte value, string problem)
    {
        var file = RaylibFile.Bytes();
        file[offset] = value;

        Assert.Null(ElfImage.TryRead(file, out var found));
        Assert.Equal(problem, found);
    }

    /// <summary>
    /// 32 bytes end inside the 64-byte file header; 64 KiB keep that header but lose what lies
    /// further on.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(64 * 1024)]
    public void Refuses_a_cut_off_file(int length)
    {
        var file = RaylibFile.Bytes();

        Assert.Null(ElfImage.TryRead(file.AsSpan(0, length), out var problem));
        Assert.NotEmpty(problem);
    }

    /// <summary>
    /// Fields are offsets into the table's section header: 32 is the size, 40 the index of the
    /// section with the names, 56 the entry size. A symbol takes 24 bytes, so a size of 25 leaves
    /// one over, and an entry size of 16 is wrong.
    /// </summary>
    [Theory]
    [InlineData(32, 2_500_000UL, "a symbol table lies outside the file")] // its size
    [InlineData(32, 25UL, "a symbol table lies outside the file")] // not a whole number of entries
    [InlineData(56, 16UL, "a symbol table lies outside the file")] // its entry size
    [InlineData(40, 0UL, "a symbol table's names lie outside the file")] // its names: the null section
    [InlineData(40, 31UL, "a symbol table lies outside the file")] // its names: past the last section
    public void Refuses_an_exported_symbol_table_that_does_not_fit(int field, ulong value, string problem)
    {
        var file = RaylibFile.Bytes();
        var header = ExportedTableHeader(file);
        // The link at 40 is four bytes wide; writing eight would also overwrite the field after
        // it.
        if (field == 40)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(header[field..], (uint)value);
        }
        else
        {
            BinaryPrimitives.WriteUInt64LittleEndian(header[field..], value);
        }

        Assert.Null(ElfImage.TryRead(file, out var found));
        Assert.Equal(problem, found);
    }

    /// <summary>
    /// Returns a view into the array and not a copy, so what the caller writes to it changes the
    /// file that is read next.
    /// </summary>
    private static Span<byte> ExportedTableHeader(byte[] file)
    {
        // The file header holds the offset of the section headers at 0x28 and their count at 0x3C.
        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            var header = file.AsSpan(sections + (i * 64), 64);
            // Type 11 marks the dynamic symbol table, the one that lists the exports.
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) == 11)
            {
                return header;
            }
        }

        throw new InvalidOperationException("no .dynsym");
    }

    /// <summary>Rewrites a name in the string table, keeping its length by padding with zeros.</summary>
    private static void Rename(byte[] file, string from, string to)
    {
        // The zeros on both sides make it match a whole name and not the tail of a longer one.
        var old = Encoding.ASCII.GetBytes("\0" + from + "\0");
        var at = file.AsSpan().IndexOf(old);
        Assert.True(at >= 0);
        Assert.Equal(-1, file.AsSpan(at + 1).IndexOf(old)); // the only copy
        // Symbols refer to names by offset, so nothing may move. The old name takes 23 bytes with
        // its two zeros and the new one 19 with its leading zero, which leaves four zeros, the
        // first of them ending the name. The new name must not be longer than the old.
        var replacement = new byte[old.Length];
        Encoding.ASCII.GetBytes("\0" + to).CopyTo(replacement, 0);
        replacement.CopyTo(file, at);
    }
}
