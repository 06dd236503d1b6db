using System.Numerics;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The camera's mapping from world units (y up) to window pixels (origin top left, y down), as raylib's
/// drawing expects them. In full screen the picture is placed in the window's letterbox, scaled.
/// </summary>
internal readonly struct WorldToPixels
{
    private readonly Vector2 _camera;
    private readonly Vector2 _center;

    /// <summary>A picture that fills a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public WorldToPixels(Vector2 cameraPosition, float orthographicSize, int width, int height)
        : this(cameraPosition, orthographicSize, Letterbox.Identity(width, height))
    {
    }

    /// <summary>A picture of the placement's render size, drawn into its rectangle of the window.</summary>
    public WorldToPixels(Vector2 cameraPosition, float orthographicSize, in Letterbox placement)
    {
        _camera = cameraPosition;
        _center = new Vector2(placement.X + (placement.Width * 0.5f), placement.Y + (placement.Height * 0.5f));
        PixelsPerUnit = orthographicSize > 0f ? placement.RenderHeight * placement.Scale / (2f * orthographicSize) : 0f;
    }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The same map as a matrix, to be joined with a shape's own matrix.</summary>
    public Matrix3x2 Matrix => new(
        PixelsPerUnit, 0f,
        0f, -PixelsPerUnit,
        _center.X - (_camera.X * PixelsPerUnit), _center.Y + (_camera.Y * PixelsPerUnit));

    public Vector2 Map(Vector2 world) => new(
        ((world.X - _camera.X) * PixelsPerUnit) + _center.X,
        _center.Y - ((world.Y - _camera.Y) * PixelsPerUnit));
}
