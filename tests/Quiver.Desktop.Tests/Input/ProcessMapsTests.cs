/*
 * Checks the parser of Linux process maps and its lookup from an address to the region that holds
 * it, first on a fixed sample and then on the map of the running process.
 */
using System.Runtime.InteropServices;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

public sealed class ProcessMapsTests
{
    /// <summary>
    /// The paths with a blank must be read whole. The last four lines are malformed, and addresses
    /// inside the ranges that three of them seem to give are looked up below to show that those
    /// lines yield no region.
    /// </summary>
    private const string Sample = """
        55d0a0000000-55d0a0002000 r--p 00000000 08:01 131 /usr/bin/dotnet
        7f3a10000000-7f3a1002d000 r--p 00000000 08:01 4242                       /opt/my game/libraylib.so
        7f3a1002d000-7f3a101b2000 r-xp 0002d000 08:01 4242                       /opt/my game/libraylib.so
        7f3a101b2000-7f3a10215000 r--p 001b2000 08:01 4242                       /opt/my game/libraylib.so
        7f3a10300000-7f3a10400000 rw-p 00000000 00:00 0
        7ffd00000000-7ffd00021000 rw-p 00000000 00:00 0                          [stack]
        not a line at all
        -7f3a40001000 r-xp 00000000 08:01 7 /no/start
        7f3a50001000-7f3a50000000 r-xp 00000000 08:01 7 /ends/before/it/starts
        7f3a60000000-7f3a60001000 r- 00000000 08:01 7 /short/permissions
        """;

    /// <summary>
    /// A region's end is exclusive: 0x7f3a101b1fff is the last byte of the code, and 0x7f3a101b2000
    /// already belongs to the read-only region after it.
    /// </summary>
    [Theory]
    [InlineData(0x7f3a1002d000UL, true, "/opt/my game/libraylib.so")]
    [InlineData(0x7f3a101b1fffUL, true, "/opt/my game/libraylib.so")]
    [InlineData(0x7f3a101b2000UL, false, "/opt/my game/libraylib.so")]
    [InlineData(0x7ffd00000010UL, false, "[stack]")]
    public void Finds_the_region_of_an_address(ulong address, bool executable, string path)
    {
        var region = ProcessMaps.Parse(Sample).Find(address);

        Assert.NotNull(region);
        Assert.Equal(executable, region.Value.Executable);
        Assert.Equal(path, region.Value.Path);
    }

    [Theory]
    [InlineData(0x7f3a10300010UL)] // anonymous memory names no file
    [InlineData(0x7f3a10215000UL)] // between regions
    [InlineData(0x1000UL)]
    [InlineData(0x7f3a40000800UL)]
    [InlineData(0x7f3a50000800UL)]
    [InlineData(0x7f3a60000800UL)]
    public void Knows_no_file_for_other_addresses(ulong address)
    {
        Assert.Null(ProcessMaps.Parse(Sample).Find(address));
    }

    [Fact]
    public void Reads_this_process_map()
    {
        // InitWindow is an exported function, so its address must fall in an executable region of
        // the library just loaded. If ReadSelf returns null, region is null too and the first
        // assertion fails.
        Assert.True(NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library));
        var function = NativeLibrary.GetExport(library, "InitWindow");

        var region = ProcessMaps.ReadSelf()?.Find((ulong)function);

        Assert.NotNull(region);
        Assert.True(region.Value.Executable);
        Assert.Equal("libraylib.so", Path.GetFileName(region.Value.Path));
    }
}
