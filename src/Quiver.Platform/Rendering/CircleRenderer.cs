using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>A filled circle in the renderer's colour, drawn through the object's transform.</summary>
public sealed class CircleRenderer : Renderer
{
    /// <summary>Centre in the object's own units.</summary>
    public Vector2 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override void Draw(DrawList list) => new MeshWriter(list, Transform.WorldMatrix).Disc(Center, Radius, Color);
}
