using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A skeletal figure in the world: a <see cref="Skeleton"/> posed by an <see cref="AnimationState"/>. It advances
/// and poses in <c>LateUpdate</c>, after the game's updates and tweens have changed animations this frame,
/// and draws with its object's world matrix.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private Skeleton? _skeleton;
    private AnimationState? _state;

    public bool IsInitialized => _skeleton is not null;

    public Skeleton Skeleton => _skeleton ?? throw NotInitialized();

    public AnimationState AnimationState => _state ?? throw NotInitialized();

    /// <summary>Makes the figure from a rig in its setup pose; calling it again starts over with the new rig.</summary>
    public void Initialize(SkeletonData data)
    {
        _skeleton = new Skeleton(data, GameObject.Scene?.Runtime.Log);
        _state = new AnimationState(data);
    }

    /// <summary>
    /// Advances the animations by <paramref name="deltaTime"/> and poses the figure; with 0 it shows a change of
    /// skin, attachment or animation at once instead of on the next frame.
    /// </summary>
    public void UpdatePose(float deltaTime)
    {
        if (_skeleton is null || _state is null)
        {
            return;
        }

        _state.Update(deltaTime);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    public override void Draw(DrawList list)
    {
        if (_skeleton is not null)
        {
            SkeletonDrawer.Draw(list, _skeleton, Transform.WorldMatrix, Color);
        }
    }

    protected internal override void Awake()
    {
        // Made on a detached object, the skeleton had no log to warn into yet.
        if (_skeleton is not null)
        {
            _skeleton.Log = Runtime.Log;
        }
    }

    protected internal override void LateUpdate() => UpdatePose(Time.DeltaTime);

    private InvalidOperationException NotInitialized() => new($"SkeletonAnimation on '{GameObject.Name}' has no rig yet: call Initialize first.");
}
