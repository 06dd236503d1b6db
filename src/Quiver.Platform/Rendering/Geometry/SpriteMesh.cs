using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// A sprite's shapes cut once. Only its circles depend on the detail they are seen at, so the mesh holds
/// for the whole range of pixels per unit over which every circle keeps its segment count, and is cut
/// again only outside it.
/// </summary>
internal sealed class SpriteMesh
{
    private const int SearchSteps = 40;

    private float _lowest = float.PositiveInfinity;
    private float _highest = float.NegativeInfinity;

    public TriangleMesh Mesh { get; } = new();

    /// <summary>The mesh for the shapes seen at <paramref name="pixelsPerUnit"/> of their own units.</summary>
    public TriangleMesh For(ReadOnlySpan<SpriteShape> shapes, float pixelsPerUnit)
    {
        if (!(pixelsPerUnit >= _lowest && pixelsPerUnit <= _highest))
        {
            var list = MeshBaker.Begin(pixelsPerUnit);
            SpritePainter.Draw(list, shapes, Matrix3x2.Identity, Color.White);
            MeshBaker.Bake(list, Mesh);
            (_lowest, _highest) = (0f, float.PositiveInfinity);
            foreach (var shape in shapes)
            {
                if (shape.Kind == SpriteShapeKind.Circle)
                {
                    Narrow(shape.Radius, pixelsPerUnit);
                }
            }
        }

        return Mesh;
    }

    /// <summary>Shrinks the range to where a circle of <paramref name="radius"/> keeps the count it has at <paramref name="pixelsPerUnit"/>.</summary>
    private void Narrow(float radius, float pixelsPerUnit)
    {
        if (!(radius > 0f))
        {
            return;
        }

        var count = CurveSegments.Circle(radius * pixelsPerUnit);

        // The count only grows with the size, so each end is found by halving: low and high always keep it.
        var (keeps, loses) = (pixelsPerUnit, 0f);
        for (var i = 0; i < SearchSteps; i++)
        {
            var middle = (keeps + loses) * 0.5f;
            (keeps, loses) = CurveSegments.Circle(radius * middle) == count ? (middle, loses) : (keeps, middle);
        }

        _lowest = Math.Max(_lowest, keeps);
        if (count == CurveSegments.MaxCircleSegments)
        {
            return;
        }

        (keeps, loses) = (pixelsPerUnit, pixelsPerUnit * 2f);
        while (CurveSegments.Circle(radius * loses) == count)
        {
            (keeps, loses) = (loses, loses * 2f);
        }

        for (var i = 0; i < SearchSteps; i++)
        {
            var middle = (keeps + loses) * 0.5f;
            (keeps, loses) = CurveSegments.Circle(radius * middle) == count ? (middle, loses) : (keeps, middle);
        }

        _highest = Math.Min(_highest, keeps);
    }
}
