namespace Quiver.Platform.Diagnostics;

/// <summary>What a path names, as far as opening it for writing is concerned.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Directory,

    /// <summary>A pipe, socket or device: opening it can block or write somewhere else entirely.</summary>
    Other,
}
