using System.Runtime.InteropServices;

namespace Quiver.Desktop.Input;

/// <summary>
/// Every function of a loaded shared library, the ones it does not export included, at its address in this
/// process. The library's file is found through the memory map and read for its full symbol table; the load
/// base comes from exported anchor functions, whose addresses the dynamic loader gives. Nothing is trusted
/// unless it checks out: the processor, both symbol tables agreeing on each anchor, every anchor giving the
/// same page-aligned base, and each function found lying wholly in code mapped from that same file.
/// </summary>
internal sealed class LoadedSymbols
{
    private const ulong PageSize = 4096;

    private readonly ElfImage _image;
    private readonly ProcessMaps _maps;
    private readonly string _path;
    private readonly ulong _base;

    private LoadedSymbols(ElfImage image, ProcessMaps maps, string path, ulong loadBase)
    {
        _image = image;
        _maps = maps;
        _path = path;
        _base = loadBase;
    }

    /// <summary>The functions of the library behind <paramref name="library"/> (a handle from <see cref="NativeLibrary"/>).</summary>
    public static LoadedSymbols? TryOpen(nint library, IReadOnlyList<string> anchors, out string problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            problem = "its symbols are only read on Linux";
            return null;
        }

        var machine = MachineOfThisProcess();
        if (machine == 0)
        {
            problem = $"its symbols are not read on {RuntimeInformation.ProcessArchitecture}";
            return null;
        }

        var addresses = new (string Name, ulong Address)[anchors.Count];
        for (var i = 0; i < anchors.Count; i++)
        {
            if (!NativeLibrary.TryGetExport(library, anchors[i], out var address))
            {
                problem = $"it does not export {anchors[i]}";
                return null;
            }

            addresses[i] = (anchors[i], (ulong)address);
        }

        var maps = ProcessMaps.ReadSelf();
        if (maps?.Find(addresses[0].Address) is not { } region)
        {
            problem = "the memory map does not show where it was loaded from";
            return null;
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(region.Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"its file cannot be read ({ex.Message})";
            return null;
        }

        var image = ElfImage.TryRead(file, out problem);
        return image is null ? null : TryCreate(image, machine, maps, region.Path, addresses, out problem);
    }

    /// <summary>Checks an image against where its anchors were loaded.</summary>
    public static LoadedSymbols? TryCreate(ElfImage image, ushort machine, ProcessMaps maps, string path, ReadOnlySpan<(string Name, ulong Address)> anchors, out string problem)
    {
        if (image.Machine != machine)
        {
            problem = "it is built for another processor";
            return null;
        }

        if (!image.HasAllSymbols)
        {
            problem = "it is stripped of its symbol table";
            return null;
        }

        ulong? loadBase = null;
        foreach (var (name, address) in anchors)
        {
            if (!image.TryFindFunction(ElfTable.All, name, out var symbol) || !symbol.IsGlobal
                || !image.TryFindFunction(ElfTable.Exported, name, out var exported) || exported != symbol)
            {
                problem = $"its two symbol tables disagree on {name}";
                return null;
            }

            var candidate = address - symbol.Value;
            if (candidate % PageSize != 0 || (loadBase is { } known && known != candidate))
            {
                problem = $"{name} is not where its symbol says";
                return null;
            }

            loadBase = candidate;
        }

        if (loadBase is not { } found)
        {
            problem = "no anchor to place it by";
            return null;
        }

        problem = "";
        return new LoadedSymbols(image, maps, path, found);
    }

    /// <summary>The address of function <paramref name="name"/>, once it checks out.</summary>
    public bool TryFind(string name, out nint address, out string problem)
    {
        address = 0;
        if (!_image.TryFindFunction(ElfTable.All, name, out var symbol))
        {
            problem = $"it has no single function {name}";
            return false;
        }

        var start = _base + symbol.Value;
        if (!_image.IsExecutable(symbol.Section) || _maps.Find(start) is not { } region
            || !region.Executable || region.Path != _path || symbol.Size > region.End - start)
        {
            problem = $"{name} does not lie in its code";
            return false;
        }

        address = (nint)start;
        problem = "";
        return true;
    }

    private static ushort MachineOfThisProcess() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => ElfImage.MachineX64,
        Architecture.Arm64 => ElfImage.MachineArm64,
        _ => 0,
    };
}
