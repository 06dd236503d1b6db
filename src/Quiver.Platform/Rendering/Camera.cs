using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Rendering;

/// <summary>
/// An orthographic camera looking down the screen normal. The view is 2 × <see cref="OrthographicSize"/>
/// world units tall and as wide as the screen's aspect ratio makes it. Screen points are pixels with the
/// origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 10f;

    public Color BackgroundColor { get; set; } = new(40, 44, 52);

    /// <summary>
    /// Sorting layers below this one hold a backdrop that looks the same frame after frame (sky, hills,
    /// clouds). A backend may then keep its picture and lay that down instead of drawing it each frame;
    /// it still checks that the backdrop's shapes are unchanged, so a wrong promise costs time, never a
    /// wrong picture. Null: nothing is kept.
    /// </summary>
    public int? StaticLayersBelow { get; set; }

    public float HalfWidth => OrthographicSize * Runtime.Screen.Aspect;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = Runtime.Screen;
        var unitsPerPixel = 2f * OrthographicSize / s.Height;
        var c = Transform.Position;
        return new Vector3(
            c.X + ((screen.X - (s.Width * 0.5f)) * unitsPerPixel),
            c.Y + ((screen.Y - (s.Height * 0.5f)) * unitsPerPixel),
            screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.Screen;
        var pixelsPerUnit = s.Height / (2f * OrthographicSize);
        var c = Transform.Position;
        return new Vector3(
            ((world.X - c.X) * pixelsPerUnit) + (s.Width * 0.5f),
            ((world.Y - c.Y) * pixelsPerUnit) + (s.Height * 0.5f),
            world.Z);
    }
}
