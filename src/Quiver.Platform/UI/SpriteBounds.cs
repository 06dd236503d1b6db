using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI;

/// <summary>The extent of a vector sprite in its own units, so that an image can stretch it over a rectangle.</summary>
internal static class SpriteBounds
{
    public static UIRect Of(Sprite sprite)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in sprite.ShapeSpan)
        {
            var reach = new Vector2(shape.Kind == SpriteShapeKind.Circle ? shape.Radius : 0f);
            foreach (var p in shape.Points)
            {
                min = Vector2.Min(min, p - reach);
                max = Vector2.Max(max, p + reach);
            }
        }

        return min.X <= max.X ? new UIRect(min, max) : default;
    }
}
