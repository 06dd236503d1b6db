using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A skeleton with the animation state that poses it: the one place that says how a frame of animation
/// reaches the bones (advance the tracks, apply them, recompute the bones). The world figure and the
/// interface figure both hold one.
/// </summary>
internal sealed class PosedSkeleton
{
    public PosedSkeleton(SkeletonData data, ILog? log)
    {
        Skeleton = new Skeleton(data, log);
        State = new AnimationState(data);
    }

    public Skeleton Skeleton { get; }

    public AnimationState State { get; }

    public void Advance(float deltaTime)
    {
        State.Update(deltaTime);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
