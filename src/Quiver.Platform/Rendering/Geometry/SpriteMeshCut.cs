using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>One cut of a sprite's shapes and the range of detail (pixels per unit) it holds for.</summary>
internal sealed class SpriteMeshCut
{
    private const int SearchSteps = 40;

    private float _lowest = float.PositiveInfinity;
    private float _highest = float.NegativeInfinity;

    public TriangleMesh Mesh { get; } = new();

    public int LastUsed { get; set; }

    public bool Holds(float pixelsPerUnit) => pixelsPerUnit >= _lowest && pixelsPerUnit <= _highest;

    public void Make(ReadOnlySpan<SpriteShape> shapes, float pixelsPerUnit)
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
