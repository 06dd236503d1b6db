using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Raylib;

/// <summary>What a backdrop command draws, apart from its vertices (which are compared on their own).</summary>
internal readonly record struct BackdropShape(DrawKind Kind, int Count, Vector2 Center, float Size, Color Color)
{
    public static BackdropShape Of(in DrawCommand command) =>
        command.Kind == DrawKind.Triangles
            ? new BackdropShape(command.Kind, command.Count, default, 0f, default)
            : new BackdropShape(command.Kind, 0, command.Center, command.Size, command.Color);
}
