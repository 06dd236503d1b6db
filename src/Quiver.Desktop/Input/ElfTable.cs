namespace Quiver.Desktop.Input;

/// <summary>The two symbol tables of an ELF file.</summary>
internal enum ElfTable
{
    /// <summary>.symtab: every symbol, local ones included; gone from a stripped file.</summary>
    All,

    /// <summary>.dynsym: the exported symbols the dynamic loader resolves.</summary>
    Exported,
}
