using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A skeletal figure in the world: a <see cref="Skeleton"/> posed by an <see cref="AnimationState"/>. It advances
/// and poses in <c>LateUpdate</c>, after the game's updates and tweens have changed animations this frame,
/// and draws with its object's world matrix.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private PosedSkeleton? _figure;

    public bool IsInitialized => _figure is not null;

    public Skeleton Skeleton => _figure?.Skeleton ?? throw NotInitialized();

    public AnimationState AnimationState => _figure?.State ?? throw NotInitialized();

    /// <summary>Makes the figure from a rig in its setup pose; calling it again starts over with the new rig.</summary>
    public void Initialize(SkeletonData data) => _figure = new PosedSkeleton(data, GameObject.Scene?.Runtime.Log);

    /// <summary>
    /// Advances the animations by <paramref name="deltaTime"/> and poses the figure; with 0 it shows a change of
    /// skin, attachment or animation at once instead of on the next frame.
    /// </summary>
    public void UpdatePose(float deltaTime) => _figure?.Advance(deltaTime);

    public override void Draw(DrawList list)
    {
        if (_figure is not null)
        {
            SkeletonDrawer.Draw(list, _figure.Skeleton, Transform.WorldMatrix, Color);
        }
    }

    protected internal override void Awake()
    {
        // Made on a detached object, the skeleton had no log to warn into yet.
        if (_figure is not null)
        {
            _figure.Skeleton.Log = Runtime.Log;
        }
    }

    protected internal override void LateUpdate() => UpdatePose(Time.DeltaTime);

    private InvalidOperationException NotInitialized() => new($"SkeletonAnimation on '{GameObject.Name}' has no rig yet: call Initialize first.");
}
