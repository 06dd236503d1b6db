/*
 * Moves a bone towards its keyed position by a weight, measured from the position CaptureBase
 * stored, so the capture must come before Blend.
 */
namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Bone position, keyed as an offset from the setup position (in the parent's units).</summary>
internal sealed class TranslateTimeline(int boneIndex, KeyFrames keys) : PoseTimeline(keys)
{
    public override void CaptureBase(Skeleton skeleton)
    {
        var bone = skeleton.BoneAt(boneIndex);
        bone.BaseX = bone.X;
        bone.BaseY = bone.Y;
    }

    public override void Blend(Skeleton skeleton, float time, float weight)
    {
        var bone = skeleton.BoneAt(boneIndex);
        var key = Keys.Locate(time, out var progress);
        // With setup 10, key 4, base 8 and weight 0.5, this adds 3.
        bone.X += weight * (bone.Data.X + Keys.Value(key, progress, 0) - bone.BaseX);
        bone.Y += weight * (bone.Data.Y + Keys.Value(key, progress, 1) - bone.BaseY);
    }
}
