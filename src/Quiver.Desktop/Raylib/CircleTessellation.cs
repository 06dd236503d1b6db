namespace Quiver.Desktop.Raylib;

/// <summary>How many triangles a circle gets: enough that no edge shows at its size on screen, no more.</summary>
internal static class CircleTessellation
{
    public const int MinSegments = 12;
    public const int MaxSegments = 96;

    public static int Segments(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(radiusPixels * 0.5f), MinSegments, MaxSegments);
}
