/*
 * Blends a bone's two scale axes from the base that CaptureBase stored toward the keyed multiple
 * of the setup scale.
 */
namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Bone scale, keyed as factors of the setup scale.</summary>
internal sealed class ScaleTimeline(int boneIndex, KeyFrames keys) : PoseTimeline(keys)
{
    public override void CaptureBase(Skeleton skeleton)
    {
        var bone = skeleton.BoneAt(boneIndex);
        bone.BaseScaleX = bone.ScaleX;
        bone.BaseScaleY = bone.ScaleY;
    }

    public override void Blend(Skeleton skeleton, float time, float weight)
    {
        var bone = skeleton.BoneAt(boneIndex);
        var key = Keys.Locate(time, out var progress);
        // Setup 2 and key 1.5 make the target 3; with base 2 and weight 0.5 this adds 0.5.
        bone.ScaleX += weight * ((bone.Data.ScaleX * Keys.Value(key, progress, 0)) - bone.BaseScaleX);
        bone.ScaleY += weight * ((bone.Data.ScaleY * Keys.Value(key, progress, 1)) - bone.BaseScaleY);
    }
}
