/*
 * Turns a bone toward its keyed angle by a weighted step from the base that CaptureBase stored
 * earlier.
 */
namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Bone rotation, keyed in degrees added to the setup rotation.</summary>
internal sealed class RotateTimeline(int boneIndex, KeyFrames keys) : PoseTimeline(keys)
{
    public override void CaptureBase(Skeleton skeleton)
    {
        var bone = skeleton.BoneAt(boneIndex);
        bone.BaseRotation = bone.Rotation;
    }

    public override void Blend(Skeleton skeleton, float time, float weight)
    {
        var bone = skeleton.BoneAt(boneIndex);
        var key = Keys.Locate(time, out var progress);
        var target = bone.Data.Rotation + Keys.Value(key, progress, 0);
        // Plain degrees, not wrapped: base 10, target 350 and weight 0.5 add 170.
        bone.Rotation += weight * (target - bone.BaseRotation);
    }
}
