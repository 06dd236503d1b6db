using Quiver.Game.Combat;
using Quiver.Game.Content.Rigs;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// Where the parts of a bow sit, in the shaft's frame (x away from the shoulder toward the target, y along the
/// limbs; its origin is the bow hand, <see cref="RadiusBowRotate"/> from the pivot at the shoulder).
/// </summary>
public static class BowGeometry
{
    /// <summary>Distance of the bow hand from the shoulder: the length of the straight bow arm.</summary>
    public const float RadiusBowRotate = 1.1f;

    /// <summary>The string runs behind the grip; its ends are the limb tips.</summary>
    public const float StringX = ArcherBody.StringX;

    public const float TipY = ArcherBody.BowTipY;

    /// <summary>The nock at rest: the arrow's tail touches the straight string.</summary>
    public const float MinDrawX = StringX + BowScript.StringBehindNock;

    /// <summary>The nock at full draw, 0.3 in front of the shoulder: the arrowhead reaches back to the grip.</summary>
    public const float MaxDrawX = 0.3f - RadiusBowRotate;

    public const float StringWidth = 0.045f;
}
