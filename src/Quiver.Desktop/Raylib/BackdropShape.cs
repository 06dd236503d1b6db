using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// What a backdrop command draws, apart from a triangle command's vertices (which are compared on their
/// own). A mesh is known by itself and the times it was filled, so a mesh cut again never passes for the old one.
/// </summary>
internal readonly record struct BackdropShape(DrawKind Kind, int Count, Vector2 Center, float Size, Color Color, TriangleMesh? Mesh, int MeshVersion, Matrix3x2 Matrix)
{
    public static BackdropShape Of(in DrawCommand command) => command.Kind switch
    {
        DrawKind.Triangles => new BackdropShape(command.Kind, command.Count, default, 0f, default, null, 0, default),
        DrawKind.Mesh => new BackdropShape(command.Kind, command.Count, default, 0f, command.Color, command.Mesh, command.Mesh!.Version, command.Matrix),
        _ => new BackdropShape(command.Kind, 0, command.Center, command.Size, command.Color, null, 0, default),
    };
}
