/*
 * Checks how functions that a library does not export are found in memory: the library's base is
 * worked out from the addresses of exported anchors, and a symbol's value in the file is added to
 * it. Most tests pair the real library file with an invented memory map, so addresses are
 * predictable and one thing at a time can be made wrong. The last test uses the library as loaded
 * in this process. Refusals are checked by their exact problem text.
 */
using System.Runtime.InteropServices;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

public sealed class LoadedSymbolsTests
{
    /// <summary>
    /// The start of the first line in _maps, and a multiple of the page size. Change the two
    /// together, or the anchors and the map will no longer describe the same library.
    /// </summary>
    private const ulong Base = 0x7f3a10000000;
    private const string Path = "/opt/game/libraylib.so";

    // The shipped file's segments: headers and data read-only, code from 0x2d000 to 0x1b2000.
    private static readonly ProcessMaps _maps = ProcessMaps.Parse("""
        7f3a10000000-7f3a1002d000 r--p 00000000 08:01 42 /opt/game/libraylib.so
        7f3a1002d000-7f3a101b2000 r-xp 0002d000 08:01 42 /opt/game/libraylib.so
        7f3a101b2000-7f3a10215000 r--p 001b2000 08:01 42 /opt/game/libraylib.so
        """);

    private readonly ElfImage _image = RaylibFile.Image();

    [Fact]
    public void Places_hidden_functions_by_the_exported_anchors()
    {
        var symbols = Create(_image, Anchors(0, 0), out var problem);

        Assert.True(symbols is not null, problem);
        Assert.True(symbols.TryFind("glfwSetKeyCallback", out var address, out problem), problem);
        _image.TryFindFunction(ElfTable.All, "glfwSetKeyCallback", out var setter);
        Assert.Equal((nint)(Base + setter.Value), address);
    }

    [Theory]
    [InlineData(0x1000UL, 0UL)] // the anchors give two different bases
    [InlineData(0x10UL, 0x10UL)] // a base off a page boundary
    public void Refuses_anchors_that_are_not_where_their_symbols_say(ulong shiftFirst, ulong shiftSecond)
    {
        // A shift of 0x1000 is a whole page, so the first anchor's base looks sound by itself and
        // only the second anchor's, 0x1000 lower, gives it away. With 0x10 on both, the anchors
        // agree and only the alignment is wrong.
        Assert.Null(Create(_image, Anchors(shiftFirst, shiftSecond), out var problem));
        Assert.EndsWith("is not where its symbol says", problem);
    }

    [Fact]
    public void Refuses_an_anchor_the_two_tables_disagree_on()
    {
        var anchors = new[] { ("glfwSetKeyCallback", Base) }; // in the full table, but not exported

        Assert.Null(LoadedSymbols.TryCreate(_image, ElfImage.MachineX64, _maps, Path, anchors, out var problem));
        Assert.Equal("its two symbol tables disagree on glfwSetKeyCallback", problem);
    }

    [Fact]
    public void Refuses_a_library_for_another_processor()
    {
        Assert.Null(LoadedSymbols.TryCreate(_image, ElfImage.MachineArm64, _maps, Path, Anchors(0, 0), out var problem));
        Assert.Equal("it is built for another processor", problem);
    }

    [Fact]
    public void Refuses_a_stripped_library()
    {
        var file = RaylibFile.Bytes();
        RaylibFile.Strip(file);

        Assert.Null(Create(ElfImage.TryRead(file, out _)!, Anchors(0, 0), out var problem));
        Assert.Equal("it is stripped of its symbol table", problem);
    }

    [Theory]
    [InlineData("7f3a1002d000-7f3a101b2000 r--p 0002d000 08:01 42 /opt/game/libraylib.so")] // not code
    [InlineData("7f3a1002d000-7f3a101b2000 r-xp 0002d000 08:01 42 /opt/other/libraylib.so")] // another file
    [InlineData("7f3a1002d000-7f3a1019ae28 r-xp 0002d000 08:01 42 /opt/game/libraylib.so")] // its last byte is past the code
    public void Refuses_a_function_that_does_not_lie_in_the_library_code(string codeLine)
    {
        // Creation succeeds even with these maps; the refusal comes when a function is looked up.
        var symbols = LoadedSymbols.TryCreate(_image, ElfImage.MachineX64, ProcessMaps.Parse(codeLine), Path, Anchors(0, 0), out _)!;
        // The end of a region is exclusive. The function's last byte is at 0x7f3a1019ae28, so a
        // region ending at ...ae29 just holds it, while the third case, ending at ...ae28, is one
        // byte short.
        var whole = ProcessMaps.Parse("7f3a1002d000-7f3a1019ae29 r-xp 0002d000 08:01 42 /opt/game/libraylib.so");
        Assert.True(LoadedSymbols.TryCreate(_image, ElfImage.MachineX64, whole, Path, Anchors(0, 0), out _)!.TryFind("glfwSetKeyCallback", out _, out _));

        Assert.False(symbols.TryFind("glfwSetKeyCallback", out _, out var problem));
        Assert.Equal("glfwSetKeyCallback does not lie in its code", problem);
        // A name that is not in the table gets its own message, so the two kinds of failure can be
        // told apart.
        Assert.False(symbols.TryFind("glfwNoSuchFunction", out _, out problem));
        Assert.Equal("it has no single function glfwNoSuchFunction", problem);
    }

    [Fact]
    public void Finds_the_glfw_setters_in_the_loaded_raylib_at_their_code()
    {
        Assert.True(GlfwSetters.TryFind(RaylibFile.Loaded, out var setters, out var problem), problem);

        // The code at each address is the function's code in the file (code is not relocated, and in this
        // library a code address is also its offset in the file).
        var file = RaylibFile.Bytes();
        foreach (var (name, address) in new[]
        {
            ("glfwSetKeyCallback", setters.Key),
            ("glfwSetMouseButtonCallback", setters.MouseButton),
            ("glfwSetCursorPosCallback", setters.CursorPos),
            ("glfwSetScrollCallback", setters.Scroll),
        })
        {
            _image.TryFindFunction(ElfTable.All, name, out var symbol);
            // Takes the symbol's full size, so the whole function is compared and not just its
            // first bytes.
            var loaded = new byte[symbol.Size];
            Marshal.Copy(address, loaded, 0, loaded.Length);
            Assert.Equal(file.AsSpan((int)symbol.Value, (int)symbol.Size).ToArray(), loaded);
        }
    }

    private static LoadedSymbols? Create(ElfImage image, (string, ulong)[] anchors, out string problem) =>
        LoadedSymbols.TryCreate(image, ElfImage.MachineX64, _maps, Path, anchors, out problem);

    /// <summary>
    /// Gives the addresses a loader would report for the anchors with the library at Base, each
    /// moved by its shift. Zero shifts make a consistent pair.
    /// </summary>
    private (string, ulong)[] Anchors(ulong shiftFirst, ulong shiftSecond)
    {
        _image.TryFindFunction(ElfTable.All, RaylibFile.Anchors[0], out var first);
        _image.TryFindFunction(ElfTable.All, RaylibFile.Anchors[1], out var second);
        return [(RaylibFile.Anchors[0], Base + first.Value + shiftFirst), (RaylibFile.Anchors[1], Base + second.Value + shiftSecond)];
    }
}
