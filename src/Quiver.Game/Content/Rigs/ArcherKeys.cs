using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Game.Content.Rigs;

/// <summary>Keys a sequence of world-angle poses onto the archer's bones, the hip and the bow string.</summary>
internal static class ArcherKeys
{
    public static AnimationBuilder Poses(this AnimationBuilder a, params (float Time, ArcherPose Pose, KeyCurve Curve)[] keys)
    {
        foreach (var (bone, local) in ArcherJoints.All)
        {
            var setup = local(ArcherPose.Stand);
            var offsets = Unwrapped(keys.Select(k => ArcherJoints.Wrap(local(k.Pose) - setup)).ToArray());
            if (offsets.Any(o => MathF.Abs(o) > 0.01f))
            {
                a.Rotate(bone, [.. keys.Select((k, i) => (k.Time, offsets[i], k.Curve))]);
            }
        }

        if (keys.Any(k => k.Pose.Hip != default))
        {
            a.Translate("hip", [.. keys.Select(k => (k.Time, k.Pose.Hip.X, k.Pose.Hip.Y, k.Curve))]);
        }

        if (keys.Any(k => k.Pose.Draw != 0f))
        {
            // Each half of the string runs from its limb tip to the nock: turn it there and stretch it to fit.
            var top = ArcherBody.BowTipY - ArcherBody.NockY;
            var bottom = ArcherBody.BowTipY + ArcherBody.NockY;
            a.Rotate("stringTop", [.. keys.Select(k => (k.Time, Angle(-k.Pose.Draw, -top) + 90f, k.Curve))]);
            a.Scale("stringTop", [.. keys.Select(k => (k.Time, Stretch(k.Pose.Draw, top), 1f, k.Curve))]);
            a.Rotate("stringBottom", [.. keys.Select(k => (k.Time, Angle(-k.Pose.Draw, bottom) - 90f, k.Curve))]);
            a.Scale("stringBottom", [.. keys.Select(k => (k.Time, Stretch(k.Pose.Draw, bottom), 1f, k.Curve))]);
        }

        return a;
    }

    private static float Angle(float x, float y) => MathF.Atan2(y, x) * (180f / MathF.PI);

    /// <summary>Length of a string half pulled back by <paramref name="draw"/>, as a factor of its resting length.</summary>
    private static float Stretch(float draw, float rest) => MathF.Sqrt((draw * draw) + (rest * rest)) / rest;

    /// <summary>Consecutive angles never jump by more than half a turn, so a limb never swings round the long way.</summary>
    private static float[] Unwrapped(float[] angles)
    {
        for (var i = 1; i < angles.Length; i++)
        {
            while (angles[i] - angles[i - 1] > 180f)
            {
                angles[i] -= 360f;
            }

            while (angles[i] - angles[i - 1] < -180f)
            {
                angles[i] += 360f;
            }
        }

        return angles;
    }
}
