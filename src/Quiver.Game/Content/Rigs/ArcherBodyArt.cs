using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>The bare figure, in the default skin so every outfit wears it: dark round-ended strokes, a round head.</summary>
internal static class ArcherBodyArt
{
    public static void AddTo(SkeletonDataBuilder b) => b.Skin(SkeletonData.DefaultSkinName, s =>
    {
        var w = ArcherBody.LimbWidth;
        var ink = ArcherBody.Ink;
        Limb(s, "torso", "torso", ArcherBody.TorsoLength, w * 1.1f);
        Limb(s, "neck", "neck", ArcherBody.NeckLength + 0.1f, w);
        Limb(s, "upperArmL", "upperArm", ArcherBody.UpperArm, w);
        Limb(s, "upperArmR", "upperArm", ArcherBody.UpperArm, w);
        Limb(s, "lowerArmL", "lowerArm", ArcherBody.LowerArm, w);
        Limb(s, "lowerArmR", "lowerArm", ArcherBody.LowerArm, w);
        Limb(s, "upperLegL", "upperLeg", ArcherBody.UpperLeg, w);
        Limb(s, "upperLegR", "upperLeg", ArcherBody.UpperLeg, w);
        Limb(s, "lowerLegL", "lowerLeg", ArcherBody.LowerLeg, w);
        Limb(s, "lowerLegR", "lowerLeg", ArcherBody.LowerLeg, w);
        Limb(s, "footL", "foot", ArcherBody.Foot, w);
        Limb(s, "footR", "foot", ArcherBody.Foot, w);

        // The head bone points at the target, so its frame is upright: x forward, y up from the neck.
        var r = ArcherBody.HeadRadius;
        s.Attachment("head", "head", a => a
            .Ellipse(new Vector2(0f, ArcherBody.HeadCenterY), r, r, ink, 28)
            .Circle(new Vector2(r * 0.5f, r * 1.05f), r * 0.14f, Color.White));

        // A unit-long thread; the string bones stretch it between a limb tip and the nock.
        s.Attachment("stringTop", "string", a => a.Stroke(Vector2.Zero, Vector2.UnitX, 0.045f, ArcherBody.BowString, roundCaps: false));
        s.Attachment("stringBottom", "string", a => a.Stroke(Vector2.Zero, Vector2.UnitX, 0.045f, ArcherBody.BowString, roundCaps: false));
    });

    private static void Limb(SkinBuilder s, string slot, string name, float length, float width) =>
        s.Attachment(slot, name, a => a.Stroke(Vector2.Zero, new Vector2(length, 0f), width, ArcherBody.Ink));
}
