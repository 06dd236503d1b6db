namespace Quiver.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A run of triangles: <see cref="DrawCommand.Count"/> vertices from <see cref="DrawCommand.Start"/>.</summary>
    Triangles,

    /// <summary>A filled circle (the backend picks the segment count from its size on screen).</summary>
    Circle,

    /// <summary>A line of text.</summary>
    Text,
}
