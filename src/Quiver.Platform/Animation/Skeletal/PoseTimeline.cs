namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Keys one blended property (a bone's rotation, position or scale, a slot's colour). A track first captures
/// the value below it as the base, then each of its entries moves the property from that base toward its keyed
/// value by the entry's weight, so a crossfade is a weighted sum and a higher track replaces what lies below.
/// </summary>
internal abstract class PoseTimeline
{
    protected PoseTimeline(KeyFrames keys) => Keys = keys;

    protected KeyFrames Keys { get; }

    public abstract void CaptureBase(Skeleton skeleton);

    public abstract void Blend(Skeleton skeleton, float time, float weight);
}
