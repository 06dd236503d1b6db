namespace Quiver.Platform.Rendering;

/// <summary>How a stroked line turns a corner.</summary>
public enum LineJoin
{
    /// <summary>A sharp corner; a very sharp one is cut flat instead, so it never spikes.</summary>
    Miter,

    /// <summary>The corner is rounded with the line's half width.</summary>
    Round,

    /// <summary>The corner is cut flat.</summary>
    Bevel,
}
