using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Game.Content.Rigs;

/// <summary>The calm loops: breathing (idle01), looking around (idle02) and showing the bow off (BOW).</summary>
internal static class ArcherIdles
{
    private const KeyCurve Ease = KeyCurve.EaseInOut;

    public static void AddTo(SkeletonDataBuilder b)
    {
        var stand = ArcherPose.Stand;

        // Breathing in lifts the chest and lets the arms drift; the knees give a little as the hip settles.
        var inhale = (stand with
        {
            Torso = 88.5f,
            Head = 2.5f,
            UpperArmL = -67f,
            LowerArmL = -56f,
            BowHand = -14f,
            UpperArmR = -105f,
            LowerArmR = -81f,
            Hip = new(0f, -0.035f),
        }).WithFeetPlanted();
        b.Animation(ArcherRig.Idle01, 2f, a => a
            .Poses((0f, stand, Ease), (1f, inhale, Ease), (2f, stand, Ease))
            .Scale("torso", Ease, (0f, 1f, 1f), (1f, 1.02f, 1f), (2f, 1f, 1f)));

        // Up at the sky, over the shoulder (the head turns by flipping through its edge), down, and back.
        var lookUp = stand with { Head = 16f, Torso = 89f, UpperArmR = -97f, LowerArmR = -75f };
        var lookBack = stand with { Head = -6f, Torso = 92f, UpperArmL = -74f, BowHand = -6f };
        var lookDown = stand with { Head = -12f, Torso = 88f, UpperArmL = -66f, LowerArmL = -52f };
        b.Animation(ArcherRig.Idle02, 2.5f, a => a
            .Poses((0f, stand, Ease), (0.5f, lookUp, Ease), (0.8f, lookUp, Ease), (1.25f, lookBack, Ease), (1.6f, lookBack, Ease), (2f, lookDown, Ease), (2.5f, stand, Ease))
            .Scale("head", Ease, (0f, 1f, 1f), (0.85f, 1f, 1f), (1.05f, -1f, 1f), (1.55f, -1f, 1f), (1.75f, 1f, 1f), (2.5f, 1f, 1f)));

        // The bow held up in front of the face, the other hand on the hip, a slow proud bob.
        var show = (stand with
        {
            Torso = 92f,
            Head = 10f,
            UpperArmL = 35f,
            LowerArmL = 76f,
            BowHand = 14f,
        }).WithDrawHandAt(new(0.05f, 0.05f), elbowClockwise: true);
        var bob = show with { UpperArmL = 39f, LowerArmL = 81f, BowHand = 20f, Head = 12f, Torso = 92.8f };
        b.Animation(ArcherRig.ShowBow, 1f, a => a.Poses((0f, show, Ease), (0.5f, bob, Ease), (1f, show, Ease)));
    }
}
