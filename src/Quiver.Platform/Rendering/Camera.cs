using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Rendering;

/// <summary>
/// An orthographic camera looking down the screen normal. It always shows its whole reference view,
/// 2 × <see cref="OrthographicSize"/> world units tall and <see cref="ReferenceAspect"/> times that wide:
/// a wider screen sees more to the sides, a narrower one more above and below. Screen points are pixels
/// with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Width over height of the reference view every camera keeps in sight unless told otherwise.</summary>
    public const float DefaultReferenceAspect = 16f / 9f;

    /// <summary>Half the reference view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 10f;

    /// <summary>
    /// Width over height of the reference view that stays whole on any screen; null keeps the height
    /// alone, so a narrow screen crops the sides.
    /// </summary>
    public float? ReferenceAspect { get; set; } = DefaultReferenceAspect;

    /// <summary>
    /// Half the height the screen really shows: the reference height, or more on a screen narrower than
    /// the reference so that its full width still fits.
    /// </summary>
    public float ViewHalfHeight => ViewHalfHeightFor(Runtime.Screen.Aspect);

    public Color BackgroundColor { get; set; } = new(40, 44, 52);

    /// <summary>
    /// Sorting layers below this one hold a backdrop that looks the same frame after frame (sky, hills,
    /// clouds). A backend may then keep its picture and lay that down instead of drawing it each frame;
    /// it still checks that the backdrop's shapes are unchanged, so a wrong promise costs time, never a
    /// wrong picture. Null: nothing is kept.
    /// </summary>
    public int? StaticLayersBelow { get; set; }

    /// <summary>Half the width the screen really shows.</summary>
    public float HalfWidth => ViewHalfHeight * Runtime.Screen.Aspect;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = Runtime.Screen;
        var unitsPerPixel = 2f * ViewHalfHeight / s.Height;
        var c = Transform.Position;
        return new Vector3(
            c.X + ((screen.X - (s.Width * 0.5f)) * unitsPerPixel),
            c.Y + ((screen.Y - (s.Height * 0.5f)) * unitsPerPixel),
            screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.Screen;
        var pixelsPerUnit = s.Height / (2f * ViewHalfHeight);
        var c = Transform.Position;
        return new Vector3(
            ((world.X - c.X) * pixelsPerUnit) + (s.Width * 0.5f),
            ((world.Y - c.Y) * pixelsPerUnit) + (s.Height * 0.5f),
            world.Z);
    }

    /// <summary>The half height shown on a screen of the given width over height.</summary>
    public float ViewHalfHeightFor(float aspect) =>
        ReferenceAspect is { } reference && aspect > 0f && aspect < reference
            ? OrthographicSize * reference / aspect
            : OrthographicSize;
}
