using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Game.Content.Rigs;

/// <summary>"update", the level-up cheer: crouch with the arms swung back, jump with both arms up, land soft.</summary>
internal static class ArcherLevelUp
{
    public const float Duration = 1.5f;

    public static void AddTo(SkeletonDataBuilder b)
    {
        var stand = ArcherPose.Stand;
        var crouch = (stand with
        {
            Hip = new(0.05f, -0.4f),
            Torso = 78f,
            Head = -10f,
            UpperArmL = -135f,
            LowerArmL = -115f,
            BowHand = -70f,
            UpperArmR = -145f,
            LowerArmR = -125f,
        }).WithFeetPlanted();
        var cheer = stand with
        {
            Torso = 91f,
            Head = 14f,
            // A wide V, so both arms clear the head.
            UpperArmL = 48f,
            LowerArmL = 72f,
            BowHand = 10f,
            UpperArmR = 132f,
            LowerArmR = 112f,
        };
        // Leaving the ground the arms swing forward on their way up (never back over the shoulder).
        var takeoff = stand with
        {
            Hip = new(0.08f, 0.4f),
            Torso = 88f,
            Head = 6f,
            UpperArmL = 15f,
            LowerArmL = 35f,
            BowHand = 0f,
            UpperArmR = 35f,
            LowerArmR = 55f,
            UpperLegL = -75f,
            LowerLegL = -95f,
            UpperLegR = -100f,
            LowerLegR = -112f,
        };
        var apex = cheer with { Hip = new(0.1f, 1.05f), UpperLegL = -45f, LowerLegL = -110f, UpperLegR = -80f, LowerLegR = -132f };
        var touchdown = cheer with { Hip = new(0.05f, 0f) };
        var absorb = (cheer with { Hip = new(0.05f, -0.28f), Torso = 84f, Head = 4f, UpperArmL = 40f, UpperArmR = 140f }).WithFeetPlanted();

        // Rising slows to the top and falling speeds up, as a real jump does.
        b.Animation(ArcherRig.LevelUp, Duration, a => a.Poses(
            (0f, stand, KeyCurve.EaseInOut),
            (0.22f, crouch, KeyCurve.EaseIn),
            (0.36f, takeoff, KeyCurve.EaseOut),
            (0.55f, apex, KeyCurve.EaseIn),
            (0.82f, touchdown.WithFeetPlanted(), KeyCurve.EaseOut),
            (0.95f, absorb, KeyCurve.EaseInOut),
            (1.15f, cheer.WithFeetPlanted(), KeyCurve.EaseInOut),
            (Duration, stand, KeyCurve.Linear)));
    }
}
