using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Desktop.Raylib;

/// <summary>How many triangles a circle gets: the platform's rule for curves, so circles and round caps match.</summary>
internal static class CircleTessellation
{
    public const int MinSegments = CurveSegments.MinCircleSegments;
    public const int MaxSegments = CurveSegments.MaxCircleSegments;

    public static int Segments(float radiusPixels) => CurveSegments.Circle(radiusPixels);
}
