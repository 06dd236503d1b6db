using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>A coloured point of a triangle, in world units.</summary>
public readonly record struct Vertex(Vector2 Position, Color Color);
