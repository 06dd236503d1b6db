namespace Quiver.Desktop.Input;

/// <summary>One line of the process's memory map: an address range, whether it runs code, and the file behind it.</summary>
internal readonly record struct MappedRegion(ulong Start, ulong End, bool Executable, string Path)
{
    public bool Contains(ulong address) => address >= Start && address < End;
}
