namespace Quiver.Game.Content.Rigs;

/// <summary>
/// The archer's posable bones with each one's rotation relative to its parent, read off a world-angle pose.
/// The rig takes its setup rotations from here and <see cref="ArcherKeys"/> its keys, so the two always agree.
/// </summary>
internal static class ArcherJoints
{
    public static readonly (string Bone, Func<ArcherPose, float> Local)[] All =
    [
        ("torso", p => p.Torso),
        ("head", p => p.Head - p.Torso),
        ("upperArmL", p => p.UpperArmL - p.Torso),
        ("lowerArmL", p => p.LowerArmL - p.UpperArmL),
        ("bowHand", p => p.BowHand - p.LowerArmL),
        ("upperArmR", p => p.UpperArmR - p.Torso),
        ("lowerArmR", p => p.LowerArmR - p.UpperArmR),
        ("upperLegL", p => p.UpperLegL),
        ("lowerLegL", p => p.LowerLegL - p.UpperLegL),
        ("footL", p => p.FootL - p.LowerLegL),
        ("upperLegR", p => p.UpperLegR),
        ("lowerLegR", p => p.LowerLegR - p.UpperLegR),
        ("footR", p => p.FootR - p.LowerLegR),
    ];

    public static float Setup(string bone) => Wrap(Array.Find(All, j => j.Bone == bone).Local(ArcherPose.Stand));

    /// <summary>The same angle in [−180, 180).</summary>
    public static float Wrap(float degrees) => degrees - (360f * MathF.Floor((degrees + 180f) / 360f));
}
