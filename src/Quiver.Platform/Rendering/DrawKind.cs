namespace Quiver.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A run of triangles: <see cref="DrawCommand.Count"/> vertices from <see cref="DrawCommand.Start"/>.</summary>
    Triangles,

    /// <summary>A filled circle (the backend picks the segment count from its size on screen).</summary>
    Circle,

    /// <summary>
    /// A laid-out text: <see cref="DrawCommand.Count"/> glyphs of <see cref="DrawList.Glyphs"/> from
    /// <see cref="DrawCommand.Start"/>, an em of <see cref="DrawCommand.Size"/> world units in <see cref="DrawCommand.Font"/>.
    /// </summary>
    Text,

    /// <summary>
    /// A kept <see cref="DrawCommand.Mesh"/> carried by <see cref="DrawCommand.Matrix"/> into world units and
    /// tinted by <see cref="DrawCommand.Color"/>.
    /// </summary>
    Mesh,

    /// <summary>What follows is cut to the rectangle <see cref="DrawCommand.Center"/> ± <see cref="DrawCommand.HalfSize"/>.</summary>
    Clip,

    /// <summary>What follows is no longer cut.</summary>
    ClipEnd,
}
