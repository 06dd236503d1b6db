using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// "attack": raise the bow, draw to the shoulder, loose, follow through and settle; EndAnimAttack fires as the
/// figure settles. The drawing hand is solved onto the nock at every key so it never slips off the string.
/// </summary>
internal static class ArcherAttack
{
    public const float Duration = 1.2f;
    private const float Raised = 0.28f;
    private const float Drawn = 0.72f;
    private const float Loose = 0.82f;
    private const int DrawKeys = 16;

    public static void AddTo(SkeletonDataBuilder b)
    {
        var stand = ArcherPose.Stand;
        // The bow tilts a little above the arm, so the arrow's line passes just under the shoulder.
        var aim = stand with { Torso = 93f, Head = 6f, UpperArmL = 9f, LowerArmL = 7f, BowHand = 13f };

        // Full draw brings the nock just behind the shoulder: the drawing arm folds flat, its elbow pointing back.
        var aimLine = Vector2.Normalize(aim.BowHandPosition - aim.Shoulder);
        var fullDraw = Vector2.Dot(aim.Nock - aim.Shoulder, aimLine) + 0.05f;

        var keys = new List<(float Time, ArcherPose Pose, KeyCurve Curve)> { (0f, stand, KeyCurve.EaseInOut) };
        for (var i = 0; i <= DrawKeys; i++)
        {
            var u = i / (float)DrawKeys;
            var pull = u * u * (3f - (2f * u));
            var pose = aim with { Draw = fullDraw * pull, Torso = 93f + (0.8f * pull), Head = 6f - (1.5f * pull) };
            keys.Add((Raised + ((Drawn - Raised) * u), pose.WithDrawHandOnNock(), KeyCurve.Linear));
        }

        var full = keys[^1].Pose;
        keys.Add((Loose, full, KeyCurve.EaseOut));

        // The string snaps past straight and back; the empty hand flies back along the arrow's line.
        var released = aim with { Torso = 94.8f, Head = 7f };
        var back = Vector2.Normalize(full.Nock - full.BowHandPosition);
        var followThrough = released.WithDrawHandAt(full.Nock + (back * 0.32f) + new Vector2(0f, 0.1f), elbowClockwise: false);
        keys.Add((0.86f, followThrough with { Draw = -0.07f }, KeyCurve.EaseInOut));
        keys.Add((0.9f, followThrough with { Draw = 0.03f }, KeyCurve.EaseInOut));
        keys.Add((0.95f, followThrough, KeyCurve.EaseInOut));
        keys.Add((Duration, stand, KeyCurve.Linear));

        b.Animation(ArcherRig.Attack, Duration, a =>
        {
            a.Poses([.. keys]);

            // The arrow rides the string back, then flies off and fades within a few units (menus do not clip);
            // a new one appears once the hand is down.
            var arrow = keys.TakeWhile(k => k.Time <= Loose).Select(k => (k.Time, -k.Pose.Draw, 0f, k.Curve)).ToList();
            arrow.Add((0.95f, 4.5f, 0f, KeyCurve.Stepped));
            arrow.Add((0.97f, 0f, 0f, KeyCurve.Linear));
            a.Translate("arrow", [.. arrow]);
            a.Color(
                ArcherRig.ArrowSlot,
                KeyCurve.Linear,
                (0f, Color.White),
                (0.84f, Color.White),
                (0.91f, Color.White.WithAlpha(0f)),
                (1.02f, Color.White.WithAlpha(0f)),
                (1.15f, Color.White));
            a.Event(1.1f, ArcherRig.EndAnimAttack);
        });
    }
}
