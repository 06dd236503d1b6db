using System.Numerics;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The camera's mapping from world units (y up) to render-surface pixels (origin top left, y down), as
/// raylib's drawing expects them.
/// </summary>
internal readonly struct WorldToPixels
{
    private readonly Vector2 _camera;
    private readonly Vector2 _halfSize;

    public WorldToPixels(Vector2 cameraPosition, float orthographicSize, int width, int height)
    {
        _camera = cameraPosition;
        _halfSize = new Vector2(width * 0.5f, height * 0.5f);
        PixelsPerUnit = orthographicSize > 0f ? height / (2f * orthographicSize) : 0f;
    }

    public float PixelsPerUnit { get; }

    public Vector2 Map(Vector2 world) => new(
        ((world.X - _camera.X) * PixelsPerUnit) + _halfSize.X,
        _halfSize.Y - ((world.Y - _camera.Y) * PixelsPerUnit));
}
