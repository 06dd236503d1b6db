using System.Numerics;

namespace Quiver.Platform.UI;

/// <summary>An axis-aligned rectangle from <see cref="Min"/> (bottom left) to <see cref="Max"/> (top right).</summary>
public readonly record struct UIRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static UIRect FromCenter(Vector2 center, Vector2 size) => new(center - (size * 0.5f), center + (size * 0.5f));

    /// <summary>Edges count as inside, so two touching widgets both own the line between them.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(UIRect other) => other.Min.X <= Max.X && other.Max.X >= Min.X && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y;

    /// <summary>The common part; empty (zero size at a corner) when there is none.</summary>
    public UIRect Intersect(UIRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new UIRect(min, Vector2.Max(Vector2.Min(Max, other.Max), min));
    }
}
