namespace Quiver.Desktop.Input;

/// <summary>A function symbol of an ELF file: its address relative to the load base, its size and its section.</summary>
internal readonly record struct ElfSymbol(ulong Value, ulong Size, bool IsGlobal, int Section);
