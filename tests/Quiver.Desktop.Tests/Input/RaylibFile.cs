using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Quiver.Desktop.Input;

namespace Quiver.Desktop.Tests.Input;

/// <summary>The Linux x64 raylib library shipped in the build output, as a file and as loaded into this process.</summary>
internal static class RaylibFile
{
    public static readonly string[] Anchors = ["GetWindowHandle", "InitWindow"];

    private static readonly Lazy<byte[]> _bytes = new(() =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so")));

    private static readonly Lazy<LoadedSymbols> _loaded = new(() =>
    {
        Assert.True(NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library));
        var symbols = LoadedSymbols.TryOpen(library, Anchors, out var problem);
        Assert.True(symbols is not null, problem);
        return symbols;
    });

    /// <summary>A fresh copy, free to damage.</summary>
    public static byte[] Bytes() => (byte[])_bytes.Value.Clone();

    public static ElfImage Image()
    {
        var image = ElfImage.TryRead(_bytes.Value, out var problem);
        Assert.True(image is not null, problem);
        return image;
    }

    /// <summary>raylib as loaded here; its functions, GLFW's included, at their addresses in this process.</summary>
    public static LoadedSymbols Loaded => _loaded.Value;

    /// <summary>Turns the full symbol table into an empty section, as stripping leaves the file.</summary>
    public static void Strip(byte[] file)
    {
        var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            var type = file.AsSpan(offset + (i * 64) + 4, 4);
            if (BinaryPrimitives.ReadUInt32LittleEndian(type) == 2)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(type, 0);
            }
        }
    }
}
