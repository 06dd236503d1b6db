using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// Proportions of the stick-figure archer, in world units with the hip at the origin and the figure facing +x:
/// feet about 2.5 below the hip, the top of the head about 2.5 above it (the arena is built at that scale).
/// The left arm holds the bow; the right arm, nearer the viewer, draws the string.
/// </summary>
internal static class ArcherBody
{
    public const float TorsoLength = 1.3f;
    public const float ShoulderHeight = 1.12f;
    public const float NeckLength = 0.22f;
    public const float HeadRadius = 0.46f;

    /// <summary>The head's centre above the head bone's origin, at the neck.</summary>
    public const float HeadCenterY = HeadRadius * 0.92f;
    public const float UpperArm = 0.8f;
    public const float LowerArm = 0.75f;

    // The rules fix leg segments at 1.27.
    public const float UpperLeg = 1.27f;
    public const float LowerLeg = 1.27f;
    public const float Foot = 0.3f;

    public const float LimbWidth = 0.22f;

    // The bow in the bow hand's frame (x towards the target, y along the limbs): the string runs behind the grip.
    public const float StringX = -0.3f;
    public const float BowTipY = 1.05f;
    public const float ArrowLength = 1.6f;

    // The arrow rests on the bow hand, nocked a little above the grip as on a real bow.
    public const float NockY = 0.06f;

    // The box around the hip that holds the standing figure in every outfit (the tallest headgear, the cape, the
    // bow held out), so the menus can size and place it.
    public const float SoleDepth = 2.6f;
    public const float HeadgearTop = 2.95f;
    public const float BackReach = 1.05f;
    public const float BowReach = 2f;
    public const float FigureHeight = SoleDepth + HeadgearTop;

    public static readonly Color Ink = Color.FromHex("#23232b");
    public static readonly Color BowString = Color.FromHex("#f2efe6");
}
