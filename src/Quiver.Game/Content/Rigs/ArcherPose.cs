using System.Numerics;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// A key pose of the archer written as world angles in degrees (0 points at the target, 90 straight up), which
/// reads far better than angles relative to each parent. <see cref="ArcherKeys"/> turns poses into bone keys.
/// </summary>
internal sealed record ArcherPose
{
    /// <summary>Relaxed stance: bow hanging in the left hand, feet apart, knees soft. This is the setup pose.</summary>
    public static readonly ArcherPose Stand = new();

    public float Torso { get; init; } = 90f;

    public float Head { get; init; }

    public float UpperArmL { get; init; } = -70f;

    public float LowerArmL { get; init; } = -58f;

    public float BowHand { get; init; } = -12f;

    public float UpperArmR { get; init; } = -102f;

    public float LowerArmR { get; init; } = -84f;

    public float UpperLegL { get; init; } = -68f;

    public float LowerLegL { get; init; } = -88f;

    public float FootL { get; init; }

    public float UpperLegR { get; init; } = -103f;

    public float LowerLegR { get; init; } = -107f;

    public float FootR { get; init; }

    /// <summary>The hip's offset from its setup place (the whole figure moves with it).</summary>
    public Vector2 Hip { get; init; }

    /// <summary>How far the string (and the arrow on it) is drawn back.</summary>
    public float Draw { get; init; }

    public Vector2 Shoulder => Hip + (ArcherBody.ShoulderHeight * TwoBoneIk.DirectionDegrees(Torso));

    public Vector2 BowHandPosition =>
        Shoulder + (ArcherBody.UpperArm * TwoBoneIk.DirectionDegrees(UpperArmL)) + (ArcherBody.LowerArm * TwoBoneIk.DirectionDegrees(LowerArmL));

    /// <summary>Where the arrow's nock sits: on the string, pulled back along the bow hand's aim by <see cref="Draw"/>.</summary>
    public Vector2 Nock => BowHandPosition + Rotate(new Vector2(ArcherBody.StringX - Draw, ArcherBody.NockY), BowHand);

    /// <summary>
    /// The right hand on the nock. The elbow stays below the arrow while the string comes back, so the arm sweeps
    /// under it (never across the face) and ends folded flat with the elbow straight behind.
    /// </summary>
    public ArcherPose WithDrawHandOnNock() => WithDrawHandAt(Nock, elbowClockwise: true);

    /// <summary>The right hand on <paramref name="target"/>, the elbow on the given side of the line from the shoulder.</summary>
    public ArcherPose WithDrawHandAt(Vector2 target, bool elbowClockwise)
    {
        var (upper, lower) = TwoBoneIk.Solve(Shoulder, target, ArcherBody.UpperArm, ArcherBody.LowerArm, elbowClockwise);
        return this with { UpperArmR = upper, LowerArmR = lower };
    }

    /// <summary>Legs bent so the feet stay where they stand in the setup pose, whatever the hip does.</summary>
    public ArcherPose WithFeetPlanted()
    {
        // Knees forward: counter-clockwise of the line down from the hip.
        var (upperL, lowerL) = TwoBoneIk.Solve(Hip, Stand.AnkleL, ArcherBody.UpperLeg, ArcherBody.LowerLeg, clockwise: false);
        var (upperR, lowerR) = TwoBoneIk.Solve(Hip, Stand.AnkleR, ArcherBody.UpperLeg, ArcherBody.LowerLeg, clockwise: false);
        return this with { UpperLegL = upperL, LowerLegL = lowerL, UpperLegR = upperR, LowerLegR = lowerR, FootL = 0f, FootR = 0f };
    }

    private Vector2 AnkleL => Hip + (ArcherBody.UpperLeg * TwoBoneIk.DirectionDegrees(UpperLegL)) + (ArcherBody.LowerLeg * TwoBoneIk.DirectionDegrees(LowerLegL));

    private Vector2 AnkleR => Hip + (ArcherBody.UpperLeg * TwoBoneIk.DirectionDegrees(UpperLegR)) + (ArcherBody.LowerLeg * TwoBoneIk.DirectionDegrees(LowerLegR));

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var d = TwoBoneIk.DirectionDegrees(degrees);
        return new Vector2((v.X * d.X) - (v.Y * d.Y), (v.X * d.Y) + (v.Y * d.X));
    }
}
