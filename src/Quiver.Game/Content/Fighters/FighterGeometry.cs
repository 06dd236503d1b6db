using System.Numerics;
using Quiver.Game.Combat;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// Where a fighter's joints sit, in the body root's frame (the hip at the origin, facing +x). The figure is
/// about 5 units tall: feet 2.55 below the hip, the top of the head about 2.6 above it.
/// </summary>
public static class FighterGeometry
{
    /// <summary>The torso's origin, on the shoulder line.</summary>
    public static readonly Vector2 Shoulders = new(0f, 1.7f);

    /// <summary>The neck, above the shoulder line, in the torso's frame.</summary>
    public static readonly Vector2 Neck = new(0f, 0.08f);

    /// <summary>The hip in the torso's frame: the upper legs hang from here.</summary>
    public static readonly Vector2 Hip = new(0f, -1.7f);

    /// <summary>The front (R) ankle in the body root's frame; the back (L) one mirrors it.</summary>
    public static readonly Vector2 FrontAnkle = new(0.3f, -2.45f);

    /// <summary>Bottom of the feet, where the stand begins.</summary>
    public const float FeetBottom = -2.55f;

    public const float LegSegment = StickManAnimation.LegSegment;

    /// <summary>Each segment of the drawing arm: the distance of its two pivots.</summary>
    public const float DrawingArmSegment = 0.62f;

    /// <summary>Each segment of the bow arm, which points at the bow's grip 1.1 from the shoulder.</summary>
    public const float BowArmSegment = 0.55f;

    /// <summary>The bow arm's rest angle for a fighter facing +x: the bow held low.</summary>
    public const float BowArmRest = -55f;

    /// <summary>Where the drawing hand rests before the bow first poses it: by the lowered string.</summary>
    public static readonly Vector2 RestingHand = new(0.55f, -0.8f);
}
